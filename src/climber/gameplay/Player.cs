using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// The bird: it clings to one wall, jumps to the other as high as the press was long, slides down its wall
/// during the chase, collects corn and dies on any other trigger it touches. The level manager decides the run.
/// </summary>
public sealed class Player : Behaviour
{
    /// <summary>The part mirrored by side: (1, 1, 1) for the right wall, (-1, 1, 1) for the left.</summary>
    public Transform playerToMirror = null!;

    /// <summary>Receives the triggers "PushLeft", "PushRight", "FlyLeft" and "FlyRight".</summary>
    public Animator playerAnimator = null!;

    /// <summary>The face, squashed while the button is held.</summary>
    public Transform chickenFaceToScale = null!;

    /// <summary>The shield bubble, hidden on creation.</summary>
    public GameObject bubble = null!;

    /// <summary>The part that turns over on death.</summary>
    public GameObject forDeath = null!;

    private bool sliding;
    private bool onRightWall;
    private GameObject? feathers;
    private GameObject? deathFeathers;
    // The feathers' templates, loaded with the bird so that the art they show can be made ready before the first jump.
    private GameObject featherTemplate = null!;
    private GameObject deathFeatherTemplate = null!;
    // The landing and fall callbacks are made once: a jump or a death then allocates nothing.
    private Action? landed;
    private Action? fall;

    /// <summary>Activates or deactivates the bird's object.</summary>
    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    /// <summary>Shows the bird on the left wall, alive, held by code and without feathers, for a new run.</summary>
    public void ResetForRun()
    {
        onRightWall = false;
        SetVisible(true);
        MirrorToLeft();
        playerAnimator.SetTrigger("PushLeft");
        ShowDeathFeathers(false);
        ShowFeathers(false);
        DisableFall();
        SetColliderEnabled(true);
    }

    /// <summary>Sets the animator trigger that names the direction of the coming jump.</summary>
    public void PrepareFly() => playerAnimator.SetTrigger(onRightWall ? "FlyLeft" : "FlyRight");

    /// <summary>Squashes the face by the press time: 0.76 wide at the 1-second cap.</summary>
    public void SquashFace(float pressTime) => chickenFaceToScale.LocalScale = new Vector3(1f - 0.24f * pressTime, 1f, 1f);

    /// <summary>Jumps to a point one unit inside the other wall, 1 + 5 × press time higher, arriving after 0.4 s.</summary>
    public void Jump(float pressTime, Transform bottomRightPoz, Transform bottomLeftPoz)
    {
        sliding = false;
        GameManager.Instance!.GetSoundLoader().PlaySound(SoundNames.Jump, false);
        onRightWall = !onRightWall;
        var y0 = Transform.Position.Y;
        float targetX;
        if (onRightWall)
        {
            MirrorToRight();
            playerAnimator.SetTrigger("PushRight");
            targetX = bottomRightPoz.Position.X - 1f;
        }
        else
        {
            MirrorToLeft();
            playerAnimator.SetTrigger("PushLeft");
            targetX = bottomLeftPoz.Position.X + 1f;
        }
        GameManager.Instance!.GetTweenManager().MoveTo(Transform, targetX, 5f * pressTime + (y0 + 1f), 0f, 0.4f, landed ??= OnLanded);
        ResetFace();
        ShowFeathers(true);
    }

    /// <summary>Starts or stops the slide down the wall at one unit per second.</summary>
    public void SetSliding(bool value) => sliding = value;

    /// <summary>Shows or hides the shield bubble.</summary>
    public void ShowBubble(bool show) => bubble.SetActive(show);

    /// <summary>Enables or disables the bird's box collider.</summary>
    public void SetColliderEnabled(bool enabled) => GetComponent<BoxCollider>()!.Enabled = enabled;

    /// <summary>Sheds the death feathers and tips the bird over toward its wall in 0.2 s, then lets it fall.</summary>
    public void PlayDeath()
    {
        ShowDeathFeathers(true);
        var angle = onRightWall ? 90f : -90f;
        GameManager.Instance!.GetTweenManager().RotateTo(forDeath.Transform, 0f, 0f, angle, 0.2f, fall ??= EnableFall);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        landed = OnLanded;
        fall = EnableFall;
        bubble.SetActive(false);
        featherTemplate = Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Feathers);
        deathFeatherTemplate = Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.FeathersDeath);
        // Made with the bird and hidden, as the first run would make and hide them, so that neither the first run nor
        // the first jump or death builds them in the middle of play.
        GetFeathers().SetActive(false);
        GetDeathFeathers().SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (sliding) Transform.Translate(new Vector3(0f, -Runtime.Time.DeltaTime, 0f));
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name.Contains("Corn", StringComparison.Ordinal))
        {
            LevelManager.Instance!.CollectCorn();
            return;
        }
        var n = Runtime.Random.Range(0, 2);
        GameManager.Instance!.GetSoundLoader().PlaySound(n == 0 ? SoundNames.Death0 : SoundNames.Death1, false);
        SetColliderEnabled(false);
        LevelManager.Instance!.EndRun();
    }

    private GameObject GetFeathers() =>
        feathers.IsAlive() ? feathers : feathers = Runtime.Instantiate(featherTemplate);

    private GameObject GetDeathFeathers() =>
        deathFeathers.IsAlive() ? deathFeathers : deathFeathers = Runtime.Instantiate(deathFeatherTemplate);

    private void ShowFeathers(bool show)
    {
        var shown = GetFeathers();
        shown.SetActive(show);
        if (show) shown.Transform.Position = Transform.Position;
    }

    private void ShowDeathFeathers(bool show)
    {
        var shown = GetDeathFeathers();
        shown.SetActive(show);
        if (show) shown.Transform.Position = Transform.Position;
        // Hiding them belongs to a new run, so the death turn is undone with them.
        else forDeath.Transform.EulerAngles = Vector3.Zero;
    }

    private void MirrorToRight() => playerToMirror.LocalScale = Vector3.One;

    private void MirrorToLeft() => playerToMirror.LocalScale = new Vector3(-1f, 1f, 1f);

    private void ResetFace() => chickenFaceToScale.LocalScale = Vector3.One;

    private void DisableFall()
    {
        var body = GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    private void EnableFall()
    {
        var body = GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.UseGravity = true;
    }

    private void OnLanded()
    {
        GameManager.Instance!.GetSoundLoader().PlaySound(SoundNames.Land, false);
        ShowFeathers(false);
        LevelManager.Instance!.OnPlayerLanded();
    }
}
