using System.Numerics;
using Engine;
using Engine.UI;
using PuzzleContent;

namespace Puzzle.Tests.Levels;

/// <summary>
/// Every piece of every shipped level lies in the view of the default 540 x 960 screen and clear of what the
/// in-game overlay puts over the level: the level label, the stick's resting base and the banner strip. The
/// overlay's places are read from the real scene, so moving a control moves the check with it.
/// </summary>
public class LevelViewTests
{
    // The banner strip at the bottom of the screen, in canvas units of the 1080 x 1920 canvas.
    private const float BannerHeight = 150f;

    private static readonly Lazy<Zones> Overlay = new(ReadOverlay);

    [Theory]
    [MemberData(nameof(LevelFiles.Names), MemberType = typeof(LevelFiles))]
    public void EveryPieceLiesInTheViewAndClearOfTheOverlay(string levelFile)
    {
        var level = LevelFileReader.Read(LevelCatalog.Text(levelFile), levelFile, out var error) ?? throw new InvalidOperationException(error);
        var zones = Overlay.Value;
        var problems = new List<string>();
        for (var i = 0; i < level.Pieces.Count; i++)
        {
            var piece = level.Pieces[i];
            if (LevelLayout.IsDrifting(piece)) continue;
            var box = LevelLayout.Outline(level, i);
            var what = $"pieces[{i}] ({piece.Kind.ToString().ToLowerInvariant()}) from ({box.Min.X:0.##}, {box.Min.Y:0.##}) to ({box.Max.X:0.##}, {box.Max.Y:0.##})";
            if (Overlaps(box, zones.Label)) problems.Add($"{what} lies under the level label");
            // The floor and the ledges frame the level: they may run past the sides and under the stick and the banner.
            if (LevelLayout.IsFrame(piece))
            {
                if (box.Max.X < zones.View.Min.X || box.Min.X > zones.View.Max.X || box.Max.Y < zones.View.Min.Y || box.Min.Y > zones.View.Max.Y)
                    problems.Add($"{what} lies wholly outside the view");
                continue;
            }
            if (box.Min.X < zones.View.Min.X || box.Max.X > zones.View.Max.X || box.Min.Y < zones.View.Min.Y || box.Max.Y > zones.View.Max.Y)
                problems.Add($"{what} is cut off by the edge of the view");
            if (Overlaps(box, zones.Stick)) problems.Add($"{what} lies under the stick's resting base");
            if (box.Min.Y < zones.BannerTop) problems.Add($"{what} lies under the banner");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheCheckFindsAPieceCutOffAtTheEdgeOrUnderTheOverlay()
    {
        // A fixture that states the rule: each entry breaks it once.
        var zones = Overlay.Value;
        var file = """
            {"name": "Out of view", "start": [0, -2.62], "pieces": [
              {"kind": "food", "at": [2.7, 0]},
              {"kind": "food", "at": [-1.8, 4.5]},
              {"kind": "enemy", "at": [1.7, -3.2]},
              {"kind": "food", "at": [0, 0]}
            ]}
            """;
        var level = LevelFileReader.Read(file, "out.json", out var error)!;
        Assert.Null(error);
        var edge = LevelLayout.Outline(level, 0);
        Assert.True(edge.Max.X > zones.View.Max.X);
        Assert.True(Overlaps(LevelLayout.Outline(level, 1), zones.Label));
        Assert.True(Overlaps(LevelLayout.Outline(level, 2), zones.Stick));
        var clear = LevelLayout.Outline(level, 3);
        Assert.False(Overlaps(clear, zones.Label) || Overlaps(clear, zones.Stick));
    }

    private static bool Overlaps(PieceOutline box, (Vector2 Min, Vector2 Max) zone) =>
        box.Min.X < zone.Max.X && box.Max.X > zone.Min.X && box.Min.Y < zone.Max.Y && box.Max.Y > zone.Min.Y;

    private static Zones ReadOverlay()
    {
        using var run = new PuzzleRun();
        new RouteDriver(run).PressPlay();
        var screen = run.Runtime.Screen;
        Assert.Equal((540, 960), (screen.Width, screen.Height));
        // The camera shows 10 units from bottom to top, centred on the origin.
        var perUnit = screen.Height / 10f;
        Vector2 World(Vector2 p) => new((p.X - screen.Width / 2f) / perUnit, (p.Y - screen.Height / 2f) / perUnit);
        (Vector2, Vector2) Rect(RectTransform control) => (World(control.ScreenRect.Min), World(control.ScreenRect.Max));
        var view = (World(Vector2.Zero), World(new Vector2(screen.Width, screen.Height)));
        var canvasScale = screen.Height / 1920f;
        return new Zones(view, Rect(run.Runtime.Find("LevelBadge")!.GetComponent<RectTransform>()!), Rect(run.Runtime.Find("Joystick")!.GetComponent<Joystick>()!.Background!), -5f + BannerHeight * canvasScale / perUnit);
    }

    private sealed record Zones((Vector2 Min, Vector2 Max) View, (Vector2 Min, Vector2 Max) Label, (Vector2 Min, Vector2 Max) Stick, float BannerTop);
}
