using System;
using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// A particle effect simulated on game time in <see cref="Update"/> (it stands still while the game is
/// paused). Particles live in a fixed pool of <see cref="maxParticles"/>; the renderer reads
/// <see cref="particles"/> and draws each as a camera-facing square.
/// </summary>
public sealed class ParticleSystem : Behaviour, ISlotted
{
    /// <summary>The random stream particles draw from (their count per frame follows the frame rate).</summary>
    public const string RandomStream = "particles";

    /// <summary>The acceleration of gravity, scaled by <see cref="gravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Particles emitted per second while playing.</summary>
    public float rateOverTime = 10f;
    /// <summary>Particles emitted at once when play starts (and at each loop).</summary>
    public int burstCount;
    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float duration = 1f;
    /// <summary>Whether emission starts over after each cycle.</summary>
    public bool looping = true;
    /// <summary>Whether the effect plays as soon as it is enabled.</summary>
    public bool playOnAwake = true;
    /// <summary>Seconds each particle lives.</summary>
    public float startLifetime = 1f;
    /// <summary>Speed of a new particle in units per second.</summary>
    public float startSpeed = 3f;
    /// <summary>Edge length of a new particle.</summary>
    public float startSize = 0.2f;
    /// <summary>Size at the end of life, as a factor of the start size.</summary>
    public float endSizeFactor = 1f;
    /// <summary>Colour at birth.</summary>
    public Color startColor = Color.white;
    /// <summary>Colour at the end of life; the colour runs from the start colour to this one.</summary>
    public Color endColor = new(1f, 1f, 1f, 0f);
    /// <summary>How strongly gravity pulls (0 none, 1 full).</summary>
    public float gravityModifier;
    /// <summary>Where and in which directions particles start.</summary>
    public ParticleShape shape = ParticleShape.Cone;
    /// <summary>Half the opening angle of the cone, in degrees.</summary>
    public float coneAngle = 25f;
    /// <summary>Radius of the cone's disc or of the ball particles start in.</summary>
    public float shapeRadius = 0.1f;
    /// <summary>Whether particles glow (drawn unlit) rather than being lit like meshes.</summary>
    public bool unlit = true;

    // Made at the first emission: most effects of a crowd (an enemy's flames, kept for when it burns) never emit.
    private Particle[] pool = Array.Empty<Particle>();
    private int capacity = 200;
    private int count;
    private bool emitting;
    private float cycleTime;
    private float emitDebt;
    internal int worldSlot = -1;

    int ISlotted.Slot { get => worldSlot; set => worldSlot = value; }

    /// <summary>The most particles alive at once; changing it keeps as many live ones as fit.</summary>
    public int maxParticles
    {
        get => capacity;
        set
        {
            int n = Math.Max(1, value);
            if (n == capacity) return;
            capacity = n;
            if (pool.Length > 0) Array.Resize(ref pool, n);
            count = Math.Min(count, n);
        }
    }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, count);

    /// <summary>Number of live particles.</summary>
    public int particleCount => count;

    /// <summary>Whether the effect is emitting or still has live particles.</summary>
    public bool isPlaying => emitting || count > 0;

    /// <summary>Whether the effect is emitting.</summary>
    public bool isEmitting => emitting;

    /// <summary>Starts (or restarts) emission; the burst comes out at once.</summary>
    public void Play()
    {
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        if (burstCount > 0) Emit(burstCount);
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now (as many as the pool has room for).</summary>
    public void Emit(int n)
    {
        Transform t = transform;
        Vector3 origin = t.position;
        Quaternion rot = t.rotation;
        // Particles draw from their own stream: how many a frame emits depends on the frame rate.
        RandomSource rng = Engine.Stream(RandomStream);
        if (n > 0 && pool.Length == 0) pool = new Particle[capacity];
        for (int i = 0; i < n && count < pool.Length; i++)
        {
            Vector3 offset, dir;
            if (shape == ParticleShape.Sphere)
            {
                dir = rng.onUnitSphere;
                offset = rng.insideUnitSphere * shapeRadius;
            }
            else
            {
                // A direction within the cone around local +z, starting from a disc across it.
                float spread = MathF.Tan(Math.Clamp(coneAngle, 0f, 89f) * Mathf.Deg2Rad);
                Vector2 c = rng.insideUnitCircle;
                Vector2 disc = rng.insideUnitCircle * shapeRadius;
                dir = Vector3.Transform(Vector3.Normalize(new Vector3(c.X * spread, c.Y * spread, 1f)), rot);
                offset = Vector3.Transform(new Vector3(disc.X, disc.Y, 0f), rot);
            }
            float life = MathF.Max(startLifetime, 1e-3f);
            pool[count++] = new Particle
            {
                position = origin + offset,
                velocity = dir * startSpeed,
                size = startSize,
                color = startColor,
                remainingLifetime = life,
                startLifetime = life,
            };
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RenderWorld.Of(Engine).Add(this);
        if (playOnAwake) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        RenderWorld.Of(Engine).Remove(this);
        emitting = false;
        count = 0;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (!emitting) return;
        cycleTime += dt;
        if (rateOverTime > 0f)
        {
            emitDebt += rateOverTime * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            if (n > 0) Emit(n);
        }
        if (cycleTime >= duration)
        {
            if (looping)
            {
                cycleTime -= MathF.Max(duration, 1e-3f) * MathF.Floor(cycleTime / MathF.Max(duration, 1e-3f));
                if (burstCount > 0) Emit(burstCount);
            }
            else
            {
                emitting = false;
            }
        }
    }

    private void Simulate(float dt)
    {
        Vector3 pull = Gravity * (gravityModifier * dt);
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            Particle p = pool[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f) continue;
            p.velocity += pull;
            p.position += p.velocity * dt;
            float age = 1f - p.remainingLifetime / p.startLifetime;
            p.color = Color.Lerp(startColor, endColor, age);
            p.size = startSize * Mathf.LerpUnclamped(1f, endSizeFactor, age);
            pool[w++] = p;
        }
        count = w;
    }
}
