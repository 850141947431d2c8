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
    /// <summary>"pad P down BUTTON": a gamepad's button goes down and stays held.</summary>
    PadDown,
    /// <summary>"pad P up BUTTON": a held gamepad button comes up.</summary>
    PadUp,
    /// <summary>"pad P press BUTTON": a gamepad button is pressed and released within the frame.</summary>
    PadPress,
    /// <summary>"pad P axis AXIS VALUE": a gamepad axis takes a value (sticks -1 to 1, y down; triggers 0 to 1).</summary>
    PadAxis,
    /// <summary>"pad P connect": a gamepad is plugged in (any other pad event plugs it in too).</summary>
    PadConnect,
    /// <summary>"pad P disconnect": a gamepad is unplugged; its held buttons come up.</summary>
    PadDisconnect,
    /// <summary>"quit": the application closes as the window's close button would close it.</summary>
    Quit,
}
