/*
 * Checks that a UIEvent field survives cloning with its listeners moved to the clone. A Lever in a
 * template is wired to a sibling Gate, and firing the clone's event must open the clone's Gate.
 */
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.Core;

public class CloneableValueTests
{
    public sealed class Lever : Behaviour
    {
        public UIEvent evt = new();
    }

    public sealed class Gate : Behaviour
    {
        public int Opened;

        public void Open() => Opened++;
    }

    [Fact]
    public void AnEventFieldFollowsTheCloneInsteadOfCallingTheTemplate()
    {
        using var game = new HeadlessGame(_ => { });
        var template = game.Runtime.CreateTemplate("Level");
        var gate = template.CreateChild("Gate").AddComponent<Gate>();
        var lever = template.CreateChild("Lever").AddComponent<Lever>();
        // The delegate holds the template's Gate as its target, so copying the event as it stands
        // would keep calling the template.
        lever.evt.AddListener(gate.Open);

        var clone = game.Runtime.Instantiate(template);
        clone.GetComponentInChildren<Lever>()!.evt.Invoke();

        // The counters tell the two targets apart: 0 here and 1 on the clone's Gate.
        Assert.Equal(0, gate.Opened);
        Assert.Equal(1, clone.GetComponentInChildren<Gate>()!.Opened);
        Assert.NotSame(lever.evt, clone.GetComponentInChildren<Lever>()!.evt);
    }
}
