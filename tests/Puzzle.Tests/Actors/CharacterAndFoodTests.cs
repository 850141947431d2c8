/*
 * Checks the food items and the character that wants them, each test in its own ActorRig. Food and
 * Character build the objects by hand, and a first step lets their components start before a test
 * changes pictures or positions. Time is counted in frames, 60 to a second. The strike tests start
 * the character well above a static box and then move it into that box, so that the contact begins
 * at a known moment.
 */
using System.Numerics;
using Engine;

namespace Puzzle.Tests.Actors;

public class CharacterAndFoodTests
{
    private const int FramesPerSecond = 60;

    private static Candy Food(ActorRig rig, string name)
    {
        var go = rig.Runtime.CreateObject(name);
        go.Tag = "Item";
        // The renderer sits on a child and isn't assigned to the Candy here, yet the tests read it
        // from the Candy after the first step.
        go.CreateChild("Picture").AddComponent<SpriteRenderer>();
        return go.AddComponent<Candy>();
    }

    private static CharacterController Character(ActorRig rig, Sprite scenePicture, bool noFood = false)
    {
        var go = rig.Runtime.CreateObject("Character");
        go.Tag = "Character";
        go.Transform.Position = new Vector3(0f, -7f, 0f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var character = go.AddComponent<CharacterController>();
        character.spriteRenderer = go.CreateChild("Wanted").AddComponent<SpriteRenderer>();
        // Tests compare against this very instance to tell whether the character has swapped its
        // picture.
        character.spriteRenderer.Sprite = scenePicture;
        character.IsNoFood = noFood;
        return character;
    }

    [Fact]
    public void Food_items_count_into_the_level_before_any_is_eaten_and_wear_random_pictures()
    {
        using var rig = new ActorRig();
        var food = Enumerable.Range(0, 30).Select(i => Food(rig, "Food " + i)).ToList();
        rig.Step();

        Assert.Equal(30, rig.Menu.RemainItems);
        var worn = food.Select(f => f.spriteRenderer!.Sprite!).ToList();
        Assert.All(worn, sprite => Assert.Contains(sprite, rig.FoodPictures));
        // With 30 draws from three pictures, a missing one would be very unlikely if the choice is
        // random.
        Assert.Equal(3, worn.Distinct().Count());
    }

    [Fact]
    public void The_wanted_food_is_drawn_from_the_pictures_present_after_one_second_as_often_as_they_are_carried()
    {
        using var rig = new ActorRig(seed: 7);
        var scenePicture = ActorRig.Picture("scene");
        var a = ActorRig.Picture("A");
        var b = ActorRig.Picture("B");
        var food = new[] { Food(rig, "A1"), Food(rig, "A2"), Food(rig, "B"), Food(rig, "Eaten early") };
        var character = Character(rig, scenePicture);
        rig.Step();
        // The first step has already given the food random pictures, so these overwrite them
        // before the character collects at one second. The inactive fourth item must not be
        // collected.
        food[0].spriteRenderer!.Sprite = a;
        food[1].spriteRenderer!.Sprite = a;
        food[2].spriteRenderer!.Sprite = b;
        var early = ActorRig.Picture("early");
        food[3].spriteRenderer!.Sprite = early;
        food[3].GameObject.SetActive(false);

        // Nothing changes before two seconds; the first picture shows then.
        rig.Step(2 * FramesPerSecond - 3);
        // One frame ran before and 117 here, so this is frame 118; the next three carry the game
        // just past two seconds.
        Assert.Same(scenePicture, character.spriteRenderer!.Sprite);
        rig.Step(3);
        Assert.NotSame(scenePicture, character.spriteRenderer.Sprite);

        // Eating food later does not change the draw.
        food[0].GameObject.SetActive(false);
        food[2].GameObject.SetActive(false);
        var shownA = 0;
        const int seconds = 600;
        for (var i = 0; i < seconds; i++)
        {
            rig.Step(FramesPerSecond);
            var shown = character.spriteRenderer.Sprite;
            // Only A and B may appear, which also rules out the picture of the item switched off
            // early.
            Assert.True(shown == a || shown == b, $"showed {shown}");
            if (shown == a) shownA++;
        }
        // Two of the three collected items carried A, so about 2/3 of the 600 samples should show
        // it. The range leaves room for chance but excludes an even split between the two
        // pictures.
        Assert.InRange(shownA / (float)seconds, 0.6f, 0.73f);
    }

    [Fact]
    public void Without_food_at_collection_or_with_IsNoFood_the_scene_picture_stays()
    {
        using var rig = new ActorRig();
        var scenePicture = ActorRig.Picture("scene");
        var hungry = Character(rig, scenePicture);
        var fed = Character(rig, scenePicture, noFood: true);
        // Moved aside so that the two characters' boxes don't overlap.
        fed.Transform.Position = new Vector3(6f, -7f, 0f);
        rig.Step();

        rig.Step(5 * FramesPerSecond);

        Assert.Same(scenePicture, hungry.spriteRenderer!.Sprite);
        Assert.Same(scenePicture, fed.spriteRenderer!.Sprite);
        // Neither character may leave a routine waiting for food that will not come.
        Assert.Equal(0, rig.Runtime.RunningRoutineCount);
    }

    [Theory]
    [InlineData("Trap", true)]
    [InlineData("Pyke", true)]
    [InlineData("Trap", false)]
    public void A_trap_or_spike_striking_the_character_loses_the_level_and_shows_the_hit_where_it_struck(string tag, bool withHit)
    {
        using var rig = new ActorRig();
        var character = Character(rig, ActorRig.Picture("scene"));
        var hit = rig.Runtime.CreateObject("Effects").CreateChild("Hit");
        hit.SetActive(false);
        if (withHit) character.Hit = hit;
        var trap = rig.Runtime.CreateObject("Trap");
        trap.Tag = tag;
        // The box is one unit high, so its top face lies at y = -10.
        trap.Transform.Position = new Vector3(0f, -10.5f, 0f);
        trap.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        rig.Step();

        // The character's box is also one unit high, so its bottom reaches -10.05, an overlap of
        // 0.05 with the trap.
        character.Transform.Position = new Vector3(0.5f, -9.55f, 0f);
        rig.Step(2);

        Assert.False(character.GameObject.ActiveSelf);
        Assert.Equal(withHit, hit.ActiveSelf);
        if (withHit)
        {
            // The hit's parent stands at the origin, so local and world positions agree. The
            // strike must lie near the trap's top face and within the character's width, which
            // runs from x = 0 to 1.
            Assert.InRange(hit.Transform.LocalPosition.Y, -10.1f, -9.9f);
            Assert.InRange(hit.Transform.LocalPosition.X, -0.1f, 1.1f);
        }
        // The loss panel is checked only after these extra frames, not at the moment of the
        // strike.
        rig.Step(30);
        Assert.True(rig.Menu.LossPanel.ActiveSelf);
    }

    [Fact]
    public void A_trap_striking_the_character_after_the_win_leaves_the_won_level_and_the_character_alone()
    {
        using var rig = new ActorRig();
        var character = Character(rig, ActorRig.Picture("scene"));
        var hit = rig.Runtime.CreateObject("Effects").CreateChild("Hit");
        hit.SetActive(false);
        character.Hit = hit;
        var trap = rig.Runtime.CreateObject("Trap");
        trap.Tag = "Trap";
        trap.Transform.Position = new Vector3(0f, -10.5f, 0f);
        trap.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        rig.Step();
        rig.Menu.ItemCollected(); // nothing is left to clear: the level is won

        character.Transform.Position = new Vector3(0.5f, -9.55f, 0f);
        // Longer than the 32 frames within which a loss shows its panel in the losing case, so a
        // late loss would be seen too.
        rig.Step(40);

        Assert.True(character.GameObject.ActiveSelf);
        Assert.False(hit.ActiveSelf);
        Assert.True(rig.Menu.WinPanel.ActiveSelf);
        Assert.False(rig.Menu.LossPanel.ActiveSelf);
    }

    /// <summary>
    /// The two cases separate the conditions: a deadly tag on a trigger, and a solid box with a tag
    /// that isn't deadly.
    /// </summary>
    [Theory]
    [InlineData("Pyke", true)]
    [InlineData("Ground", false)]
    public void A_spike_trigger_or_a_harmless_solid_leaves_the_character_alone(string tag, bool trigger)
    {
        using var rig = new ActorRig();
        var character = Character(rig, ActorRig.Picture("scene"));
        var thing = rig.Runtime.CreateObject("Thing");
        thing.Tag = tag;
        thing.Transform.Position = new Vector3(0f, -10.5f, 0f);
        var box = thing.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4f, 1f);
        box.IsTrigger = trigger;
        rig.Step();

        // The character's bottom is at -10.3, so it overlaps the box by 0.3 and the lack of a loss
        // isn't due to a missed contact.
        character.Transform.Position = new Vector3(0f, -9.8f, 0f);
        rig.Step(40);

        Assert.True(character.GameObject.ActiveSelf);
        Assert.False(rig.Menu.LossPanel.ActiveSelf);
    }
}
