/*
 * Simulates and draws a spray of sprites in world space. Enabling empties the list and rewinds the
 * clock; each OnAnimate then ages, moves and removes the living before it adds newborns, and Draw
 * only reads what that left. Position, velocity and size take in the node's place and scale at
 * birth, so Draw goes through the painter's view and not the node's transform.
 */
using System.Runtime.InteropServices;

namespace NuvisCharm.Engine.Rendering;

/// <summary>Emits afresh each time it is enabled. Particles stay where they were born when the emitter moves on.</summary>
public sealed class ParticleEmitter(ParticleSettings settings) : Renderer
{
    /// <summary>The last share of its life, over which a particle fades.</summary>
    const float FadeShare = 0.4f;

    // A source of their own, so that changing an effect never changes how a seeded game plays.
    static readonly PerRun<Random> Scatter = new(() => new Random(1));

    readonly List<Particle> particles = [];
    float age;
    /// <summary>
    /// Counts births since enabling, the dead included, so a particle that dies is not replaced.
    /// </summary>
    int born;

    protected internal override void Draw(Painter painter)
    {
        var tint = Tint * settings.Color;
        foreach (var particle in particles)
        {
            var left = 1 - particle.Age / particle.Life;
            // The square makes size change fastest just after birth: with Growth 3, half a life
            // gives a factor of 2.5.
            var size = particle.Size * float.Lerp(settings.Growth, 1, left * left);
            var angle = settings.Aligned
                ? float.RadiansToDegrees(MathF.Atan2(particle.Velocity.Y, particle.Velocity.X))
                : particle.Rotation;
            painter.Transform = Maths.Placement(particle.Position, angle, new Vector2(size)) * painter.View;
            painter.DrawSprite(settings.Sprite, settings.Sprite.Bounds, tint with { A = tint.A * Maths.Clamp01(left / FadeShare) });
        }
    }

    protected override void OnEnabled()
    {
        particles.Clear();
        // Below zero until the delay has passed, which holds back all births.
        age = -settings.Delay;
        born = 0;
    }

    protected override void OnAnimate()
    {
        var delta = Time.Delta;
        var unit = MathF.Abs(Node.Scale.Y);
        // Particle is a struct, so the loop needs references into the list, which must not change
        // length meanwhile.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity.Y -= settings.Gravity * unit * delta;
            particle.Velocity /= 1 + settings.Drag * delta;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);

        age += delta;
        // With Burst 5, Rate 10 and age 0.25 the target is 5 + 2 = 7, so two are added if five
        // were born.
        for (; age >= 0 && born < settings.Burst + (int)(settings.Rate * age); born++)
            particles.Add(Bear(Scatter.Value, unit));
    }

    /// <summary>
    /// The square root spreads births evenly over the disc instead of crowding its centre.
    /// </summary>
    Particle Bear(Random random, float unit) => new()
    {
        Position = Node.Position.AsVector2()
            + Maths.Direction(360 * random.NextSingle()) * MathF.Sqrt(random.NextSingle()) * settings.Radius * unit,
        Velocity = Maths.Direction(settings.Angle.Draw(random)) * settings.Speed.Draw(random) * unit,
        Life = settings.Life.Draw(random),
        Size = settings.Size.Draw(random) * unit,
        Rotation = settings.Rotation.Draw(random),
        Spin = settings.Spin.Draw(random),
    };

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin;
    }
}
