using Engine;
using Puzzle;

namespace PuzzleContent;

/// <summary>
/// Plays the puzzle's effects by watching the rules' public state once a frame (it changes nothing): an item
/// fewer is a crunch or, when an enemy fell, a bonk; the head's red flash is a spike; a rope whose hinge let go is
/// a snip; the drill is a whirr; the win and loss panels get their jingles.
/// </summary>
public sealed class SoundCues : Behaviour
{
    /// <summary>The flow controller watched.</summary>
    public MainMenu? Menu;

    /// <summary>The head watched.</summary>
    public MoveScript? Head;

    /// <summary>Eating.</summary>
    public AudioClip? Eat;

    /// <summary>An enemy beaten.</summary>
    public AudioClip? Hit;

    /// <summary>A rope cut.</summary>
    public AudioClip? Cut;

    /// <summary>A spike touched.</summary>
    public AudioClip? Spike;

    /// <summary>The level won.</summary>
    public AudioClip? Win;

    /// <summary>The level lost.</summary>
    public AudioClip? Lose;

    /// <summary>The drill picked up.</summary>
    public AudioClip? Rocket;

    /// <summary>The music, quietened once the level is over.</summary>
    public AudioSource? Music;

    private readonly List<SkeletonAnimation?> enemySkeletons = new();
    private readonly List<bool> enemyDead = new();
    private readonly List<HingeJoint2D> ropes = new();
    private AudioSource? effects;
    private int lastRemain;
    private bool winShown;
    private bool lossShown;
    private bool flashing;
    private bool rocket;
    private int frames;

    /// <inheritdoc />
    protected override void Start()
    {
        effects = GetComponent<AudioSource>();
        // The effects are readied with the level, so that the first bite or the win plays without loading then.
        var audio = AudioSystem.Of(Runtime);
        foreach (var clip in (ReadOnlySpan<AudioClip?>)[Eat, Hit, Cut, Spike, Win, Lose, Rocket])
        {
            if (clip is not null) audio.Preload(clip);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Menu.IsAlive() || effects is null) return;
        frames++;
        // The level is spawned on the scene's first frame, so its ropes are looked for just after.
        if (frames == 2) FindRopes();

        var enemyFell = WatchEnemies();
        var remain = Menu.RemainItems;
        if (remain < lastRemain) Play(enemyFell ? Hit : Eat);
        lastRemain = remain;

        for (var i = 0; i < ropes.Count; i++)
        {
            if (ropes[i].IsAlive() && !ropes[i].Enabled)
            {
                Play(Cut);
                ropes.RemoveAt(i--);
            }
        }

        if (Head.IsAlive())
        {
            var red = Head.lineRenderer.IsAlive() && Head.lineRenderer.StartColor.G < 0.5f;
            if (red && !flashing) Play(Spike);
            flashing = red;
            if (Head.IsRocket && !rocket) Play(Rocket);
            rocket = Head.IsRocket;
        }

        if (Menu.WinPanel.IsAlive() && Menu.WinPanel.ActiveSelf && !winShown)
        {
            winShown = true;
            Play(Win);
            Quieten();
        }
        if (Menu.LossPanel.IsAlive() && Menu.LossPanel.ActiveSelf && !lossShown)
        {
            lossShown = true;
            Play(Lose);
            Quieten();
        }
    }

    private bool WatchEnemies()
    {
        var enemies = Menu!.Enemys;
        while (enemySkeletons.Count < enemies.Count)
        {
            enemySkeletons.Add(enemies[enemySkeletons.Count].GetComponentInChildren<SkeletonAnimation>());
            enemyDead.Add(false);
        }
        var fell = false;
        for (var i = 0; i < enemySkeletons.Count; i++)
        {
            if (enemyDead[i] || enemySkeletons[i] is not { } skeleton || !skeleton.IsAlive()) continue;
            var name = skeleton.AnimationState.CurrentAnimation(0)?.Name;
            if (name is null || !name.StartsWith("die", StringComparison.Ordinal)) continue;
            enemyDead[i] = true;
            fell = true;
        }
        return fell;
    }

    private void FindRopes()
    {
        foreach (var go in Runtime.FindGameObjectsWithTag(Tags.Rope))
        {
            if (go.GetComponent<HingeJoint2D>() is { } hinge) ropes.Add(hinge);
        }
    }

    private void Quieten()
    {
        if (Music.IsAlive()) Music.Volume *= 0.4f;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null) effects!.PlayOneShot(clip);
    }
}
