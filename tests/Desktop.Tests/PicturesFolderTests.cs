namespace Desktop.Tests;

public class PicturesFolderTests
{
    [Theory]
    [InlineData("/pics", null, null, "/pics")]
    [InlineData("relative", null, null, "/home/ann/Pictures")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder")]
    [InlineData(null, "/cfg", "# comment\nXDG_PICTURES_DIR=\"/data/shots\"\n", "/data/shots")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/\"\n", "/home/ann/Pictures")]
    [InlineData(null, null, null, "/home/ann/Pictures")]
    public void TheFolderFollowsTheDesktopsSettings(string? direct, string? configHome, string? userDirs, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = direct, ["XDG_CONFIG_HOME"] = configHome };
        var expectedDirsFile = Path.Combine(configHome ?? "/home/ann/.config", "user-dirs.dirs");
        var folder = PicturesFolder.Resolve(
            name => env.GetValueOrDefault(name),
            "/home/ann",
            path => path == expectedDirsFile ? userDirs : null);
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void ATakenNameGetsACounter()
    {
        var taken = new HashSet<string> { "/p/arcade-duo-20260102-030405.png", "/p/arcade-duo-20260102-030405-2.png" };
        var path = PicturesFolder.NewScreenshotPath("/p", new DateTime(2026, 1, 2, 3, 4, 5), taken.Contains);
        Assert.Equal("/p/arcade-duo-20260102-030405-3.png", path);
    }
}
