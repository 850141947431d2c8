/*
 * Checks that the registered scene is wired and laid out as the game's scripts need it: head and
 * neck, panels, shop, enemies, input and the room for the banner. Each test starts its own
 * ContentGame and steps once so that start code has run. It then either inspects objects directly
 * or plays through clicks, keys and pointer moves, stepping after each so that the input is
 * handled. Interface rectangles count Y from the bottom of the screen, pointer positions from the
 * top.
 */
using Engine;
using Engine.UI;
using PuzzleContent;

namespace Puzzle.Tests.Content;

public sealed class PuzzleSceneContentTests
{
    /// <summary>
    /// Looked up by name, so a misspelt or missing animation is found here and not when that state
    /// first comes up in play.
    /// </summary>
    private static readonly string[] HeadAnimations = { "win", "touchspike", "touchspikeloop", "ConvertToRocket", "fly_rocket", "ConvertToNormal", "fly" };

    [Fact]
    public void The_head_is_the_one_player_with_every_animation_a_collider_and_the_neck_the_skin_applier_dresses()
    {
        using var game = new ContentGame();
        game.Game.Step();

        var players = game.Runtime.FindGameObjectsWithTag("Player");
        // Single both demands exactly one tagged object and returns it.
        var head = Assert.Single(players);
        var move = head.GetComponent<MoveScript>();
        Assert.NotNull(move);
        Assert.NotNull(head.GetComponent<Collider2D>());
        var skeleton = head.GetComponentInChildren<SkeletonAnimation>();
        Assert.NotNull(skeleton);
        foreach (var name in HeadAnimations) Assert.NotNull(skeleton.Data!.FindAnimation(name));

        // The neck is the player's first line, so it is the one that wears the skin's material.
        var player = game.Spawner.vexloController;
        Assert.Same(player.Transform, head.Transform.Parent);
        Assert.Same(move.lineRenderer, player.GetComponentInChildren<LineRenderer>());
        // With local points the neck can be compared with the head's LocalPosition, as the check
        // on its last point below does.
        Assert.False(move.lineRenderer.UseWorldSpace);
        // Two points are the neck at rest, the same length a retraction ends at.
        Assert.Equal(2, move.lineRenderer.PositionCount);
        Assert.Equal(head.Transform.LocalPosition, move.lineRenderer.GetPosition(1));
        // A new game wears the first skin, so material and base both come from index 0 of their
        // lists.
        Assert.Same(NeckMaterials.All[0], move.lineRenderer.SharedMaterial);
        Assert.Same(ToiletArt.All[0], player.Toilet.Sprite);
        Assert.True(move.moveSpeed > 0f);
    }

    [Fact]
    public void The_flow_controller_is_wired_to_its_panels_and_the_stick_waits_on_the_in_game_overlay()
    {
        using var game = new ContentGame();
        game.Game.Step();
        var menu = game.Menu;

        Assert.True(menu.MainMenuPanel.ActiveInHierarchy);
        Assert.False(menu.InGamePanel.ActiveSelf);
        foreach (var hidden in new[] { menu.WinPanel, menu.LossPanel, menu.SkinPnl }) Assert.False(hidden.ActiveSelf);
        // No saved progress was given, so this is also the check on a new player's first level.
        Assert.Equal("Level 1", menu.LevelText.Value);
        Assert.True(menu.Tut.ActiveSelf);
        Assert.NotEmpty(menu.skeletonGraphics);
        Assert.NotEmpty(menu.ToiletPart);
        // Three is the least number of food pictures accepted; more may be added freely.
        Assert.True(menu.FoodItemSprites.Length >= 3);
        Assert.NotNull(menu.character);

        // Nothing steers before Play: the stick lives under the hidden overlay.
        var stick = menu.character.joystick!;
        Assert.False(stick.GameObject.ActiveInHierarchy);
        Assert.Same(menu.InGamePanel.Transform, stick.Transform.Parent);

        Assert.NotNull(game.Spawner.HitFX.GetComponent<ParticleBurst>());
        Assert.False(game.Spawner.HitFX.ActiveSelf);
        Assert.True(EasyAds.instance.IsAlive());
        Assert.True(game.Ads.IsBannerShowing);
    }

