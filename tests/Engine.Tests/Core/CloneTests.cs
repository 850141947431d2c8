/*
 * Checks what Runtime.Instantiate makes of a template or a live object. References to objects
 * inside the cloned tree must point to their copies, while references to outside objects and
 * shared assets stay as they are. The collection tests share ClonedHolder, which fills a Holder,
 * clones it and returns both sides for comparison. Other tests cover placement, callbacks during
 * cloning, and the refusal of a collection kind the cloner cannot copy.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Core;

public class CloneTests
{
    [Fact]
    public void CloneRemapsReferencesIntoTheCopyAndKeepsOutsideOnes()
    {
        using var game = new HeadlessGame(_ => { });
        var rt = game.Runtime;
        var outside = rt.CreateObject("Outside");
        var material = new Material("shared");
        var template = rt.CreateTemplate("Level");
        var child = template.CreateChild("Child");
        var probe = child.AddComponent<Probe>();
        var linker = template.AddComponent<Linker>();
        linker.Inside = child;
        linker.InsideTransform = child.Transform;
        linker.InsideProbe = probe;
        linker.Outside = outside;
        // Mixing an inside and an outside object, and a null in the array, shows that remapping is
        // decided element by element and keeps positions.
        linker.Mixed = [child, outside];
        linker.Array = [child, null, outside];
        linker.Number = 7;
        linker.Text = "seven";
        linker.Nested = new Linker.Settings { Speed = 2.5f, Target = child };
        linker.Hidden = 42;
        linker.RuntimeOnly = 99;
        linker.SharedAsset = material;

        var clone = rt.Instantiate(template);
        var copy = clone.GetComponent<Linker>()!;
        var clonedChild = clone.Transform.GetChild(0).GameObject;

        Assert.Equal("Level(Clone)", clone.Name);
        Assert.NotSame(child, clonedChild);
        Assert.Same(clonedChild, copy.Inside);
        Assert.Same(clonedChild.Transform, copy.InsideTransform);
        Assert.Same(clonedChild.GetComponent<Probe>(), copy.InsideProbe);
        Assert.Same(outside, copy.Outside);
        // The list itself must be new too; a shared one would let changes to the clone reach the
        // template.
        Assert.NotSame(linker.Mixed, copy.Mixed);
        Assert.Equal([clonedChild, outside], copy.Mixed);
        Assert.Equal([clonedChild, null, outside], copy.Array);
        Assert.Equal((7, "seven", 42), (copy.Number, copy.Text, copy.Hidden));
        // The 99 set on the template does not come across, so this field is left out of the copy.
        Assert.Equal(-1, copy.RuntimeOnly);
        Assert.NotSame(linker.Nested, copy.Nested);
        Assert.Equal(2.5f, copy.Nested.Speed);
        // Remapping also reaches references held inside a nested settings object.
        Assert.Same(clonedChild, copy.Nested.Target);
        Assert.Same(material, copy.SharedAsset);
        Assert.Same(child, linker.Inside); // the template is untouched
    }

    [Fact]
    public void CloneKeepsPoseActiveFlagsAndTagsAndCanBePlaced()
    {
        using var game = new HeadlessGame(_ => { });
        var rt = game.Runtime;
        var template = rt.CreateTemplate("T");
        template.Tag = "Enemy";
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        var off = template.CreateChild("Off");
        off.SetActive(false);
        off.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = rt.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var placed = rt.Instantiate(template, new Vector3(3, 4, 0), Rotations.AboutZ(90), parent.Transform);

        Assert.Equal("Enemy", placed.Tag);
        Assert.Same(parent.Transform, placed.Transform.Parent);
        // The position given is a world position: taken relative to the parent at x = 10 it would
        // have ended at x = 13.
        AssertNear(new Vector3(3, 4, 0), placed.Transform.Position);
        Assert.Equal(90f, placed.Transform.EulerAngles.Z, 3);
        Assert.False(placed.Transform.GetChild(0).GameObject.ActiveSelf);
        AssertNear(new Vector3(3, 6, 0), placed.Transform.GetChild(0).Position); // (1,0) scaled by 2, turned 90°
    }

    [Fact]
    public void CloningALiveObjectCopiesItsCurrentState()
    {
        var journal = new Journal();
        using var game = new HeadlessGame(_ => { });
        var original = game.Runtime.CreateObject("Live");
        original.AddProbe(journal, "L");
        original.Transform.Position = new Vector3(5, 0, 0);
        game.Step();

        // Awake and OnEnable run inside this call, while the clone's Start waits for a frame,
        // which is why no second Start is in the journal.
        var copy = game.Runtime.Instantiate(original);

        // The original woke before its journal was set; the clone wakes with the copied journal.
        Assert.Equal(["L.Start", "L.Update", "L.LateUpdate", "L.Awake", "L.OnEnable"], journal);
        AssertNear(new Vector3(5, 0, 0), copy.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACloneOfADisabledBehaviourStaysDisabledUntilEnabled(bool fromTemplate)
    {
        var journal = new Journal();
        using var game = new HeadlessGame(_ => { });
        var original = fromTemplate ? game.Runtime.CreateTemplate("T") : game.Runtime.CreateObject("T");
        original.AddProbe(journal, "Original").Enabled = false;
        game.Step();
        // Drops whatever the original journalled, so that later entries come from the clone.
        journal.Clear();

        var copy = game.Runtime.Instantiate(original).GetComponent<Probe>()!;
        // The clone has already woken under the copied label by now, so its Awake is journalled as
        // "Original" and later calls as "Copy".
        copy.Label = "Copy";
        game.Step(2);

        Assert.False(copy.Enabled);
        // Awake runs even though the behaviour is disabled; OnEnable, Start and the updates wait
        // for Enabled.
        Assert.Equal(["Original.Awake"], journal);
        copy.Enabled = true;
        game.Step();
        Assert.Equal(["Original.Awake", "Copy.OnEnable", "Copy.Start", "Copy.Update", "Copy.LateUpdate"], journal);
    }

    // A template "T" with children "A" and "B", and an object "Out" outside it; every collection of the
    // holder refers to both, so a copy must point to the clone's children and keep the outside object.
    private static (Holder Template, Holder Copy, GameObject A, GameObject B, GameObject Out) ClonedHolder(HeadlessGame game)
    {
        var rt = game.Runtime;
        var outside = rt.CreateObject("Out");
        var template = rt.CreateTemplate("T");
        var a = template.CreateChild("A");
        var b = template.CreateChild("B");
        var holder = template.AddComponent<Holder>();
        holder.Links[a] = b;
        // With an outside key and an inside value here, and two inside objects above, keys and
        // values must be remapped independently.
        holder.Links[outside] = a;
        holder.Counts["Apples"] = 3;
        holder.Set.Add(a);
        holder.Set.Add(outside);
        foreach (var go in new[] { a, outside, b }) holder.Line.Enqueue(go);
        foreach (var go in new[] { a, outside, b }) holder.Pile.Push(go); // b on top
        holder.Derived.Add("entry");
        holder.Shared.Add("shared");
        holder.SharedTable["shared"] = 1;
        var clone = rt.Instantiate(template);
        // The A and B returned are the clone's children, found by creation order; the template's
        // own children are not returned.
        return (holder, clone.GetComponent<Holder>()!, clone.Transform.GetChild(0).GameObject, clone.Transform.GetChild(1).GameObject, outside);
    }

    [Fact]
    public void ADictionaryIsCopiedWithKeysAndValuesRemappedAndItsComparerKept()
    {
        using var game = new HeadlessGame(_ => { });
        var (template, copy, a, b, outside) = ClonedHolder(game);

        Assert.NotSame(template.Links, copy.Links);
        Assert.Equal(2, copy.Links.Count);
        Assert.Same(b, copy.Links[a]);
        Assert.Same(a, copy.Links[outside]);
        // The entry was stored as "Apples", so a copy with the default comparer would not find it.
        Assert.Equal(3, copy.Counts["APPLES"]);
        Assert.Same(StringComparer.OrdinalIgnoreCase, copy.Counts.Comparer);
    }

    [Fact]
    public void AHashSetIsCopiedWithItsMembersRemapped()
    {
        using var game = new HeadlessGame(_ => { });
        var (template, copy, a, _, outside) = ClonedHolder(game);

        Assert.NotSame(template.Set, copy.Set);
        // Two members, both found below, leave no room for the template's own A.
        Assert.Equal(2, copy.Set.Count);
        Assert.Contains(a, copy.Set);
        Assert.Contains(outside, copy.Set);
    }

    [Fact]
    public void AQueueIsCopiedInItsOrderWithItsElementsRemapped()
    {
        using var game = new HeadlessGame(_ => { });
        var (template, copy, a, b, outside) = ClonedHolder(game);

        Assert.NotSame(template.Line, copy.Line);
        Assert.Equal([a, outside, b], copy.Line);
    }

    [Fact]
    public void AStackIsCopiedWithTheSameTopWithItsElementsRemapped()
    {
        using var game = new HeadlessGame(_ => { });
        var (template, copy, a, b, outside) = ClonedHolder(game);

        Assert.NotSame(template.Pile, copy.Pile);
        // A stack enumerates from the top, so pushing its items in that order into a new one would
        // turn it upside down; this order catches that.
        Assert.Equal([b, outside, a], copy.Pile); // top first
        Assert.Same(b, copy.Pile.Pop());
    }

    [Fact]
    public void AListSubclassIsCopiedAsItsOwnType()
    {
        using var game = new HeadlessGame(_ => { });
        var (template, copy, _, _, _) = ClonedHolder(game);

        Assert.NotSame(template.Derived, copy.Derived);
        // IsType accepts the exact type only, so a plain List<string> with the same entry would
        // fail.
        Assert.IsType<Journal>(copy.Derived);
        Assert.Equal(["entry"], copy.Derived);
    }

    [Fact]
    public void AFieldMarkedSharedOnCloneKeepsTheOriginalsCollection()
    {
        using var game = new HeadlessGame(_ => { });
        var (template, copy, _, _, _) = ClonedHolder(game);

        // Holder creates its own list for each instance, so being the same object means the
        // template's reference replaced it.
        Assert.Same(template.Shared, copy.Shared);
        Assert.Same(template.SharedTable, copy.SharedTable);
    }

    [Fact]
    public void ACollectionTheClonerCannotCopyIsRefusedAtTheFirstCloneNamingItsField()
    {
        using var game = new HeadlessGame(_ => { });
        var template = game.Runtime.CreateTemplate("T");
        template.AddComponent<Refused>().Chain.AddLast(template);

        // Adding the component passes; the refusal comes from cloning.
        var error = Assert.Throws<InvalidOperationException>(() => game.Runtime.Instantiate(template));

        Assert.Contains("field 'Refused.Chain' (LinkedList<GameObject>)", error.Message);
        Assert.Contains("[SharedOnClone]", error.Message);
    }

    /// <summary>
    /// Compares within 0.0001 because rotated positions carry rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
