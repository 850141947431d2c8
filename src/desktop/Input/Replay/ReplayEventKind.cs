namespace Desktop;

/// <summary>What one line of a replay file does; the names in the file are the lower-case words.</summary>
internal enum ReplayEventKind
{
    /// <summary>"down X Y": the primary pointer's button goes down at a position.</summary>
    Down,
    /// <summary>"move X Y": the primary pointer moves.</summary>
    Move,
    /// <summary>"up X Y": the primary pointer's button comes up at a position.</summary>
    Up,
    /// <summary>"key NAME": a key is pressed and released within the frame.</summary>
    Key,
    /// <summary>"keydown NAME": a key goes down and stays held.</summary>
    KeyDown,
    /// <summary>"keyup NAME": a held key comes up.</summary>
    KeyUp,
    /// <summary>"focus on" or "focus off": the window gains or loses focus.</summary>
    Focus,
    /// <summary>"touch FINGER PHASE X Y": a finger begins, moves, ends or is cancelled.</summary>
    Touch,
    /// <summary>"quit": the application closes as the window's close button would close it.</summary>
    Quit,
}
