using Engine;

namespace Puzzle;

/// <summary>
/// The head's red flash as a routine runs it: the head's material and neck go red, and white again after the flash's
/// wait. The head keeps these and starts a finished one again, so that touching a spike allocates nothing.
/// </summary>
internal sealed class RedFlash : KeptSteps
{
    private const int Done = 2;

    private readonly MoveScript head;
    private readonly object wait;
    private Material? material;
    private int state = Done;

    public RedFlash(MoveScript head, object wait)
    {
        this.head = head;
        this.wait = wait;
    }

    /// <summary>Makes the steps start from the beginning at the next <see cref="MoveNext"/>, tinting this material with the neck.</summary>
    public void Prepare(Material? tinted)
    {
        material = tinted;
        state = 0;
        Current = null;
    }

    /// <inheritdoc />
    public override void Reset() => Prepare(material);

    /// <inheritdoc />
    public override bool MoveNext()
    {
        switch (state)
        {
            case 0:
                head.Tint(material, Color.Red);
                state = 1;
                Current = wait;
                return true;
            case 1:
                head.Tint(material, Color.White);
                state = Done;
                Current = null;
                return false;
            default:
                return false;
        }
    }
}
