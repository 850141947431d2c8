using Engine;

namespace Desktop.Tests;

/// <summary>A surface whose "player" input is scripted per frame, standing in for the window in tests.</summary>
internal sealed class ScriptedSurface(Dictionary<int, Action<InputSnapshot>> script) : IHostSurface
{
    private int frame;

    public InputSnapshot LiveInput { get; } = new();

    public bool CloseRequested { get; private set; }

    public int FramesShown { get; private set; }

    public float WaitForFrame()
    {
        frame++;
        if (script.TryGetValue(frame, out var act)) act(LiveInput);
        if (LiveInput.QuitRequested) CloseRequested = true;
        return 1f / 60f;
    }

    public void ReadyInput() { }

    public void ClearInputEdges() => LiveInput.ClearEdges();

    public void ShowFrame(IScreenPainter painter) => FramesShown++;
}
