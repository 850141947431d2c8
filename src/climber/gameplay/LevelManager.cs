using System.Collections;
using System.Numerics;
using Engine;

namespace Hopvale;

/// <summary>
/// Runs the climber: builds the shaft, the bird, the roller, the corn and the obstacles on its first frame, lets
/// the shaft drift behind the title popup, and then drives each run from its start through the countdown and the
/// chase to its end, feeding the in-game interface its counter, button and distance.
/// </summary>
public sealed class LevelManager : SingleReference<LevelManager>
{
    private const int countdownStart = 4;
    private float cornThreshold = 25f;
    private Camera mainCamera = null!;
    private GameObject playerStartPoint = null!;
    private GameObject playerObject = null!;
    private InGameInterface? inGameInterface;
    private Player player = null!;
    private Corn corn = null!;
    private Cylinder cylinder = null!;
    private LevelBuilder levelBuilder = null!;
    private LevelObstacles levelObstacles = null!;
    private int countdown;
    private bool idleRise;
    private bool cameraFollow;
    private bool chaseRunning;
    private bool runEnded;
    private Transform obstacleSpawnPoint = null!;
    private Transform bottomLeft = null!;
    private Transform bottomRight = null!;
    private Routine? shieldRoutine;
    // The shield's steps and routine record, kept for the next corn.
    private ShieldSteps? shieldSteps;
    private Routine? shieldRecord;
    // The camera's callback, made once for every run.
    private Action? cameraFollowOn;

    /// <summary>Starts a run: the bird back at the start point, the camera moving down to it, every piece reset.</summary>
    internal void StartRun()
    {
        Runtime.Services.Get<IRatePrompt>()?.ShowIfConditionsMet(null);
        StopRun();
        // A shield collected in the last run ends with it: no bubble and no alert over the new run's bird.
        StopShield();
        player.ShowBubble(false);
        runEnded = false;
        idleRise = false;
        cameraFollow = false;
        countdown = countdownStart;
        player.ResetForRun();
        playerObject.Transform.Position = playerStartPoint.Transform.Position;
        corn.ResetPosition();
        mainCamera.Transform.Position = new Vector3(0f, 3f, -10f);
        GameManager.Instance!.GetTweenManager().MoveTo(mainCamera.Transform, 0f, 0f, -100f, 0.4f, cameraFollowOn ??= EnableCameraFollow);
        cylinder.ResetPosition();
        levelBuilder.ResetLayout();
        levelObstacles.ResetObstacles();
        inGameInterface = GameManager.Instance!.GetAssetsLoader().GetCurrentInterface()?.GetComponent<InGameInterface>();
        inGameInterface?.ResetInterface();
    }

    // A dead bird neither gets ready, nor squashes, nor jumps: once the run has ended the presses do nothing.

    /// <summary>The gameplay button went down: the bird gets ready to fly.</summary>
    public void OnPressBegin()
    {
        if (!runEnded) player.PrepareFly();
    }

    /// <summary>The gameplay button is held for <paramref name="pressTime"/> seconds (at most 1).</summary>
    public void OnPressHold(float pressTime)
    {
        if (!runEnded) player.SquashFace(pressTime);
    }

    /// <summary>The gameplay button was released after <paramref name="pressTime"/> seconds (at most 1): the bird jumps.</summary>
    public void OnPressRelease(float pressTime)
    {
        if (!runEnded) player.Jump(pressTime, bottomRight, bottomLeft);
    }

    /// <summary>A jump has ended: counts the landing toward the chase and takes the distance.</summary>
    internal void OnPlayerLanded()
    {
        countdown = countdown - 1;
        if (countdown < 0)
        {
            player.SetSliding(true);
        }
        else
        {
            if (countdown == 0) BeginChase();
            inGameInterface?.SetCounterText(CountdownText(countdown));
        }
        inGameInterface?.EnableGameplayButton();
        inGameInterface?.UpdateDistance((int)mainCamera.Transform.Position.Y);
    }

    /// <summary>The bird touched the corn: hides it and shields the bird for five seconds.</summary>
    public void CollectCorn()
    {
        // A corn collected while shielded starts the five seconds again; the earlier shield's end must not cut them short.
        StopShield();
        corn.Hide();
        GameManager.Instance!.GetSoundLoader().PlaySound(SoundNames.Collect, false);
        player.ShowBubble(true);
        player.SetColliderEnabled(false);
        var firstCollider = playerObject.GetComponent<Collider>();
        if (firstCollider is not null) firstCollider.Enabled = false;
        shieldRoutine = shieldRecord = RestartRoutine(shieldRecord, ShieldRoutine());
    }

    /// <summary>Ends the run once: stops everything, lets the bird die and opens the level-complete popup a second later.</summary>
    public void EndRun()
    {
        if (runEnded) return;
        StopRun();
        runEnded = true;
        // A press held at the moment of death ends with the run, and its strength label goes with it.
        inGameInterface?.EndPresses();
        player.PlayDeath();
        Invoke(nameof(LoadCompletepopup), 1f);
    }

