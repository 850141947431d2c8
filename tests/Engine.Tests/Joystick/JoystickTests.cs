/*
 * Checks the stick under a single finger: the values it gives, how far the knob travels, where the
 * base stands, and what ends or prevents a press. Build makes a game with one stick, and Hold
 * presses and drags, leaving the finger down. Pointer input is read in Step, so a test steps
 * between the press and the move and again before it asserts. Host y grows downwards while the
 * stick's values and screen positions grow upwards, so signs flip between input and result.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.Joystick;

// Screen 540 x 960, canvas scale 0.5: the stick's area is the bottom half of the screen (host y 480 to 960)
// and its base is 200 canvas units wide, so 50 screen pixels of travel make a value of 1.
public class JoystickTests
{
    /// <summary>
    /// The middle of the stick's area: half of 540 across, and halfway between 480 and 960 down.
    /// </summary>
    private const float PressX = 270f;
    private const float PressY = 720f;

    private static (HeadlessGame Game, Engine.UI.Joystick Stick) Build()
    {
        Engine.UI.Joystick? stick = null;
        var game = new HeadlessGame(rt =>
        {
            var canvas = rt.CreateCanvas("Canvas");
            // The area of 1080 x 960 canvas units covers 540 x 480 pixels at scale 0.5, centred a
            // quarter of the way up the screen.
            stick = JoystickBuilder.Create(canvas.GameObject, "Joystick", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1080f, 960f), 200f, 100f);
        });
        game.Step();
        return (game, stick!);
    }

    private static void Hold(HeadlessGame game, float dx, float dy)
    {
        game.PointerDown(PressX, PressY);
        // The press needs a step of its own, so that the stick takes this point as its zero before
        // the finger moves.
        game.Step();
        game.PointerMove(PressX + dx, PressY + dy);
        game.Step();
    }

    /// <summary>
    /// The offset is divided by 50 pixels: 9.5 gives 0.19 and 10 gives 0.2, so there is no dead
    /// zone or jump at such small pushes. Moving up is a negative dy and a positive value.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0f, 0.19f, 0f)]
    [InlineData(10f, 0f, 0.2f, 0f)]
    [InlineData(-9.5f, 9.5f, -0.19f, -0.19f)]
    [InlineData(0f, -10f, 0f, 0.2f)]
    public void Values_are_the_offset_from_the_press_over_half_the_base_width(float dx, float dy, float horizontal, float vertical)
    {
        var (game, stick) = Build();
        using var _ = game;
        Hold(game, dx, dy);

        Assert.Equal(horizontal, stick.Horizontal, 1e-6f);
        Assert.Equal(vertical, stick.Vertical, 1e-6f);
    }

    [Theory]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(60f, -80f, 0.6f, 0.8f)]
    [InlineData(-30f, 40f, -0.6f, -0.8f)]
    public void A_finger_beyond_the_base_gives_a_vector_of_length_one_and_the_knob_stays_on_the_rim(float dx, float dy, float horizontal, float vertical)
    {
        var (game, stick) = Build();
        using var _ = game;
        // Doubling puts every case beyond the rim: (60, -80) becomes (120, -160), 200 pixels long,
        // and is cut to the unit vector (0.6, 0.8).
        Hold(game, dx * 2f, dy * 2f);

        Assert.Equal(horizontal, stick.Horizontal, 1e-5f);
        Assert.Equal(vertical, stick.Vertical, 1e-5f);
        var knobOffset = stick.Handle!.ScreenPosition - stick.Background!.ScreenPosition;
        // The rim is half the base width: 200 units at scale 0.5 are 100 pixels, so the radius is
        // 50.
        Assert.Equal(50f, knobOffset.Length(), 1e-3f);
    }

    [Fact]
    public void The_base_appears_at_the_press_and_goes_back_with_both_values_zero_after_release()
    {
        var (game, stick) = Build();
        using var _ = game;
        var rest = stick.Background!.ScreenPosition;
        game.PointerDown(100f, 900f);
        game.Step();
        // The base centre moves to the finger; host y 900 is 60 pixels above the bottom of a 960
        // pixel screen.
        Assert.Equal(new Vector2(100f, 60f), stick.Background.ScreenPosition);
        game.PointerMove(130f, 900f);
        game.Step();
        Assert.Equal(0.6f, stick.Horizontal, 1e-6f);

        game.PointerUp(130f, 900f);
        game.Step();

        // Compared without a tolerance: release must set the values to exactly zero.
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
        Assert.False(stick.IsPressed);
        Assert.Equal(rest, stick.Background.ScreenPosition);
        Assert.Equal(rest, stick.Handle!.ScreenPosition);
    }

    [Fact]
    public void A_press_outside_the_area_moves_nothing_and_gives_zero()
    {
        var (game, stick) = Build();
        using var _ = game;
        var rest = stick.Background!.ScreenPosition;
        // Host y 200 lies above the area's top edge at 480.
        game.PointerDown(270f, 200f);
        game.Step();
        game.PointerMove(320f, 260f);
        game.Step();
        // Dragging into the area later does not pick the stick up either.
        game.PointerMove(270f, 720f);
        game.Step();

        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(rest, stick.Background.ScreenPosition);
    }

    [Fact]
    public void A_disabled_stick_reads_zero_even_while_the_finger_stays_down()
    {
        var (game, stick) = Build();
        using var _ = game;
        Hold(game, 30f, 0f);
        Assert.Equal(0.6f, stick.Horizontal, 1e-6f);

        // The finger is neither moved nor lifted, so the zero below comes from disabling alone.
        stick.Enabled = false;
        game.Step();

        Assert.Equal(0f, stick.Horizontal);
    }
}
