/*
 * Checks the command-line parser from the outside: arguments go in, and either an options object
 * or one error line comes out. Bad input must give null with the exact message, good input a null
 * error with the expected options. Some rows are wrong in a single value, others only in how
 * options combine. The remaining tests cover the frame a screenshot is taken on, which is derived
 * from other options, and the demo names in the usage text.
 */
namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row is wrong by itself: 10x10 lies under the 120 pixel minimum, -1 is outside 0 to 1,
    /// and --seed ends the line with no value after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "x" }, "--frames takes a whole number above 0, not 'x'")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus' (see --help)")]
    [InlineData(new[] { "--game", "chess" }, "--game takes puzzle or climber, not 'chess'")]
    [InlineData(new[] { "--size", "10x10" }, "--size takes WIDTHxHEIGHT in pixels, 120 to 8192 each (for example 540x960), not '10x10'")]
    [InlineData(new[] { "--fixed-dt", "-1" }, "--fixed-dt takes seconds between 0 and 1 (for example 0.016667), not '-1'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value (see --help)")]
    public void BadOptionsGiveOneClearLine(string[] args, string expected)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        // The whole message is compared, so any change of wording has to be made here too.
        Assert.Equal(expected, error);
    }

    [Fact]
    public void GoodOptionsAreRead()
    {
        var options = CommandLineParser.Parse(
            ["--game", "climber", "--headless", "--frames", "120", "--fixed-dt", "0.02", "--seed", "7", "--data-dir", "/tmp/x", "--size", "600x1000"],
            out var error);
        Assert.Null(error);
        // The whole object is compared, so options not given must keep their defaults. --size
        // fills three properties: 600, 1000 and the flag that a size was given.
        Assert.Equal(
            new CommandLineOptions
            {
                Game = GameChoice.Climber, Headless = true, Frames = 120, FixedDeltaTime = 0.02f, Seed = 7,
                DataDirectory = "/tmp/x", ScreenWidth = 600, ScreenHeight = 1000, SizeGiven = true,
            },
            options);
    }

    /// <summary>
    /// Rows about a clash supply whatever else the options require, so that only the clash is left
    /// to report: --record r.txt with --replay r.txt also names a game, and --at-frame 0 comes with
    /// a screenshot file. Frame 9 with --frames 5 fails because the run would end before the
    /// screenshot.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--at-frame", "3" }, "--at-frame needs --screenshot FILE.png")]
    [InlineData(new[] { "--at-frame", "0", "--screenshot", "a.png" }, "--at-frame takes a whole number above 0, not '0'")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot writes a PNG: give a file name ending in .png, not 'shot.jpg'")]
    [InlineData(new[] { "--screenshot", "a.png", "--headless" }, "--screenshot needs a window: drop --headless (on a machine without a display, run under xvfb-run -a)")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5", "--at-frame", "9" }, "--at-frame 9 comes after the last frame (--frames 5)")]
    [InlineData(new[] { "--replay", "r.txt" }, "--replay plays input into one game: add --game puzzle|climber or --demo NAME")]
    [InlineData(new[] { "--replay", "r.txt", "--record", "r.txt", "--game", "puzzle" }, "--record would overwrite the --replay file: give it another name")]
    [InlineData(new[] { "--demo", "nope" }, "--demo takes one of input-echo, physics, skeleton, canvas, not 'nope'")]
    [InlineData(new[] { "--demo", "input-echo", "--game", "puzzle" }, "--game and --demo both name what to run: give one of them")]
    [InlineData(new[] { "--record" }, "--record needs a value (see --help)")]
    [InlineData(new[] { "--autoplay" }, "--autoplay lets the climber play itself: add --game climber")]
    [InlineData(new[] { "--autoplay", "--game", "puzzle" }, "--autoplay lets the climber play itself: add --game climber")]
    [InlineData(new[] { "--autoplay", "--game", "climber", "--replay", "r.txt" }, "--autoplay and --replay both drive the game: give one of them")]
    [InlineData(new[] { "--frame-stats" }, "--frame-stats needs a value (see --help)")]
    [InlineData(new[] { "--game", "puzzle", "--replay", "r.txt", "--frame-stats", "r.txt" }, "--frame-stats would overwrite an input or recording file: give it another name")]
    public void BadCombinationsGiveOneClearLine(string[] args, string expected)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void MeasuringOptionsAreRead()
    {
        var options = CommandLineParser.Parse(["--game", "climber", "--autoplay", "--frame-stats", "frames.txt", "--unpaced"], out var error);
        Assert.Null(error);
        // The climber is named because --autoplay is refused without it, as the rows above show.
        Assert.Equal(
            new CommandLineOptions { Game = GameChoice.Climber, Autoplay = true, FrameStatsFile = "frames.txt", Unpaced = true },
            options);
    }

    [Fact]
    public void ReplayScreenshotAndDemoOptionsAreRead()
    {
        var options = CommandLineParser.Parse(
            ["--demo", "input-echo", "--replay", "in.txt", "--record", "out.txt", "--screenshot", "s.png", "--at-frame", "7", "--no-ads"],
            out var error);
        Assert.Null(error);
        // --demo stands in for --game here, which is enough for --replay to be accepted.
        Assert.Equal(
            new CommandLineOptions
            {
                Demo = "input-echo", ReplayFile = "in.txt", RecordFile = "out.txt", ScreenshotFile = "s.png", AtFrame = 7, NoAds = true,
            },
            options);
        // The derived frame must follow the explicit --at-frame 7.
        Assert.Equal(7, options!.ScreenshotFrame);
    }

    /// <summary>
    /// An explicit --at-frame wins (4 of 30), otherwise the --frames limit is used (30), and with
    /// neither the first frame is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "s.png" }, 1)]
    [InlineData(new[] { "--screenshot", "s.png", "--frames", "30" }, 30)]
    [InlineData(new[] { "--screenshot", "s.png", "--frames", "30", "--at-frame", "4" }, 4)]
    public void TheScreenshotIsOfTheLastFrameUnlessAnotherIsNamed(string[] args, int frame) =>
        Assert.Equal(frame, CommandLineParser.Parse(args, out _)!.ScreenshotFrame);

    [Fact]
    public void HelpListsTheDemos() => Assert.Contains("input-echo", CommandLineParser.Usage);
}
