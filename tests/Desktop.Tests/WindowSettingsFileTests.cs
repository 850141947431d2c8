/*
 * Checks how the window's placement is kept between runs, using real files in a temporary folder.
 * Save and Load are run against that folder with a log that collects its lines, so each test can
 * check both the result and what was reported. The last test needs no file: it checks when a
 * monitor still shows enough of a window to reopen it there.
 */
using Engine;

namespace Desktop.Tests;

public sealed class WindowSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets an empty folder and an
    /// empty log, and Dispose removes the folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("window-settings-").FullName;
    private readonly ListLogSink sink = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, WindowSettingsFile.FileName);

    [Theory]
    [InlineData(540, 960, 100, 40, false)]
    [InlineData(1920, 1080, -1920, 0, true)]
    [InlineData(120, 16384, 0, 0, false)]
    public void APlacementSavedIsThePlacementLoaded(int width, int height, int x, int y, bool fullScreen)
    {
        var placement = new WindowPlacement(width, height, x, y, fullScreen);
        WindowSettingsFile.Save(folder, placement, new Log(sink));
        Assert.Equal(placement, WindowSettingsFile.Load(folder, new Log(sink)));
        // Written as the saves are: no temporary file is left beside it.
        Assert.Equal([FilePath], Directory.GetFiles(folder));
        Assert.Empty(sink.Lines);
    }

    /// <summary>
    /// The cases in order: text cut short, a root that is no object, a missing field, a string for
    /// a number, a fraction, then a width, a height and a position out of range.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 540, \"height\": 9")]
    [InlineData("[1, 2]")]
    [InlineData("{\"width\": 540, \"height\": 960, \"x\": 0, \"y\": 0}")]
    [InlineData("{\"width\": \"wide\", \"height\": 960, \"x\": 0, \"y\": 0, \"fullScreen\": false}")]
    [InlineData("{\"width\": 54.5, \"height\": 960, \"x\": 0, \"y\": 0, \"fullScreen\": false}")]
    [InlineData("{\"width\": 0, \"height\": 960, \"x\": 0, \"y\": 0, \"fullScreen\": false}")]
    [InlineData("{\"width\": 540, \"height\": 99999, \"x\": 0, \"y\": 0, \"fullScreen\": false}")]
    [InlineData("{\"width\": 540, \"height\": 960, \"x\": 9000000, \"y\": 0, \"fullScreen\": false}")]
    public void ADamagedFileIsSetAsideWithAWarningAndTheWindowOpensAsOnAFirstRun(string text)
    {
        File.WriteAllText(FilePath, text);
        Assert.Null(WindowSettingsFile.Load(folder, new Log(sink)));
        var warning = Assert.Single(sink.Lines);
        Assert.StartsWith("warning: the window settings " + FilePath + " are damaged; kept as " + FilePath + ".corrupt", warning);
        // The text must survive unchanged under the new name while the old name is freed, so the
        // next load finds no file.
        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void AFirstRunHasNoPlacementAndNoWarning()
    {
        Assert.Null(WindowSettingsFile.Load(folder, new Log(sink)));
        Assert.Empty(sink.Lines);
    }

    /// <summary>
    /// The window is 540 wide: at x = -480 it shows 60 pixels and passes, at -500 only 40 and
    /// fails. At y = -5 its top edge lies above the monitor.
    /// </summary>
    [Theory]
    // A monitor at (0, 0), 1920 x 1080: the top strip of the window must be on it far enough to grab.
    [InlineData(100, 100, true)]
    [InlineData(1900, 100, false)]
    [InlineData(-480, 0, true)]
    [InlineData(-500, 0, false)]
    [InlineData(100, -5, false)]
    [InlineData(100, 1040, false)]
    [InlineData(2500, 300, false)]
    public void AWindowOpensWhereItWasOnlyIfAMonitorStillShowsItsTitleBar(int x, int y, bool onMonitor)
    {
        var monitor = new MonitorArea(0, 0, 1920, 1080);
        Assert.Equal(onMonitor, monitor.HoldsTitleBarOf(new WindowPlacement(540, 960, x, y, false)));
    }
}
