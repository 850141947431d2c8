using System.Numerics;

namespace Engine;

/// <summary>
/// A burst of sprite particles (feathers, stars, puffs), emitted when its object becomes active and on
/// <see cref="Play"/>, simulated on scaled time and drawn as one <see cref="SpriteDraw"/> per live particle,
/// placed relative to this object like a <see cref="MeshRenderer"/>'s parts.
/// </summary>
/// <remarks>
/// The emission waits for this frame's late step, so an object that is activated and then moved in the same
/// frame bursts where it ends up. Particles live in a pool sized when the burst wakes (and again should a burst
/// need more); bursts reuse it and allocate nothing. When a burst needs more slots than are free, the oldest particles make room.
/// </remarks>
public sealed class ParticleBurst : Renderer, IPartsSource
{
    /// <summary>Particles emitted per burst.</summary>
    public int Count = 12;

    /// <summary>Most particles alive at once; 0 means <see cref="Count"/>.</summary>
    public int MaxParticles;

    /// <summary>Slowest start speed, in units per second.</summary>
    public float MinSpeed = 1f;

    /// <summary>Fastest start speed, in units per second.</summary>
    public float MaxSpeed = 3f;

    /// <summary>Centre of the emission cone in degrees in the x-y plane: 0 along +x, 90 straight up.</summary>
    public float DirectionDegrees = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 sends particles all around.</summary>
    public float SpreadDegrees = 360f;

    /// <summary>Particles start anywhere within this distance of the centre.</summary>
    public float EmitRadius;

    /// <summary>Downward acceleration along -y of the simulation space, in units per second squared.</summary>
    public float Gravity = 4f;

    /// <summary>Fraction of the velocity lost per second (air drag); 0 keeps it.</summary>
    public float Drag;

    /// <summary>Shortest life in seconds.</summary>
    public float MinLifetime = 0.6f;

    /// <summary>Longest life in seconds.</summary>
    public float MaxLifetime = 1f;

    /// <summary>Scale at birth: 1 draws the sprite at its own world size.</summary>
    public float StartSize = 1f;

    /// <summary>Scale at the end of life.</summary>
    public float EndSize = 0.5f;

    /// <summary>Each particle's size is multiplied by a random factor in [1 - jitter, 1 + jitter].</summary>
    public float SizeJitter;

    /// <summary>Whether alpha falls from the particle's colour to 0 over its life.</summary>
    public bool FadeOut = true;

    /// <summary>One end of the colour range; each particle takes a random mix of the two ends.</summary>
    public Color ColorA = Color.White;

    /// <summary>The other end of the colour range.</summary>
    public Color ColorB = Color.White;

    /// <summary>The shapes drawn; each particle takes one at random. A burst without shapes emits nothing.</summary>
    public Sprite[] Shapes = Array.Empty<Sprite>();

    /// <summary>Whether each particle starts at a random angle.</summary>
    public bool RandomStartRotation = true;

    /// <summary>Slowest spin in degrees per second (negative turns clockwise).</summary>
    public float MinSpinDegrees = -180f;

    /// <summary>Fastest spin in degrees per second.</summary>
    public float MaxSpinDegrees = 180f;

    /// <summary>Whether particles stay where they were emitted in the world (true) or move with the object (false).</summary>
    public bool SimulateInWorldSpace;

    /// <summary>Whether a burst is emitted each time the object becomes active (clone, activation, add).</summary>
    public bool PlayOnEnable = true;

    /// <summary>Whether the simulation runs on real time, going on while the game is paused.</summary>
    public bool UseUnscaledTime;

    private Particle[] pool = Array.Empty<Particle>();
    private int alive;
    private int pendingBursts;

    /// <summary>The source of randomness; the runtime's seeded one unless set. A field, so clones keep drawing from the same source.</summary>
    public GameRandom? RandomSource;

    /// <summary>One sprite part per live particle, oldest first, refreshed in every late step.</summary>
    public List<SpriteDraw> Parts { get; } = new();

    /// <summary>Number of live particles.</summary>
    public int AliveCount => alive;

    /// <summary>True while particles are alive or a burst is waiting to be emitted.</summary>
    public bool IsPlaying => alive > 0 || pendingBursts > 0;

