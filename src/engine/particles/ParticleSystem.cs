/*
 * Simulates short-lived particles and turns each into one textured quad. While it plays, Update
 * moves and ages the live ones, then adds the births owed from Rate and Burst if it is still
 * emitting. Live particles sit packed at the front of one array with ParticleCount as the border,
 * and simulating, copying and drawing all work on that stretch. Positions stay in the system's own
 * space: Draw carries them into the world with quads that face the camera, while DrawFlat leaves
 * them to the batch's transform.
 */
namespace Corvane.Engine.Particles;

/// <summary>Which cell of the texture's sheet a particle shows.</summary>
public enum ParticleSheetEnum
{
    FIXED,
    RANDOM,
    OVER_LIFETIME,
}

/// <summary>Emits and draws particles that move with its object. Ranges are drawn from between their X and Y.</summary>
public sealed class ParticleSystem : QuadRenderer
{
    public float Duration = 1;
    public bool Looping = true;
    public bool PlayOnAwake;
    public float SimulationSpeed = 1;
    public int MaxParticles = 64;

    /// <summary>Particles a second.</summary>
    public float Rate = 10;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst;

    public ParticleShapeEnum Shape;
    public float Radius;
    public float ConeAngle = 25;
    public Vector3 BoxSize = Vector3.One;

    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed = Vector2.One;
    public Vector2 Size = new(0.3f);
    public Vector2 Rotation;
    public Vector2 Spin;
    public Vector3 Acceleration;

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag;

    /// <summary>Degrees a second about the system's up axis.</summary>
    public float Orbit;

    /// <summary>Each particle takes one of these at random.</summary>
    public Color[] Colors = [Color.White];

    /// <summary>Factors spread evenly over a particle's life.</summary>
    public float[] SizeOverLife = [1],
        AlphaOverLife = [1, 1, 1, 0];

    /// <summary>None draws soft discs.</summary>
    public Texture? Texture;

    public int SheetColumns = 1,
        SheetRows = 1;
    public ParticleSheetEnum Sheet;

    /// <summary>The fixed cell as a fraction of the sheet, which runs from the top left, row by row.</summary>
    public float SheetFrame;

    /// <summary>A canvas draws it, in the canvas's units, and cameras do not.</summary>
    public bool InCanvas;

    private Particle[] m_Particles = [];
    private float m_CycleTime;
    /// <summary>
    /// Births due but not yet made; the fraction carries over, so a low Rate still emits at short
    /// steps.
    /// </summary>
    private float m_Owed;
    private bool m_IsBurstDue;

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    protected internal override bool HasContent => ParticleCount > 0 && !InCanvas;

    protected override Bounds LocalBounds
    {
        get
        {
            // A quad's corner lies about 0.71 of its drawn size from its centre, so twice Size
            // leaves room for SizeOverLife factors up to about 2.8.
            float reach = 0;
            foreach (ref Particle particle in Live)
                reach = Math.Max(reach, particle.Position.Length() + 2 * particle.Size);
            return new Bounds(Vector3.Zero, new Vector3(2 * reach));
        }
    }

    private Span<Particle> Live => m_Particles.AsSpan(0, ParticleCount);

