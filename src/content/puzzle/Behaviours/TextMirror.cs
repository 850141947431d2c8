using Engine;
using Engine.UI;

namespace PuzzleContent;

/// <summary>Shows another label's text, so the in-game badge reads the same "Level N" that the flow controller writes on the menu.</summary>
public sealed class TextMirror : Behaviour
{
    /// <summary>The label copied.</summary>
    public Text? Source;

    private Text? own;

    /// <inheritdoc />
    protected override void Start() => own = GetComponent<Text>();

    /// <inheritdoc />
    protected override void Update()
    {
        // The source is written on the flow controller's first frame, which may come after this one's.
        if (own is not null && Source.IsAlive() && !ReferenceEquals(own.Value, Source.Value)) own.Value = Source.Value;
    }
}
