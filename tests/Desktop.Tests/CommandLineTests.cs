namespace Desktop.Tests;

public class CommandLineTests
{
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
        Assert.Equal(expected, error);
    }

    [Fact]
    public void GoodOptionsAreRead()
    {
        var options = CommandLineParser.Parse(
            ["--game", "climber", "--headless", "--frames", "120", "--fixed-dt", "0.02", "--seed", "7", "--data-dir", "/tmp/x", "--size", "600x1000"],
            out var error);
        Assert.Null(error);
        Assert.Equal(
            new CommandLineOptions
            {
                Game = GameChoice.Climber, Headless = true, Frames = 120, FixedDeltaTime = 0.02f, Seed = 7,
                DataDirectory = "/tmp/x", ScreenWidth = 600, ScreenHeight = 1000,
            },
            options);
    }
}