    [Fact]
    public void The_longest_level_label_fits_the_menu_card_and_the_in_game_badge()
    {
        // The largest possible level number gives the widest label. It is shown capped as 9999,
        // which the check below relies on.
        using var game = new ContentGame(progress: p => p.SetInt("LevelNo", int.MaxValue));
        game.Game.Step();
        // The badge sits on the in-game overlay, so play has to begin before its text can be
        // checked.
        game.Menu.Play();
        game.Game.Step(2);

        var badge = game.Menu.InGamePanel.Transform.Find("LevelBadgeText")!.GameObject.GetComponent<Engine.UI.Text>()!;
        foreach (var label in new[] { game.Menu.LevelText, badge })
        {
            Assert.Equal("Level 9999", label.Value);
            var width = label.GetComponent<Engine.UI.RectTransform>()!.Size.X;
            // The lower bound of 1 rejects a label with no laid-out text, which would otherwise
            // fit any box.
            Assert.InRange(label.GetLayout().ContentWidth, 1f, width);
        }
    }

    [Fact]
    public void Every_skin_is_in_the_skeleton_and_the_shop_with_its_own_base_and_neck_and_skin_1_comes_first_and_free()
    {
        using var game = new ContentGame();
        game.Game.Step();
        // The shop builds its entries on its first frame, which comes when its panel is first opened.
        Assert.Empty(game.Shop.itemUIs);
        // Opening the panel and stepping once gives the shop the first frame on which it builds
        // its entries.
        game.Menu.Skins();
        game.Game.Step();
        var shop = game.Shop;
        var names = shop.DogNames;

        // A full three by three grid.
        Assert.Equal(9, names.Length);
        Assert.Equal("skin 1", names[0]);
        Assert.Equal(names.Length, names.Distinct().Count());
        foreach (var name in names)
        {
            Assert.NotNull(HeadSkeleton.Data.FindSkin(name));
            // The menu's previews are checked one by one, since each has its own reference to
            // skeleton data.
            foreach (var preview in game.Menu.skeletonGraphics) Assert.NotNull(preview.Data!.FindSkin(name));
        }
        // The lists may be longer than the skin list but not shorter, as skin, base and neck are
        // matched by index. Only the part in use has to be free of repeats.
        Assert.True(game.Menu.ToiletsSprites.Length >= names.Length);
        Assert.True(game.Spawner.materials.Length >= names.Length);
        Assert.Equal(names.Length, game.Menu.ToiletsSprites.Take(names.Length).Distinct().Count());
        // Compared by colour and not by object, so two separate materials that look the same would
        // fail.
        Assert.Equal(names.Length, game.Spawner.materials.Take(names.Length).Select(m => m.Color).Distinct().Count());

        Assert.Equal(names.Length, shop.itemUIs.Count);
        // The first skin costs nothing and is in use from the start, so the head always has
        // something to wear.
        Assert.Equal(0, shop.itemUIs[0].price);
        Assert.True(shop.itemUIs[0].IsUsed);
        Assert.Equal("1000", shop.CoinsText.Value);
    }

