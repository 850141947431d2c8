namespace Engine;

/// <summary>The kind of machine the game runs on.</summary>
public enum PlatformKind
{
    /// <summary>A desktop computer with a window, mouse and keyboard.</summary>
    Desktop,
    /// <summary>An Android phone.</summary>
    Android,
    /// <summary>An iPhone.</summary>
    IPhone,
}
