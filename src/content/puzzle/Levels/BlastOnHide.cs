using Engine;

namespace PuzzleContent;

/// <summary>Shows a blast where a TNT crate stood when the crate switches itself off after reaching an enemy.</summary>
public sealed class BlastOnHide : Behaviour
{
    /// <summary>The blast effect, outside the crate's own hierarchy so that it stays visible when the crate goes.</summary>
    public GameObject? Effect;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Only the crate's own switch-off is a blast: a level being unloaded or hidden as a whole shows nothing.
        if (GameObject.ActiveSelf || !Effect.IsAlive() || Effect.Transform.Parent is not { } parent || !parent.GameObject.ActiveInHierarchy) return;
        var p = Transform.Position;
        Effect.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, 0f);
        Effect.SetActive(true);
    }
}
