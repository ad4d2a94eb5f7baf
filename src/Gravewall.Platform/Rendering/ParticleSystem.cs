/*
 * Simulates short-lived particles and draws each as a screen-aligned square. OnEnable only
 * requests a start; the next Update calls Play, then ages and moves the live particles, and after
 * that emits new ones while the system is playing. Draw reads what Update left behind and changes
 * nothing. Positions are kept in world space, so moving the object affects where new particles
 * start, not those already in flight.
 */
namespace Gravewall.Platform;

/// <summary>
/// A small emitter of billboard particles: bursts and a steady rate, random speed, size and lifetime,
/// gravity in the world, colour fading from start to end. Particles follow game time. Each system
/// draws from a random source of its own, so effects never change the game's random sequence.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size;
    }

    private static int seeds;
    /// <summary>
    /// The shared counter gives each system a different seed, so two systems with equal settings
    /// don't move alike.
    /// </summary>
    private readonly RandomSource random = new(Interlocked.Increment(ref seeds));
    private Particle[] particles = new Particle[16];
    /// <summary>
    /// Live particles fill the first slots of the array, up to this count; whatever lies beyond is
    /// stale and gets overwritten by Emit.
    /// </summary>
    private int alive;
    private float elapsed, emitDebt;
    private bool playOnNextUpdate;

    public int MaxParticles { get; set; } = 256;
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int Burst { get; set; } = 12;
    public float RatePerSecond { get; set; }
    public Vector2 Lifetime { get; set; } = new(0.3f, 0.6f);
    public Vector2 Speed { get; set; } = new(0.5f, 1.5f);
    public Vector2 Size { get; set; } = new(0.05f, 0.1f);
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Vector3 Gravity { get; set; }

    /// <summary>Particles leave within the plane across this axis (the board's up axis by default).</summary>
    public Vector3 PlaneNormal { get; set; } = Vector3.UnitY;
    public Texture Texture { get; set; } = Textures.Circle(32, 0.5f);

    public bool IsPlaying { get; private set; }
    public int ParticleCount => alive;

    public void Play()
    {
        IsPlaying = true;
        elapsed = 0f;
        emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>
    /// Ends emission only: particles already alive go on moving and fading in Update until their
    /// lifetime runs out.
    /// </summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => alive = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Emitting waits for the first update, so an effect switched on and then moved bursts where it was put.
        playOnNextUpdate = PlayOnEnable;
    }

    protected internal override void Update()
    {
        if (playOnNextUpdate)
        {
            playOnNextUpdate = false;
            Play();
        }
        float dt = Engine.Clock.DeltaTime;
        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // aged in this same pass. Removal is cheap but doesn't keep the particles in
                // order.
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!IsPlaying)
            return;
        elapsed += dt;
        if (RatePerSecond > 0f)
        {
            // Carries the fraction of a particle over to later frames. At 10 per second and 0.016
            // s a frame, 0.16 is added each time; the seventh frame reaches 1.12, emits one and
            // keeps 0.12.
            emitDebt += RatePerSecond * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }
        if (elapsed >= Duration)
        {
            // Play restarts the clock, drops the leftover fraction and fires the burst again,
            // without removing live particles.
            if (Loop)
                Play();
            else
                IsPlaying = false;
        }
    }

    private void Emit(int n)
    {
        var origin = Transform.Position;
        var normal = Vector3.Normalize(PlaneNormal);
        // Crossing with a parallel vector would give zero, which can't be normalized, so Z
        // replaces X as the helper when the normal lies close to the X axis.
        var axisA = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        var axisB = Vector3.Cross(normal, axisA);
        for (int k = 0; k < n && alive < MaxParticles; k++)
        {
            // Doubles the storage from 16 but never past MaxParticles; the loop condition ensures
            // there is still room to grow here.
            if (alive == particles.Length)
                Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
            float angle = random.Range(0f, MathF.Tau);
            var direction = axisA * MathF.Cos(angle) + axisB * MathF.Sin(angle);
            particles[alive++] = new Particle
            {
                Position = origin,
                Velocity = direction * random.Range(Speed.X, Speed.Y),
                Lifetime = random.Range(Lifetime.X, Lifetime.Y),
                Size = random.Range(Size.X, Size.Y),
            };
        }
    }

    internal override void Draw(in CameraView view, DrawList list)
    {
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var centre = view.ToScreen(p.Position);
            float half = p.Size * view.PixelsPerUnit(p.Position) * 0.5f;
            // Update has removed particles whose age reached their lifetime, so the fraction stays
            // below 1.
            var color = Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
            list.Rect(new ScreenRect(centre.X - half, centre.Y - half, half * 2f, half * 2f), Texture, color);
        }
    }
}
