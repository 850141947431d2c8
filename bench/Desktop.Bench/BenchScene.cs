/*
 * Builds a repeatable world of sprites and one line in a headless game for the renderers to draw.
 * The constructor creates everything through the game's runtime; after that Advance poses the
 * sprites directly, and no method here steps the game. The scene owns the game, so disposing the
 * scene ends it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Desktop.Bench;

/// <summary>The measured world: rotated sprites over the view and one long wandering line.</summary>
internal sealed class BenchScene : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>
    /// Parallel arrays: spin[i] is the starting angle of sprites[i].
    /// </summary>
    private readonly SpriteRenderer[] sprites;
    private readonly float[] spin;

    public BenchScene(int spriteCount, int linePoints)
    {
        Game = new HeadlessGame(_ => { }, new HeadlessGameOptions { ScreenWidth = Width, ScreenHeight = Height });
        var runtime = Game.Runtime;
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.BackgroundColor = Color.FromHex("#20303F");

        // The fixed seed gives the same layout on each run. Every sprite takes three numbers in
        // the order x, y, spin, so an added or moved draw changes all that follow.
        var random = new Random(7);
        Sprite = new Sprite("gem", SampleArt.Gem(), 100f);
        sprites = new SpriteRenderer[spriteCount];
        spin = new float[spriteCount];
        // Multiplying before dividing keeps this in floating point; Width / Height alone is
        // integer division and gives 0. A size of 5 gives a half width of 2.8125.
        var halfWidth = Camera.OrthographicSize * Width / Height;
        for (var i = 0; i < spriteCount; i++)
        {
            var go = runtime.CreateObject("gem" + i);
            go.Transform.Position = new Vector3((random.NextSingle() * 2f - 1f) * halfWidth, (random.NextSingle() * 2f - 1f) * Camera.OrthographicSize, 0f);
            go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite;
            sprites[i] = renderer;
            spin[i] = random.NextSingle() * 360f;
        }

        Line = runtime.CreateObject("trail").AddComponent<LineRenderer>();
        Line.SortingOrder = 1;
        Line.StartWidth = 0.12f;
        Line.EndWidth = 0.04f;
        Line.StartColor = Color.FromHex("#FFB000");
        Line.EndColor = Color.FromHex("#FF3D7F");
        var points = new Vector3[linePoints];
        for (var i = 0; i < linePoints; i++)
        {
            // t stays below 1 (0.9998 at the last of 5,000 points). Over that range the spiral
            // makes twelve turns while its radius grows from 0.3 to nearly 2.6, stretched 1.6
            // times in height.
            var t = i / (float)linePoints;
            var angle = t * MathF.PI * 24f;
            var radius = 0.3f + t * 2.3f;
            points[i] = new Vector3(MathF.Cos(angle) * radius + MathF.Sin(t * 91f) * 0.15f, MathF.Sin(angle) * radius * 1.6f, 0f);
        }
        Line.SetPositions(points);
    }

    public HeadlessGame Game { get; }

    public Camera Camera { get; }

    public Sprite Sprite { get; }

    public LineRenderer Line { get; }

    public IReadOnlyList<SpriteRenderer> Sprites => sprites;

    /// <summary>Turns every sprite a little, as a game would move its objects between frames.</summary>
    public void Advance(int frame)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            // The angle is worked out from the frame number, not added to the last one, so drawing
            // the same frame twice shows the same pose: a spin of 90 at frame 10 gives 110.
            sprites[i].Transform.LocalRotation = Rotations.AboutZ(spin[i] + frame * 2f);
        }
    }

    public void Dispose() => Game.Dispose();
}
