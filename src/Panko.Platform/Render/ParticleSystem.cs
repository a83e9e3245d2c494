using System.Numerics;

namespace Panko.Platform;

/// <summary>
/// Particle bursts and streams simulated on game time: each particle flies from the object with a random
/// direction within <see cref="SpreadAngle"/> of <see cref="Direction"/>, falls with gravity times
/// <see cref="GravityModifier"/> and fades out over its lifetime. Drawn as its sprite, or as a disc.
/// </summary>
public sealed class ParticleSystem : Component
{
    public Sprite Sprite { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public float StartSize { get; set; } = 0.1f;
    public float EndSizeFactor { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 3f;
    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float GravityModifier { get; set; } = 1f;
    /// <summary>Mean emission direction in degrees (90 = up), relative to the object's angle.</summary>
    public float Direction { get; set; } = 90f;
    public float SpreadAngle { get; set; } = 360f;
    /// <summary>Particles per second while <see cref="IsEmitting"/>.</summary>
    public float Rate { get; set; }
    public bool IsEmitting { get; set; }
    public bool FadeOut { get; set; } = true;
    public int MaxParticles { get; set; } = 500;
    /// <summary>Layers of the solid colliders a falling particle lands on and rests on for the rest of its
    /// life; 0 (the default): particles fly through everything.</summary>
    public int CollisionMask { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    internal struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life;
        public bool Resting;
    }

    [NonSerialized] internal Particle[] particles;
    [NonSerialized] internal int count;
    [NonSerialized] float rateCarry;

    public int ParticleCount => count;

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsEmitting && Rate > 0)
        {
            rateCarry += Rate * dt;
            int n = (int)rateCarry;
            rateCarry -= n;
            if (n > 0) Emit(n);
        }
        var g = new Vector2(0, -9.81f * GravityModifier);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            if (p.Resting) continue;
            p.Velocity += g * dt;
            var next = p.Position + p.Velocity * dt;
            if (CollisionMask != 0 && Physics.SolidLinecast(p.Position, next, CollisionMask, out var landed))
            {
                next = landed;
                p.Velocity = Vector2.Zero;
                p.Resting = true;
            }
            p.Position = next;
        }
    }

    /// <summary>Emits a burst of <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        particles ??= new Particle[Math.Max(16, MaxParticles)];
        var origin = Transform.Position;
        float baseAngle = Transform.Angle + (Transform.Mirror ? 180 - Direction : Direction);
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            float a = (baseAngle + GameRandom.Range(-SpreadAngle / 2, SpreadAngle / 2)) * MathF.PI / 180f;
            float speed = GameRandom.Range(StartSpeedMin, StartSpeedMax);
            particles[count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
                Life = MathF.Max(0.01f, GameRandom.Range(LifetimeMin, LifetimeMax)),
            };
        }
    }

    public void Clear() => count = 0;
}