    /// <summary>The single-instance check, then the camera's callback and the shield's steps and routine record made and the delayed calls of a run looked up, so that neither the first run, corn nor death makes or looks them up.</summary>
    protected override void Awake()
    {
        base.Awake();
        cameraFollowOn = EnableCameraFollow;
        shieldSteps = NewShieldSteps();
        shieldRecord = PrepareRoutine();
        PrepareInvoke(nameof(EndSound));
        PrepareInvoke(nameof(LoadCompletepopup));
    }

    /// <inheritdoc />
    protected override void Start()
    {
        mainCamera = Runtime.Find(Camera.MainCameraName)!.GetComponent<Camera>()!;
        BuildLevel();
        CreatePlayer();
        CreateCylinder();
        CreateCorn();
        CreateObstacles();
        idleRise = true;
        cameraFollow = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (idleRise) DriftPlayerUp();
        if (cameraFollow) FollowCamera();
        if (!chaseRunning) return;

        var spawnY = obstacleSpawnPoint.Position.Y;
        if (spawnY > cornThreshold)
        {
            cornThreshold *= 2f;
            SpawnCorn();
        }
        levelObstacles.UpdateObstacles();
        if (cylinder.HasCaughtTarget())
        {
            GameManager.Instance!.GetSoundLoader().PlaySound(SoundNames.DeathByCylinder, false);
            EndRun();
        }
    }

    private void BuildLevel()
    {
        levelBuilder = GameObject.AddComponent<LevelBuilder>();
        levelBuilder.Build(mainCamera);
        bottomLeft = levelBuilder.GetBottomLeft();
        bottomRight = levelBuilder.GetBottomRight();
    }

    private void CreatePlayer()
    {
        playerStartPoint = Runtime.CreateObject("PlayerStartPoz");
        playerStartPoint.Transform.SetParent(bottomLeft, true);
        playerStartPoint.Transform.LocalPosition = new Vector3(1f, 1.56f, 0f);
        playerObject = Runtime.Instantiate(Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Player));
        player = playerObject.GetComponent<Player>()!;
        player.SetVisible(false);
    }

    private void CreateCylinder()
    {
        var roll = Runtime.Instantiate(Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Roll));
        cylinder = roll.AddComponent<Cylinder>();
        cylinder.SetMoving(false);
        cylinder.SetTarget(playerObject.Transform);
        cylinder.ResetPosition();
    }

    private void CreateCorn()
    {
        var copy = Runtime.Instantiate(Runtime.Resources.LoadRequired<GameObject>(ResourcePaths.Corn));
        corn = copy.GetComponent<Corn>()!;
    }

    private void CreateObstacles()
    {
        levelObstacles = GameObject.AddComponent<LevelObstacles>();
        levelObstacles.Build(bottomLeft, bottomRight, mainCamera);
        obstacleSpawnPoint = levelObstacles.GetSpawnPoint();
    }

    private void DriftPlayerUp() => playerObject.Transform.Translate(new Vector3(0f, Runtime.Time.DeltaTime, 0f));

    private void FollowCamera()
    {
        levelBuilder.RecycleBelowScreen();
        var playerY = playerObject.Transform.Position.Y;
        if (mainCamera.Transform.Position.Y < playerY) mainCamera.Transform.Position = new Vector3(0f, playerY, -10f);
    }

    private void EnableCameraFollow() => cameraFollow = true;

    private void StopRun()
    {
        GameManager.Instance!.GetTweenManager().StopAllTweens();
        player.SetSliding(false);
        cylinder.SetMoving(false);
        chaseRunning = false;
    }

    private void BeginChase()
    {
        cylinder.SetMoving(true);
        levelObstacles.PlaceFirstObstacles();
        player.SetSliding(true);
        inGameInterface?.ShowCounter(false);
        chaseRunning = true;
    }

    private void SpawnCorn() => corn.Spawn(obstacleSpawnPoint.Position.Y);

    // Schedules the alert in 3.5 s, counts five seconds of scaled time down a frame at a time, then restores the collider.
    private IEnumerator ShieldRoutine() => (shieldSteps ??= NewShieldSteps()).Restart();

    private ShieldSteps NewShieldSteps() => new(Runtime.Time, () => Invoke(nameof(EndSound), 3.5f), RestoreCollider);

    private void RestoreCollider() => player.SetColliderEnabled(true);

    private void StopShield()
    {
        StopRoutine(shieldRoutine);
        shieldRoutine = null;
        CancelInvoke(nameof(EndSound));
    }

    private void EndSound()
    {
        GameManager.Instance!.GetSoundLoader().PlaySound(SoundNames.CollectableAlert, false);
        player.ShowBubble(false);
    }

    private void LoadCompletepopup() => OpenLevelCompletePopup();

    // Only the landings 1 to 4 of a run set the counter; the texts are fixed so that a landing allocates nothing.
    private static string CountdownText(int value) => value switch
    {
        3 => "3",
        2 => "2",
        1 => "1",
        0 => "0",
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    // Without an interface (a run built for a test) the popup opens over nothing; the assets loader allows that.
    private void OpenLevelCompletePopup()
    {
        if (inGameInterface is not null) inGameInterface.OpenLevelCompletePopup();
        else GameManager.Instance!.GetAssetsLoader().LoadPopup(PopupType.LevelCompletePopup, null);
    }
}