    /// <summary>Emits a burst in this frame's late step; does nothing while the object is inactive.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        pendingBursts++;
    }

    /// <summary>
    /// Makes the particle pool for the bursts as configured now, so that the first burst allocates nothing; call it once
    /// the burst is set up in code after it woke (a copy of one gets its pool when it is made, and a burst set up before it
    /// wakes when it wakes). A later change of the counts grows it on use.
    /// </summary>
    public void Prepare()
    {
        if (Shapes.Length == 0 || Count <= 0) return;
        Reserve();
    }

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        // A copy (a level's pieces, copied from their template as the level loads) gets its pool with it, not in the
        // frame of its first burst.
        Prepare();
    }

    /// <summary>Removes every live particle and any waiting burst.</summary>
    public void Clear()
    {
        alive = 0;
        pendingBursts = 0;
        for (var i = 0; i < pool.Length; i++) pool[i].Sprite = null!;
        Parts.Clear();
    }

    /// <inheritdoc />
    protected internal override void Awake() => Prepare();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) pendingBursts++;
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Clear();

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        var time = Runtime.Time;
        Step(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    /// <summary>Advances the particles, emits waiting bursts and refreshes <see cref="Parts"/>.</summary>
    internal void Step(float deltaSeconds)
    {
        Advance(deltaSeconds);
        for (; pendingBursts > 0; pendingBursts--) Emit();
        WriteParts();
    }

    private void Advance(float dt)
    {
        if (dt <= 0f || alive == 0) return;
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        var keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        var write = 0;
        for (var read = 0; read < alive; read++)
        {
            ref var p = ref pool[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * dt;
            p.RotationDegrees += p.SpinDegreesPerSecond * dt;
            if (write != read) pool[write] = p;
            write++;
        }
        for (var i = write; i < alive; i++) pool[i].Sprite = null!;
        alive = write;
    }

    private void Emit()
    {
        if (Shapes.Length == 0 || Count <= 0) return;
        var capacity = Reserve();
        var count = Math.Min(Count, capacity);
        var overflow = alive + count - capacity;
        if (overflow > 0)
        {
            // The oldest particles sit at the front: drop them to make room.
            Array.Copy(pool, overflow, pool, 0, alive - overflow);
            alive -= overflow;
        }

        var random = RandomSource ?? Runtime.Random;
        var origin = SimulateInWorldSpace ? Transform.Position : Vector3.Zero;
        var toSpace = SimulateInWorldSpace ? Transform.Rotation : Quaternion.Identity;
        for (var i = 0; i < count; i++)
        {
            var angle = (DirectionDegrees + random.Range(-0.5f, 0.5f) * SpreadDegrees) * (MathF.PI / 180f);
            var speed = random.Range(MinSpeed, MaxSpeed);
            var offset = Vector3.Zero;
            if (EmitRadius > 0f)
            {
                var around = random.Range(0f, MathF.Tau);
                var distance = EmitRadius * MathF.Sqrt(random.Value);
                offset = new Vector3(MathF.Cos(around) * distance, MathF.Sin(around) * distance, 0f);
            }
            ref var p = ref pool[alive++];
            p.Position = origin + Vector3.Transform(offset, toSpace);
            p.Velocity = Vector3.Transform(new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f), toSpace);
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, random.Range(MinLifetime, MaxLifetime));
            p.RotationDegrees = RandomStartRotation ? random.Range(0f, 360f) : 0f;
            p.SpinDegreesPerSecond = random.Range(MinSpinDegrees, MaxSpinDegrees);
            p.SizeJitter = SizeJitter > 0f ? 1f + random.Range(-SizeJitter, SizeJitter) : 1f;
            p.Color = Color.Lerp(ColorA, ColorB, random.Value);
            p.Sprite = Shapes[random.Range(0, Shapes.Length)];
        }
    }

    // Makes room for the most particles alive at once, in the pool and in the parts; returns that number.
    private int Reserve()
    {
        var capacity = Math.Max(0, Math.Max(Count, MaxParticles));
        if (pool.Length < capacity) Array.Resize(ref pool, capacity);
        if (Parts.Capacity < capacity) Parts.Capacity = capacity;
        return capacity;
    }

    private void WriteParts()
    {
        Parts.Clear();
        if (alive == 0) return;
        var toLocal = SimulateInWorldSpace ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            var t = p.Age / p.Lifetime;
            var size = (StartSize + (EndSize - StartSize) * t) * p.SizeJitter;
            var matrix = Matrix4x4.CreateScale(size, size, 1f)
                * Matrix4x4.CreateRotationZ(p.RotationDegrees * (MathF.PI / 180f))
                * Matrix4x4.CreateTranslation(p.Position);
            if (SimulateInWorldSpace) matrix *= toLocal;
            var color = FadeOut ? p.Color.WithAlpha(p.Color.A * (1f - t)) : p.Color;
            Parts.Add(new SpriteDraw(p.Sprite, matrix, color));
        }
    }
}
