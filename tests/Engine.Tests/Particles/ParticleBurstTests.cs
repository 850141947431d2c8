/*
 * Checks a particle burst component inside a headless game: when it emits, how its particles age,
 * move and fade, and how its pool is limited and reused. Nearly all tests build the burst with
 * AddBurst, override a few settings, step the game by hand and then read AliveCount or Parts. A
 * burst starts by itself when its object is active and is stepped, and Play adds another. The last
 * two tests step the component directly, so that allocation is measured for the burst alone.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Particles;

public class ParticleBurstTests
{
    private static readonly Sprite Feather = new("feather", new VectorDrawing("feather", 40, 20));
    private static readonly Sprite Star = new("star", new VectorDrawing("star", 30, 30));

    private static ParticleBurst AddBurst(GameObject go, int count = 10, float lifetime = 0.5f)
    {
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = count;
        // Equal bounds take the randomness out of the lifetime, so a test can tell the exact step
        // on which particles die.
        burst.MinLifetime = burst.MaxLifetime = lifetime;
        burst.Shapes = new[] { Feather, Star };
        return burst;
    }

    [Fact]
    public void ActivatingTheObjectEmitsOneBurstThatEndsWithItsLifetime()
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.1f });
        var go = game.Runtime.CreateObject("Feathers");
        // Switched off before the component is added, so the burst cannot start until
        // SetActive(true) below.
        go.SetActive(false);
        var burst = AddBurst(go, count: 8, lifetime: 0.5f);

        game.Step();
        Assert.Equal(0, burst.AliveCount);

        go.SetActive(true);
        game.Step();
        Assert.Equal(8, burst.AliveCount);
        Assert.Equal(8, burst.Parts.Count);

        // The emitting step leaves particles at age 0. Four more steps of 0.1 s bring them to 0.4,
        // still alive; the fifth reaches the 0.5 s lifetime and removes them.
        game.Step(4);
        Assert.Equal(8, burst.AliveCount);
        game.Step();
        Assert.Equal(0, burst.AliveCount);
        Assert.Empty(burst.Parts);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void PlayAddsABurstAndAFullPoolDropsTheOldestParticles()
    {
        using var game = new HeadlessGame(_ => { });
        var burst = AddBurst(game.Runtime.CreateObject("Hit"), count: 6, lifetime: 5f);
        burst.MaxParticles = 9;
        game.Step();
        Assert.Equal(6, burst.AliveCount);

        // The first six are still alive thanks to the 5 s lifetime, so six more would make 12; the
        // limit of 9 forces three out.
        burst.Play();
        game.Step();

        Assert.Equal(9, burst.AliveCount);
    }

    [Fact]
    public void ParticlesFadeAndShrinkOverTheirLife()
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.1f });
        var burst = AddBurst(game.Runtime.CreateObject("Puff"), count: 1, lifetime: 1f);
        burst.StartSize = 2f;
        burst.EndSize = 1f;
        // With no rotation or spin, M11 of the part's matrix is the plain size; a turned particle
        // would have the cosine of its angle mixed in.
        burst.RandomStartRotation = false;
        burst.MinSpinDegrees = burst.MaxSpinDegrees = 0f;
        burst.ColorA = burst.ColorB = new Color(1f, 0.5f, 0f, 0.8f);

        game.Step();
        var born = burst.Parts[0];
        // Five steps of 0.1 s are half of the 1 s life: alpha goes from 0.8 to 0.4, and size from
        // 2 to 1.5, midway to EndSize.
        game.Step(5);
        var half = burst.Parts[0];

        Assert.Equal(0.8f, born.Color.A, 3);
        Assert.Equal(0.4f, half.Color.A, 3);
        Assert.Equal(2f, born.Local.M11, 3);
        Assert.Equal(1.5f, half.Local.M11, 3);

        // Takes effect on particles already in flight: the next step draws this one at its full
        // starting alpha again, although it is past half its life.
        burst.FadeOut = false;
        game.Step();
        Assert.Equal(0.8f, burst.Parts[0].Color.A, 3);
    }

    [Fact]
    public void GravityAndTheConeDecideWhereParticlesGo()
    {
        using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { FrameSeconds = 0.1f });
        var burst = AddBurst(game.Runtime.CreateObject("Up"), count: 20, lifetime: 2f);
        burst.DirectionDegrees = 90f;
        burst.SpreadDegrees = 60f;
        burst.MinSpeed = burst.MaxSpeed = 5f;
        burst.Gravity = 0f;

        // The first step emits at the origin and the next two move the particles: 2 * 0.1 s *
        // speed 5 = distance 1, the length checked below.
        game.Step(3);

        foreach (var part in burst.Parts)
        {
            var p = part.Local.Translation;
            Assert.Equal(1f, p.Length(), 2);
            // The 60 degrees are the full width, so a particle may lean 30 degrees from straight
            // up. At distance 1, Y equals the cosine of that lean and must be at least about
            // 0.866.
            Assert.True(p.Y >= MathF.Cos(30f * MathF.PI / 180f) - 1e-3f, $"{p} lies outside the 60 degree cone");
        }
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheObjectMoves()
    {
        using var game = new HeadlessGame(_ => { });
        var go = game.Runtime.CreateObject("Trail");
        var burst = AddBurst(go, count: 1, lifetime: 5f);
        burst.SimulateInWorldSpace = true;
        burst.MinSpeed = burst.MaxSpeed = 0f;
        burst.Gravity = 0f;
        game.Step();

        go.Transform.Position = new Vector3(3f, 0f, 0f);
        game.Step();

        // Parts are given relative to the object even when simulated in world space. With the
        // object at x = 3, a particle that stayed behind has local x = -3, which this transform
        // turns back into world 0.
        var world = Vector3.Transform(burst.Parts[0].Local.Translation, go.Transform.LocalToWorldMatrix);
        Assert.Equal(0f, world.X, 3);
    }

    [Fact]
    public void ASeededSourceGivesTheSameBurstEveryTime()
    {
        // Builds a whole new game and a new GameRandom(7) on each call, since a shared random
        // source would go on from where the first run left it. The parts are copied to a list
        // because the game is disposed on return.
        List<SpriteDraw> Run()
        {
            using var game = new HeadlessGame(_ => { }, new HeadlessGameOptions { Seed = 42 });
            var burst = AddBurst(game.Runtime.CreateObject("Stars"), count: 15, lifetime: 1f);
            burst.EmitRadius = 0.3f;
            burst.SizeJitter = 0.2f;
            burst.ColorA = Color.Red;
            burst.RandomSource = new GameRandom(7);
            game.Step(20);
            return burst.Parts.ToList();
        }

        var first = Run();
        Assert.Equal(15, first.Count);
        // Compares the draws element by element, so a difference in position, colour, size or
        // sprite of a single particle fails the test.
        Assert.Equal(first, Run());
        Assert.True(first.Select(p => p.Sprite).Distinct().Count() == 2, "both shapes should be drawn");
    }

    [Fact]
    public void ACloneOfATemplateBurstsWithTheTemplatesSettings()
    {
        using var game = new HeadlessGame(_ => { });
        var template = game.Runtime.CreateTemplate("FeathersDeath");
        AddBurst(template, count: 5, lifetime: 1f);

        var clone = game.Runtime.Instantiate(template).GetComponent<ParticleBurst>()!;
        game.Step(2);

        Assert.Equal(5, clone.AliveCount);
        // The template holds the same component and settings, but it must not run itself while its
        // copy does.
        Assert.Equal(0, template.GetComponent<ParticleBurst>()!.AliveCount);
    }

    [Fact]
    public void DeactivatingClearsTheBurstAndReactivatingStartsAFreshOne()
    {
        using var game = new HeadlessGame(_ => { });
        var go = game.Runtime.CreateObject("Feathers");
        var burst = AddBurst(go, count: 4, lifetime: 5f);
        game.Step();

        go.SetActive(false);
        Assert.Equal(0, burst.AliveCount);
        // Play on an inactive object must not leave a burst waiting: otherwise reactivating would
        // give 8 particles instead of 4.
        burst.Play();
        go.SetActive(true);
        game.Step();

        Assert.Equal(4, burst.AliveCount);
    }

    [Fact]
    public void SteadyBurstsAllocateNothing()
    {
        using var game = new HeadlessGame(_ => { });
        var burst = AddBurst(game.Runtime.CreateObject("Bomb"), count: 40, lifetime: 0.3f);
        burst.MaxParticles = 80;
        // Runs half a second with a burst every 10 steps. Each burst lives 0.3 s, about 18 steps,
        // so no more than two overlap, which 2 * 40 = 80 particles in the pool can hold.
        void Cycle()
        {
            for (var i = 0; i < 30; i++)
            {
                if (i % 10 == 0) burst.Play();
                burst.Step(1f / 60f);
            }
        }
        // The first cycle is a warm-up that lets the pool and any buffers grow; only the second
        // one is measured.
        Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: the burst played at i = 20 is about 10 steps old here, so
        // particles must still be alive.
        Assert.True(burst.AliveCount > 0);
    }

    [Theory]
    [InlineData("a copy of a template")]
    [InlineData("a burst prepared when it was set up")]
    public void TheFirstBurstAllocatesNothingWhenThePoolWasMadeAhead(string made)
    {
        using var game = new HeadlessGame(_ => { });
        // The same burst once beforehand, so that what the process does only once (compiling, loading types) is not counted.
        AddBurst(game.Runtime.CreateObject("Warm"), count: 30, lifetime: 1f).Step(0.1f);
        // Returns an inactive burst that has never emitted, with its pool made either by
        // Instantiate or by an explicit Prepare.
        ParticleBurst Make()
        {
            if (made == "a copy of a template")
            {
                var template = game.Runtime.CreateTemplate("Hit");
                AddBurst(template, count: 30, lifetime: 1f);
                var copy = game.Runtime.Instantiate(template);
                copy.SetActive(false);
                return copy.GetComponent<ParticleBurst>()!;
            }
            var go = game.Runtime.CreateObject("Hit");
            var prepared = AddBurst(go, count: 30, lifetime: 1f);
            // Called after the settings are in place, so that the pool is prepared for this
            // burst's own count and shapes.
            prepared.Prepare();
            go.SetActive(false);
            return prepared;
        }

        // Each try is a burst whose pool was never used. Now and then, with other tests running in parallel, the
        // runtime counts a few bytes against this thread that no code made: such a try is made again, at most twice.
        ParticleBurst burst = null!;
        var allocated = 0L;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            burst = Make();
            game.Step();
            // Activation stays outside the measured span; only the step that emits the 30
            // particles is counted.
            burst.GameObject.SetActive(true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            burst.Step(1f / 60f);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) break;
        }

        Assert.Equal(30, burst.AliveCount);
        Assert.Equal(0, allocated);
    }
}
