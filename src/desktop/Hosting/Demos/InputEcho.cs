using Engine;

namespace Desktop;

/// <summary>
/// Logs every input edge the game sees, in game coordinates (origin bottom-left), with a draw of the seeded
/// random numbers, so two runs of one replay can be compared line by line.
/// </summary>
internal sealed class InputEcho : Behaviour
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private System.Numerics.Vector2 lastPointer;

    /// <inheritdoc />
    protected internal override void Update()
    {
        var rt = GameObject.Runtime;
        var input = rt.Input;
        var frame = rt.Time.FrameCount;
        var pointer = input.MousePosition;
        if (input.GetMouseButtonDown(0)) Echo(frame, $"down {pointer.X} {pointer.Y}");
        if (input.GetMouseButtonUp(0)) Echo(frame, $"up {pointer.X} {pointer.Y}");
        if (pointer != lastPointer && input.GetMouseButton(0)) Echo(frame, $"drag {pointer.X} {pointer.Y}");
        lastPointer = pointer;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.Phase != TouchPhase.Stationary) Echo(frame, $"touch {t.FingerId} {t.Phase} {t.Position.X} {t.Position.Y}");
        }
        foreach (var key in Keys)
        {
            if (key == Key.None) continue;
            if (input.GetKeyDown(key)) Echo(frame, $"keydown {key}");
            if (input.GetKeyUp(key)) Echo(frame, $"keyup {key}");
        }
    }

    /// <inheritdoc />
    protected internal override void OnApplicationFocus(bool hasFocus) =>
        Echo(GameObject.Runtime.Time.FrameCount, hasFocus ? "focus on" : "focus off");

    /// <inheritdoc />
    protected internal override void OnApplicationQuit() => Echo(GameObject.Runtime.Time.FrameCount, "quit");

    private void Echo(int frame, string what) =>
        GameObject.Runtime.Log.Info($"echo frame {frame}: {what} (random {GameObject.Runtime.Random.Range(0, 1000)})");
}
