/*
 * Checks that the head touching a Switch raises its event and turns its lever to 140 degrees in
 * one second. Build places the switch at the origin and the head out of reach; Press and Leave
 * then move the head in and out, one frame each. A new press needs a Leave in between, since it is
 * the beginning of a contact that counts. The later tests bind the event to a door and a saw,
 * first directly and then inside a cloned level, where the copied event has to reach the cloned
 * door.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Hazards;

public class SwitchTests
{
    /// <summary>A switch box at the origin with a lever at angle 0; the head waits at (3, 0).</summary>
    private static (Switch Switch, GameObject Head) Build(HazardRig rig, bool trigger, bool headTrigger = false, bool withLever = true)
    {
        var box = rig.Box("Switch", "Untagged", 0f, 0f, 1f, 1f, trigger);
        var sw = box.AddComponent<Switch>();
        if (withLever) sw.lever = box.CreateChild("Lever").Transform;
        var head = rig.Head(3f, 0f, headTrigger);
        return (sw, head);
    }

    private static void Press(HazardRig rig, GameObject head)
    {
        // The switch's side is at x = 0.5 and the head's radius is 0.25, so at 0.6 the head
        // reaches in to 0.35 and overlaps it.
        head.Transform.Position = new Vector3(0.6f, 0f, 0f);
        // One frame holds one physics step, enough for the contact to begin and the event to be
        // raised before this returns.
        rig.Frames();
    }

    private static void Leave(HazardRig rig, GameObject head)
    {
        // Ends the contact, so that the next Press can begin a new one.
        head.Transform.Position = new Vector3(3f, 0f, 0f);
        rig.Frames();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_by_the_head_raises_the_event_and_turns_the_lever_the_shortest_way_to_140_degrees(bool switchTrigger, bool headTrigger)
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, switchTrigger, headTrigger);
        var raised = 0;
        sw.evt.AddListener(() => raised++);
        rig.Frames();

        Press(rig, head);
        Assert.Equal(1, raised);
        // The turn starts within the frame of the press, so the press frame counts towards it.
        rig.Seconds(0.5f - HazardRig.Step);
        // Ease-out quadratic: three quarters of the +140 degree turn at half time.
        Assert.Equal(105f, sw.lever!.EulerAngles.Z, 1);
        rig.Seconds(0.5f);

        Assert.Equal(140f, sw.lever.EulerAngles.Z, 2);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_switch_pressed_twice_raises_twice_and_turns_twice_ending_at_140_degrees()
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: false);
        var raised = 0;
        sw.evt.AddListener(() => raised++);
        rig.Frames();

        Press(rig, head);
        rig.Seconds(1f);
        Leave(rig, head);
        Press(rig, head);
        Assert.Equal(2, raised);

        // The second turn has nowhere to go: the lever stays at 140 degrees all the way.
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Frames();
            Assert.Equal(140f, sw.lever!.EulerAngles.Z, 2);
        }
    }

    [Fact]
    public void A_second_press_during_the_turn_raises_again_and_the_lever_still_ends_at_140_degrees()
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: true);
        var raised = 0;
        sw.evt.AddListener(() => raised++);
        rig.Frames();

        Press(rig, head);
        // With the press and leave frames the first turn is about 0.28 s old at the second press,
        // and the lever is near 68 degrees.
        rig.Seconds(0.25f);
        Leave(rig, head);
        Press(rig, head);
        rig.Seconds(1f);

        Assert.Equal(2, raised);
        Assert.Equal(140f, sw.lever!.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_listeners_run_in_binding_order()
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: false);
        var calls = new List<string>();
        sw.evt.AddListener(() => calls.Add("first"));
        sw.evt.AddListener(() => calls.Add("second"));
        // Adds the same word again in a listener of its own, so the result also shows that
        // listeners are neither merged nor sorted.
        sw.evt.AddListener(() => calls.Add("first"));
        rig.Frames();

        Press(rig, head);

        Assert.Equal(new[] { "first", "second", "first" }, calls);
    }

    [Theory]
    [InlineData("Enemy")]
    [InlineData("Character")]
    [InlineData("player")]
    public void Other_tags_press_nothing(string tag)
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: false);
        head.Tag = tag;
        var raised = 0;
        sw.evt.AddListener(() => raised++);
        rig.Frames();

        Press(rig, head);
        rig.Seconds(1f);

        // Proves that the head did touch the switch, so the zero below comes from the tag. The
        // probe records points for solid contacts only, which is why the switch is no trigger
        // here.
        Assert.NotEmpty(head.GetComponent<ContactProbe>()!.Points);
        Assert.Equal(0, raised);
        Assert.Equal(0f, sw.lever!.EulerAngles.Z);
    }

    [Fact]
    public void A_switch_without_a_lever_raises_its_event_and_turns_nothing()
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: false, withLever: false);
        var raised = 0;
        sw.evt.AddListener(() => raised++);
        rig.Frames();

        Press(rig, head);
        rig.Seconds(1f);

        Assert.Equal(1, raised);
        // A missing lever is a valid setup and stays silent, unlike a door without its part or a
        // saw without its blade.
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void A_switch_event_without_listeners_does_nothing_but_turn_the_lever()
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: false);
        rig.Frames();

        Press(rig, head);
        rig.Seconds(1f);

        Assert.Equal(140f, sw.lever!.EulerAngles.Z, 2);
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void A_switch_bound_to_a_door_and_a_saw_opens_the_door_and_turns_the_saw_off()
    {
        using var rig = new HazardRig();
        var (sw, head) = Build(rig, trigger: false);
        var door = rig.Runtime.CreateObject("Door").AddComponent<Door>();
        door.door = door.GameObject.CreateChild("Leaf").Transform;
        door.targetPos = new Vector3(0f, 3f, 0f);
        door.duration = 1f;
        // Has neither line nor blade; TurnOff only needs the saw's object.
        var saw = rig.Runtime.CreateObject("Saw").AddComponent<Saw>();
        sw.evt.AddListener(door, d => d.Move());
        sw.evt.AddListener(saw, s => s.TurnOff());
        rig.Frames();

        Press(rig, head);
        rig.Seconds(1f);

        Assert.Equal(new Vector3(0f, 3f, 0f), door.door.LocalPosition);
        Assert.False(saw.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_cloned_level_switch_opens_the_cloned_door_and_the_template_stays_untouched()
    {
        using var rig = new HazardRig();
        var template = rig.Runtime.CreateTemplate("Level");
        var switchObject = template.CreateChild("Switch");
        switchObject.AddComponent<BoxCollider2D>();
        var templateSwitch = switchObject.AddComponent<Switch>();
        templateSwitch.lever = switchObject.CreateChild("Lever").Transform;
        var doorObject = template.CreateChild("Door");
        doorObject.Transform.LocalPosition = new Vector3(6f, 0f, 0f);
        var templateDoor = doorObject.AddComponent<Door>();
        templateDoor.door = doorObject.CreateChild("Leaf").Transform;
        templateDoor.targetPos = new Vector3(0f, 3f, 0f);
        templateDoor.duration = 1f;
        // Bound with its target, so the cloned event can be pointed at the cloned door. A listener
        // that captured templateDoor would go on moving the template's door.
        templateSwitch.evt.AddListener(templateDoor, d => d.Move());
        var outside = 0;
        // Has no target to replace, so the clone keeps it as it is and counts into this same
        // variable.
        templateSwitch.evt.AddListener(() => outside++);

        var level = rig.Runtime.Instantiate(template);
        // The head is made outside the template and starts out of reach, so the press begins only
        // when Press moves it.
        var head = rig.Head(3f, 0f);
        var clonedDoor = level.GetComponentInChildren<Door>()!;
        var clonedSwitch = level.GetComponentInChildren<Switch>()!;
        rig.Frames();
        Press(rig, head);
        rig.Seconds(1f);

        Assert.NotSame(templateSwitch.evt, clonedSwitch.evt);
        Assert.Equal(2, clonedSwitch.evt.ListenerCount);
        // One raise in total: the press reached the clone's event and the template's own event
        // stayed silent.
        Assert.Equal(1, outside);
        Assert.Equal(new Vector3(0f, 3f, 0f), clonedDoor.door!.LocalPosition);
        Assert.Equal(Vector3.Zero, templateDoor.door.LocalPosition);
        // The clone keeps its own lever, which turned; the template's stays put.
        Assert.Same(clonedSwitch.Transform.Find("Lever"), clonedSwitch.lever);
        Assert.Equal(140f, clonedSwitch.lever!.EulerAngles.Z, 2);
        Assert.Equal(0f, templateSwitch.lever.LocalEulerAngles.Z, 2);
    }
}