    /// <summary>Starts a cycle, unless one is running.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, m_IsBurstDue, m_CycleTime, m_Owed) = (true, true, 0, 0);
    }

    /// <summary>Ends the emission; the live particles run their course.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => ParticleCount = 0;

    /// <summary>Copies the live particles out, and returns how many there are.</summary>
    public int GetParticles(Span<Particle> particles)
    {
        // A shorter span gets only the first particles, and the result counts those copied.
        int count = Math.Min(ParticleCount, particles.Length);
        Live[..count].CopyTo(particles);
        return count;
    }

    public void SetParticles(ReadOnlySpan<Particle> particles, int count)
    {
        Reserve();
        ParticleCount = Math.Min(count, MaxParticles);
        particles[..ParticleCount].CopyTo(m_Particles);
    }

    /// <summary>Adds the particles flat in the XY plane of the batch's transform.</summary>
    public void DrawFlat(QuadBatch batch, float alpha)
    {
        bool wasAdditive = batch.Additive;
        batch.Additive = Additive;
        AddQuads(batch, Matrix4x4.Identity, Vector3.UnitX, Vector3.UnitY, alpha);
        batch.Additive = wasAdditive;
    }

    protected override void Fill(QuadBatch batch) => DrawFlat(batch, 1);

    protected internal override void Draw(QuadBatch batch, Camera camera)
    {
        // Quads take one scale for both sides, the X one without its sign, so a mirrored object
        // does not turn them over.
        float scale = Math.Abs(Transform.LossyScale.X);
        batch.Additive = Additive;
        AddQuads(batch, Transform.LocalToWorld, camera.Transform.Right * scale, camera.Transform.Up * scale, 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void Update()
    {
        float step = Time.DeltaTime * SimulationSpeed;
        if (step <= 0 || !IsPlaying)
            return;
        // Ageing comes first, so that the dead free their slots for births and newborns keep age 0
        // and their birthplace until the next step.
        Advance(step);
        if (IsEmitting)
            EmitFor(step);
    }

    private static float Pick(Vector2 range) => range.X == range.Y ? range.X : Rng.Range(range.X, range.Y);

    private static float Sample(float[] curve, float t)
    {
        // With [1, 1, 1, 0] and t = 0.75, at is 2.25, so the result lies a quarter of the way from
        // 1 to 0: 0.75. A single entry is constant.
        float at = t * (curve.Length - 1);
        int index = Math.Min((int)at, curve.Length - 1);
        return float.Lerp(curve[index], curve[Math.Min(index + 1, curve.Length - 1)], at - index);
    }

    private void Reserve()
    {
        // Only grows, so lowering MaxParticles holds back births but drops no live particle.
        if (m_Particles.Length < MaxParticles)
            Array.Resize(ref m_Particles, MaxParticles);
    }

    private void Advance(float step)
    {
        Quaternion orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Orbit * step * Maths.DEG_TO_RAD);
        // Survivors slide to the front in order. The kept index never passes the slot being read,
        // so no unread particle is overwritten.
        int kept = 0;
        foreach (Particle old in Live)
        {
            Particle particle = old;
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
                continue;
            // The factor stops at 0, since a large Drag * step would otherwise reverse the motion;
            // Drag 2 over 0.1 seconds keeps 0.8.
            particle.Velocity = (particle.Velocity + Acceleration * step) * Math.Max(0, 1 - Drag * step);
            // Orbit turns the position but not the velocity, which keeps its direction in the
            // system's space.
            particle.Position = Vector3.Transform(particle.Position + particle.Velocity * step, orbit);
            particle.Rotation += particle.Spin * step;
            m_Particles[kept++] = particle;
        }
        ParticleCount = kept;
    }

    private void EmitFor(float step)
    {
        // Rate 10, a step of 0.25 and a due Burst of 5 owe 7.5: seven are born and 0.5 waits.
        m_Owed += Rate * step + (m_IsBurstDue ? Burst : 0);
        m_IsBurstDue = false;
        Reserve();
        for (; m_Owed >= 1; m_Owed--)
        {
            // At the limit a birth is dropped but still paid off, so no backlog bursts out once
            // slots free up.
            if (ParticleCount < MaxParticles)
                m_Particles[ParticleCount++] = Spawn();
        }

        m_CycleTime += step;
        // The overrun carries into the next cycle: 1.02 with a Duration of 1 leaves 0.02. The new
        // burst waits for the next call; without Looping, emission ends here.
        if (m_CycleTime >= Duration)
            (m_CycleTime, IsEmitting, m_IsBurstDue) = (m_CycleTime - Duration, Looping, true);
    }

    private Particle Spawn()
    {
        (float sin, float cos) = MathF.SinCos(Rng.Value * MathF.Tau);
        // One number serves both the cone's radius and its tilt, so particles nearer the rim lean
        // further: 0.25 gives half of Radius and half of ConeAngle.
        float spread = Rng.Value;
        var level = new Vector3(cos, 0, sin);
        // The angle from straight up. The arccosine spreads a sphere's directions evenly instead
        // of crowding them at the poles.
        float tilt =
            Shape == ParticleShapeEnum.SPHERE
                ? MathF.Acos(2 * spread - 1)
                : ConeAngle * Maths.DEG_TO_RAD * MathF.Sqrt(spread);
        Vector3 tilted = level * MathF.Sin(tilt) + Vector3.UnitY * MathF.Cos(tilt);
        (Vector3 position, Vector3 direction) = Shape switch
        {
            ParticleShapeEnum.SPHERE => (tilted * Radius * MathF.Cbrt(Rng.Value), tilted),
            ParticleShapeEnum.CONE => (level * Radius * MathF.Sqrt(spread), tilted),
            ParticleShapeEnum.RING => (level * Radius, level),
            ParticleShapeEnum.UPRIGHT_RING => (new Vector3(cos, sin, 0) * Radius, new Vector3(cos, sin, 0)),
            _ => ((new Vector3(spread, Rng.Value, Rng.Value) - new Vector3(0.5f)) * BoxSize, Vector3.UnitY),
        };
        return new Particle
        {
            Position = position,
            Velocity = direction * Pick(Speed),
            Rotation = Pick(Rotation),
            Spin = Pick(Spin),
            Size = Pick(Size),
            Lifetime = Pick(Lifetime),
            Color = Colors[Rng.Range(0, Colors.Length)],
            Frame = Rng.Value,
        };
    }

    private void AddQuads(QuadBatch batch, in Matrix4x4 place, Vector3 right, Vector3 up, float alpha)
    {
        Texture texture = Texture ?? SoftDisc.Texture;
        foreach (ref Particle particle in Live)
        {
            float life = particle.Age / particle.Lifetime;
            float half = particle.Size * Sample(SizeOverLife, life) / 2;
            (float sin, float cos) = MathF.SinCos(particle.Rotation * Maths.DEG_TO_RAD);
            // Half-edges of the quad, turned clockwise: at 90 degrees x becomes -up, so the right
            // side points down.
            Vector3 x = (right * cos - up * sin) * half;
            Vector3 y = (right * sin + up * cos) * half;
            Vector3 centre = Vector3.Transform(particle.Position, place);
            Color color = particle.Color with { A = particle.Color.A * Sample(AlphaOverLife, life) * alpha };
            float frame = Sheet switch
            {
                ParticleSheetEnum.RANDOM => particle.Frame,
                ParticleSheetEnum.OVER_LIFETIME => life,
                _ => SheetFrame,
            };
            batch.Add(texture, centre - x - y, centre - x + y, centre + x + y, centre + x - y, Cell(frame), color);
        }
    }

    private Rect Cell(float frame)
    {
        // In a sheet of 4 columns and 2 rows, frame 0.7 gives 5.6, so cell 5: row 1, column 1. The
        // clamp keeps a frame of 1 in the last cell.
        int cells = SheetColumns * SheetRows;
        (int row, int column) = Math.DivRem(Math.Clamp((int)(frame * cells), 0, cells - 1), SheetColumns);
        // Rows count from the top but Y from the bottom, so row 1 of 2 starts at 0.
        return new Rect((float)column / SheetColumns, 1 - (row + 1f) / SheetRows, 1f / SheetColumns, 1f / SheetRows);
    }
}