    [Fact]
    public void Buying_a_skin_in_the_shop_redresses_the_head_the_neck_the_base_and_the_menu()
    {
        using var game = new ContentGame();
        game.Game.Step();
        // Goes through the real button, so its place on screen and its wiring are tested along
        // with the shop.
        game.Click(game.Menu.MainMenuPanel.Transform.Find("SkinsButton")!.GameObject);
        game.Game.Step();
        Assert.True(game.Menu.SkinPnl.ActiveInHierarchy);

        var second = game.Shop.itemUIs[1];
        game.Game.Step();
        game.Click(second.buyObj);
        game.Game.Step();

        Assert.True(second.IsUsed);
        // The 1000 coins of a new game are spent exactly, so the second skin's price is 1000.
        Assert.Equal("0", game.Shop.CoinsText.Value);
        var head = game.Spawner.vexloController.GetComponentInChildren<SkeletonAnimation>()!;
        Assert.Equal("skin 2", head.Skeleton.Skin?.Name);
        // Head, neck, base and previews must all move to index 1 together; a list in another order
        // would dress them in parts of different skins.
        Assert.Same(NeckMaterials.All[1], game.Menu.character.lineRenderer.SharedMaterial);
        Assert.Same(ToiletArt.All[1], game.Spawner.vexloController.Toilet.Sprite);
        Assert.All(game.Menu.skeletonGraphics, g => Assert.Equal("skin 2", g.Skeleton.Skin?.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keyboard_or_a_pad_opens_the_shop_and_the_back_key_leaves_it_as_its_back_button_does(bool pad)
    {
        using var game = new ContentGame();
        var input = game.Game;
        var gamepad = input.Gamepad(0);
        // The pad is connected only in its own case, so the keyboard case proves that the keys
        // work alone.
        gamepad.Connected = pad;
        // Sends one press from the device under test and steps once, so that two presses in a row
        // are not merged into one frame.
        void Press(Key key, GamepadButton button)
        {
            if (pad) gamepad.Tap(button);
            else input.KeyPress(key);
            input.Step();
        }
        input.Step();
        // The first move shows the focus on Play, the second takes it down to Skins.
        Press(Key.Down, GamepadButton.DpadDown);
        Press(Key.Down, GamepadButton.DpadDown);
        Press(Key.Enter, GamepadButton.A);
        // One more step after the confirming press gives the opened panel a frame before it is
        // checked.
        input.Step();
        Assert.True(game.Menu.SkinPnl.ActiveInHierarchy);

        Press(Key.Escape, GamepadButton.B);
        input.Step();
        Assert.False(game.Menu.SkinPnl.ActiveInHierarchy);
        Assert.True(game.Menu.MainMenuPanel.ActiveInHierarchy);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_back_key_does_nothing_in_play_and_the_arrows_steer_instead_of_moving_a_focus()
    {
        using var game = new ContentGame();
        game.Game.Step();
        // Enter works without an arrow key before it: the press alone starts play from the menu.
        game.Game.KeyPress(Key.Enter);
        game.Game.Step(2);
        Assert.True(game.Menu.InGamePanel.ActiveInHierarchy);

        game.Game.KeyPress(Key.Escape);
        game.Game.Step(2);
        // Both panels are checked, since leaving play could show either as a hidden overlay or as
        // an opened menu.
        Assert.True(game.Menu.InGamePanel.ActiveInHierarchy);
        Assert.False(game.Menu.MainMenuPanel.ActiveInHierarchy);

        var start = game.Menu.character.Transform.Position;
        // Up is held down and not tapped, because the neck grows only while steering lasts.
        game.Game.KeyDown(Key.Up);
        game.Game.Step(10);
        Assert.True(game.Menu.character.Transform.Position.Y > start.Y + 0.5f, "the up arrow did not stretch the neck");
        // The arrow keys move the focus in the menu, so a visible focus here would mean that one
        // key did both jobs.
        Assert.Null(FocusNavigator.Of(game.Runtime).VisibleFocus);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_shop_marks_the_prices_the_coins_cannot_reach_and_answers_a_press_on_one()
    {
        using var game = new ContentGame();
        game.Game.Step();
        game.Menu.Skins();
        // The first step builds the entries and the second gives their price tags a frame before
        // they are read.
        game.Game.Step();
        game.Game.Step();
        var entries = game.Shop.itemUIs;
        PriceTag Tag(ItemUI item) => item.buyObj.GetComponent<PriceTag>()!;

        // No note shows until a press, on any entry (the first one's buy button is hidden, as it is in use).
        Assert.All(entries, e => Assert.False(Tag(e).NoteBox!.ActiveInHierarchy));
        // 1000 coins at the start: the second skin is within reach, the last one is not.
        var cheap = entries[1];
        var dear = entries[^1];
        // Guards the test's own assumption: if prices change so that both skins are within reach
        // or both beyond it, the test stops here with a clear cause.
        Assert.True(cheap.price <= 1000 && dear.price > 1000);
        Assert.Equal((Palette.Ink, true), (Tag(cheap).Price!.Color, Tag(cheap).Affordable));
        // Colour and flag are compared as a pair, so a tag that looks right but is marked wrongly
        // still fails.
        Assert.Equal((Palette.Danger, false), (Tag(dear).Price!.Color, Tag(dear).Affordable));

        var button = dear.buyObj.GetComponent<RectTransform>()!;
        // Kept to show first that the press shakes the button, and later that it returns to
        // exactly this place.
        var rest = button.AnchoredPosition;
        game.Click(dear.buyObj);
        game.Game.Step();
        game.Game.Step();
        Assert.True(Tag(dear).NoteBox!.ActiveSelf, "a note answers the press");
        // The note gives the shortfall, not the price: a skin at 1500 would read "Need 500 more".
        Assert.Equal($"Need {dear.price - 1000} more", Tag(dear).Note!.Value);
        Assert.NotEqual(rest, button.AnchoredPosition);
        // A refused press must leave both the coins and the lock as they were.
        Assert.Equal("1000", game.Shop.CoinsText.Value);
        Assert.False(dear.IsUnlock);

        // The shake dies away and the note goes; a press on a skin the coins reach buys it and shows no note.
        for (var i = 0; i < 120; i++) game.Game.Step();
        Assert.Equal(rest, button.AnchoredPosition);
        Assert.False(Tag(dear).NoteBox!.ActiveSelf);
        game.Click(cheap.buyObj);
        game.Game.Step();
        Assert.True(cheap.IsUnlock);
        Assert.False(Tag(cheap).NoteBox!.ActiveSelf);
    }

    [Fact]
    public void Enemies_of_both_kinds_have_their_animations_and_drops_that_fall_when_released()
    {
        using var game = new ContentGame();
        var templates = game.Spawner.LevelPrefabs;
        // The templates are searched with inactive objects included, or enemies below a
        // switched-off object would be missed.
        var enemies = templates.SelectMany(t => t.GetComponentsInChildren<Puzzle.EnemyControler>(includeInactive: true)).ToList();
        Assert.Contains(enemies, e => e.GameObject.CompareTag("Enemy"));
        Assert.Contains(enemies, e => e.GameObject.CompareTag("EnemyMega"));

        var looks = new HashSet<SkeletonData>();
        foreach (var enemy in enemies)
        {
            var skeleton = enemy.GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true)!;
            // These are the states an enemy can be put into by its zone, by a hit from either side
            // and by a lost level.
            foreach (var name in new[] { "idle", "scare", "win", "die", "die2" }) Assert.NotNull(skeleton.Data!.FindAnimation(name));
            looks.Add(skeleton.Data!);
            Assert.NotNull(enemy.GameObject.GetComponentInChildren<Puzzle.EnemyScare>(includeInactive: true));
            Assert.NotEmpty(enemy.ItemsOnDie);
            foreach (var drop in enemy.ItemsOnDie)
            {
                // Drops wait switched off until the enemy dies. Their dynamic body then makes them
                // fall, and the collider gives them contacts.
                Assert.False(drop.ActiveSelf);
                Assert.NotNull(drop.GetComponent<Collider2D>());
                Assert.Equal(RigidbodyType2D.Dynamic, drop.GetComponent<Rigidbody2D>()!.BodyType);
            }
        }
        // An ordinary enemy and a mega one never share a look.
        Assert.True(looks.Count >= 2);
    }

    [Fact]
    public void The_menu_covers_the_level_between_its_Play_and_Skins_buttons()
    {
        using var game = new ContentGame();
        game.Game.Step();
        var panel = game.Menu.MainMenuPanel;
        UIRect Rect(string name) => panel.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var play = Rect("PlayButton");
        var skins = Rect("SkinsButton");
        // Y grows upwards, so a rectangle's top edge is Y plus Height. With Skins at 200 and 80
        // high, its top is 280, and Play at 320 leaves a band 40 high.
        Assert.True(play.Y > skins.Y + skins.Height, "the Play button stands above the Skins button");

        // The band between the buttons, as wide as the wider one, must lie under one opaque card of the menu.
        var band = new UIRect(MathF.Min(play.X, skins.X), skins.Y + skins.Height, MathF.Max(play.Width, skins.Width), play.Y - skins.Y - skins.Height);
        // Pictures that could let the level show through are left out: those without a sprite or
        // with alpha below 1. The panel's own image does not count as a card either.
        var cards = panel.GetComponentsInChildren<Image>().Where(i => i.Sprite is not null && i.GameObject != panel && i.Color.A >= 1f);
        Assert.Contains(cards, c =>
        {
            var r = c.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            // One card has to contain the band on all four sides; two cards that cover it only
            // together do not pass.
            return r.X <= band.X && r.Y <= band.Y && r.X + r.Width >= band.X + band.Width && r.Y + r.Height >= band.Y + band.Height;
        });
    }

    [Fact]
    public void No_button_nor_the_stick_lies_under_the_banner_strip()
    {
        using var game = new ContentGame();
        game.Game.Step();
        var menu = game.Menu;
        // All panels are opened together, which play never does, so that one pass covers the
        // buttons on each of them. The step after it lets them be laid out.
        foreach (var panel in new[] { menu.InGamePanel, menu.WinPanel, menu.LossPanel, menu.SkinPnl }) panel.SetActive(true);
        game.Game.Step();

        var banner = game.Ads.ShownBannerHeight;
        // The stick is not a button, so the search below would not find it and it is added by
        // hand.
        var controls = new List<GameObject> { menu.character.joystick!.GameObject };
        // The menu panel's parent holds the other panels too, so searching from there reaches
        // their buttons.
        var canvas = menu.MainMenuPanel.Transform.Parent!.GameObject;
        controls.AddRange(canvas.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.GameObject));
        // A search that found almost nothing would let the loop pass without testing much, so a
        // least number is required.
        Assert.True(controls.Count > 5);
        foreach (var control in controls)
        {
            var rect = control.GetComponent<RectTransform>()!.ScreenRect;
            // The banner takes the bottom strip of the screen, so a control is clear of it when
            // its lower edge is at or above the banner's height.
            Assert.True(rect.Y >= banner, $"'{control.Name}' reaches down to {rect.Y} px, under the {banner} px banner");
        }
    }

    [Fact]
    public void The_scene_plays_120_frames_after_Play_and_a_drag_without_an_error_line()
    {
        using var game = new ContentGame();
        game.Game.Step();
        game.Click(game.Menu.MainMenuPanel.Transform.Find("PlayButton")!.GameObject);
        game.Game.Step();
        Assert.True(game.Menu.InGamePanel.ActiveInHierarchy);
        Assert.False(game.Menu.MainMenuPanel.ActiveSelf);

        var head = game.Menu.character;
        var rest = head.Transform.Position;
        game.Game.PointerDown(270f, 760f);
        game.Game.Step();
        // Pointer Y counts from the top, so going from 760 to 700 drags 60 pixels up.
        game.Game.PointerMove(270f, 700f);
        // The pointer stays down for all 40 steps, which keeps the neck growing.
        game.Game.Step(40);
        Assert.True(head.Transform.Position.Y > rest.Y + 1f);
        game.Game.PointerUp(270f, 700f);
        // These 79 steps follow the 1 and the 40 above, making 120, and they cover the pull-back
        // after the release.
        game.Game.Step(79);

        Assert.Empty(game.Problems);
    }
}
