namespace Hopvale;

/// <summary>The names of the climber's clips, as the rules play them and the content serves them under <see cref="ResourcePaths.SoundFolder"/>.</summary>
public static class SoundNames
{
    /// <summary>The looping music of the title and the run.</summary>
    public const string Music = "Music";

    /// <summary>A button pressed or released.</summary>
    public const string Button = "Button";

    /// <summary>A popup sliding in.</summary>
    public const string Woosh = "Woosh";

    /// <summary>A new high score on the level-complete popup.</summary>
    public const string Highscore = "Highscore";

    /// <summary>The roller caught the chicken.</summary>
    public const string DeathByCylinder = "Death(cylinder)";

    /// <summary>Corn picked up.</summary>
    public const string Collect = "Collect";

    /// <summary>Corn is on its way.</summary>
    public const string CollectableAlert = "CollectableAlert";

    /// <summary>The chicken leaves a wall.</summary>
    public const string Jump = "Jump";

    /// <summary>The chicken lands on a wall.</summary>
    public const string Land = "Land";

    /// <summary>The first of the two death squawks.</summary>
    public const string Death0 = "Death0";

    /// <summary>The second of the two death squawks.</summary>
    public const string Death1 = "Death1";
}
