namespace Desktop.Tests;

public class LevelOptionTests
{
    [Theory]
    [InlineData(new[] { "--level" }, "--level needs a value (see --help)")]
    [InlineData(new[] { "--level", "a.json" }, "--level plays a puzzle level file: add --game puzzle")]
    [InlineData(new[] { "--level", "a.json", "--game", "climber" }, "--level plays a puzzle level file: add --game puzzle")]
    [InlineData(new[] { "--game", "puzzle", "--level", "no/such/level.json" }, "--level: no file 'no/such/level.json'")]
    public void ABadLevelOptionGivesOneClearLine(string[] args, string expected)
    {
        Assert.Null(CommandLineParser.Parse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void ALevelFileIsTakenWithThePuzzle()
    {
        var file = Path.GetTempFileName();
        try
        {
            var options = CommandLineParser.Parse(["--game", "puzzle", "--level", file], out var error);
            Assert.Null(error);
            Assert.Equal(file, options!.LevelFile);
            Assert.Contains("--level FILE", CommandLineParser.Usage);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
