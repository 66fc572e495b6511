/*
 * Simulates particles as structs in one list, advanced and drawn here without a node for each.
 * Play's bursts and the steady rate in OnLateUpdate both add through Throw, which fixes a
 * particle's start, speed and variation at birth. OnLateUpdate then ages and moves them and drops
 * the finished ones, and Draw works out size, tint and turn afresh from age. The steady rate uses
 * the first style, so an emitter that gets past OnLateUpdate's early return needs at least one.
 */
using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <summary>Throws particles from its node, steadily or in bursts. Once thrown they no longer follow it.</summary>
public sealed class ParticleEmitter(params ParticleStyle[] styles) : Visual
{
    private const float GoldenAngle = 2.39996f;
    private const float SwellShare = 0.12f;
    private const float VanishShare = 0.4f;

    private readonly List<Particle> particles = [];
    /// <summary>
    /// The fraction of a particle carried between frames. At a rate of 20 and frames of 0.02
    /// seconds it goes 0.4, 0.8, 1.2, then throws one and keeps 0.2.
    /// </summary>
    private float owed;
    private int born;

    /// <summary>Particles a second, of the first style.</summary>
    public float Rate { get; set; }

    /// <summary>Destroys the node once the last particle is gone.</summary>
    public bool DestroyWhenDone { get; init; }

    public int Count => particles.Count;

    /// <summary>Throws every style's burst.</summary>
    public void Play()
    {
        foreach (var style in styles)
        {
            Throw(style, style.BurstCount);
        }
    }

    protected internal override void OnLateUpdate()
    {
        if (Rate <= 0 && particles.Count == 0 && !DestroyWhenDone)
        {
            return;
        }
        var delta = Time.Delta;
        // Runs backwards so that removing a particle does not make the loop skip the next.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            ref var particle = ref CollectionsMarshal.AsSpan(particles)[i];
            particle.Age += delta / particle.Seconds;
            // Dividing by the drag, rather than subtracting it, keeps a long frame from reversing
            // the velocity.
            particle.Velocity = (particle.Velocity + particle.Style.Pull * delta) / (1 + particle.Style.Drag * delta);
            particle.Position += particle.Velocity * delta;
            if (particle.Age >= 1)
            {
                particles.RemoveAt(i);
            }
        }
        // A long frame counts for at most one lifetime: at a rate of 10 and a life of 1 second, a
        // 5 second stall owes 10 particles, not 50.
        owed += Rate * MathF.Min(delta, styles[0].Seconds);
        Throw(styles[0], (int)owed);
        owed %= 1;
        // This also holds when nothing has been thrown yet, so a burst must be played before the
        // first late update.
        if (DestroyWhenDone && particles.Count == 0)
        {
            Node.Destroy();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        particles.Clear();
    }

    protected override void Draw(WorldDrawList list)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var (style, age) = (particle.Style, particle.Age);
            var size = float.Lerp(
                style.Size.Start, style.Size.End, age * (2 - age)) * particle.Scale * Ease.Out(MathF.Min(age / SwellShare, 1));
            // Full until age 0.6, then falling to nothing at 1. It shrinks a mesh but fades a
            // sprite.
            var presence = Ease.InOut(MathF.Min((1 - age) / VanishShare, 1));
            var tint = Color.Lerp(style.Tint.Start, style.Tint.End, age);
            // Age times Seconds is the time lived, so the turn grows by Spin each second, from a
            // head start of Spin times Seconds.
            var turn = particle.Spin * (age + 1) * particle.Seconds;
            if (style.Mesh != null)
            {
                var world = Matrix4x4.CreateScale(size * presence) * Matrix4x4.CreateFromYawPitchRoll(turn, turn * 0.7f, 0);
                world.Translation = particle.Position;
                list.Add(style.Mesh, world, tint);
            }
            else if (style.Sprite != null)
            {
                var (right, up) = style.LiesFlat ? (Vector3.UnitX, Vector3.UnitZ) : (list.View.Right, list.View.Up);
                var (sin, cos) = MathF.SinCos(turn);
                // Drawn a little nearer than it is, so that the ground does not cut off a sprite that stands on it.
                var centre = particle.Position + (style.LiesFlat ? default : Vector3.Normalize(list.View.Eye - particle.Position) * size);
                list.Add(style.Sprite, centre, (right * cos + up * sin) * size, (up * cos - right * sin) * size,
                    tint.WithAlpha(tint.A * presence));
            }
        }
    }

    private void Throw(ParticleStyle style, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (origin, scale) = (Node.Position, Node.WorldScale.Y);
            var seed = (int)(origin.X * 7 + origin.Z * 131);
            var (sin, cos) = MathF.SinCos(++born * GoldenAngle + seed);
            var outwards = new Vector3(cos, 0, sin);
            // The square root spreads births evenly over the disc instead of crowding the middle:
            // noise of 0.25 lands at half the radius.
            particles.Add(new Particle
            {
                Style = style,
                Position = origin + outwards * style.Radius * MathF.Sqrt(Noise.At(born, 0, seed)) * scale,
                Velocity = (outwards * style.OutSpeed * Varied(1) + Vector3.UnitY * style.UpSpeed * Varied(2)) * scale,
                Seconds = style.Seconds * Varied(3),
                Scale = Varied(4) * scale,
                Spin = style.Spin * (Noise.At(born, 5, seed) * 2 - 1),
            });

            // A variety of 0.3 gives factors from 0.7 to 1.3. Each trait number reads its own
            // noise, so life and size vary independently.
            float Varied(int trait) => 1 + style.Variety * (Noise.At(born, trait, seed) * 2 - 1);
        }
    }

    private struct Particle
    {
        public ParticleStyle Style;
        public Vector3 Position;
        public Vector3 Velocity;
        public float Seconds;

        /// <summary>From 0 at birth to 1.</summary>
        public float Age;
        public float Scale;
        public float Spin;
    }
}
