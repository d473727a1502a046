/*
 * Gives birth to an emitter's particles, moves them and draws them. Emit fills the shared list
 * from NewParticle, MoveParticles ages it and drops the dead, and Draw turns what is left into
 * sprite poses. WorldSpace decides whose coordinates the list holds, and all three must agree on
 * it.
 */
using System.Runtime.InteropServices;

namespace Vantaro.Engine.Particles;

public sealed partial class ParticleEmitter
{
    // Apart from Rand, so that adding a sparkle never changes how a seeded game plays.
    private static readonly Random Chance = new(0);

    private readonly List<Particle> _particles = [];
    private Vector3 _lastPosition;

    /// <summary>
    /// The smaller side's scale, without its sign, so that a mirrored node does not give negative
    /// sizes.
    /// </summary>
    private float NodeScale => MathF.Min(MathF.Abs(Node.WorldScale.X), MathF.Abs(Node.WorldScale.Y));

    protected internal override void Draw(Painter painter)
    {
        var toWorld = WorldSpace ? Matrix4x4.Identity : Node.World;
        // Emit has already put the node's scale and angle into world-space particles; applying
        // them here would count them twice.
        var (scale, turn) = WorldSpace ? (1, 0) : (NodeScale, Node.Angle);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var center = Vector3.Transform(particle.Position, toWorld);
            // A particle at rest has no heading and falls back to its own angle.
            var heading = AlignToMotion ? Vector3.TransformNormal(particle.Velocity, toWorld).Normalized : Vector3.Zero;
            var right = heading != Vector3.Zero
                ? heading
                : Vector3.Transform(Vector2.FromAngle(particle.Angle + turn).WithZ(0), painter.ViewRotation);
            var sight = AlignToMotion ? painter.LineOfSight(center) : Vector3.Transform(Vector3.UnitZ, painter.ViewRotation);
            // With z pointing away, z cross x gives y. A heading straight along the line of sight
            // leaves this zero, and the sprite without height.
            var up = Vector3.Cross(sight, right).Normalized;

            // Dividing by the longer side makes Size the length of that side: a 4 by 2 sprite of
            // size 1 gets a zoom of 0.25.
            var zoom = particle.Size * scale * Ramp.At(SizeOverLife, life) / MathF.Max(particle.Sprite.Size.X, particle.Sprite.Size.Y);
            var pose = Matrix4x4.Create(
                new Vector4(right * zoom * Stretch, 0), new Vector4(up * zoom, 0), Vector4.UnitZ, new Vector4(center, 1));
            var color = particle.Color * Ramp.At(ColorOverLife, life);
            painter.Draw(particle.Sprite, pose, color.WithAlpha(color.A * Ramp.At(AlphaOverLife, life)));
        }
    }

    /// <summary>Spreads the births over the time and the way just covered, so that a fast emitter leaves no clumps.</summary>
    private void Emit(int count, float overSeconds = 0)
    {
        // A full list leaves nothing to add, and the loop does not run.
        count = Math.Min(count, MaxParticles - _particles.Count);
        for (var i = 0; i < count; i++)
        {
            var particle = NewParticle();
            // The share of the step since this birth: four particles get 0, 0.25, 0.5 and 0.75.
            var earlier = overSeconds > 0 ? (float)i / count : 0;
            if (WorldSpace)
            {
                // Moves the birth back along the node's path; the velocity must be in world space
                // too before it carries the particle on below.
                particle.Position = Node.ToWorld(particle.Position) + (_lastPosition - Node.Position) * earlier;
                particle.Velocity = Vector3.TransformNormal(particle.Velocity, Node.World);
                particle.Size *= NodeScale;
                particle.Angle += Node.Angle;
            }

            particle.Position += particle.Velocity * earlier * overSeconds;
            _particles.Add(particle);
        }
    }

    private Particle NewParticle()
    {
        // One direction serves both the radius and the speed, so particles born on a ring fly
        // outwards.
        var direction = Vector2.FromAngle(Direction.Pick(Chance)).WithZ(0);
        var inArea = new Vector3(Chance.NextSingle(), Chance.NextSingle(), Chance.NextSingle()) - new Vector3(0.5f);
        return new Particle
        {
            Sprite = sprites[Chance.Next(sprites.Length)],
            Color = Colors[Chance.Next(Colors.Length)],
            Position = inArea * Area + direction * Radius.Pick(Chance),
            Velocity = direction * Speed.Pick(Chance) + Velocity,
            Size = Size.Pick(Chance),
            Angle = Angle.Pick(Chance),
            Spin = Spin.Pick(Chance),
            Lifetime = Lifetime.Pick(Chance),
        };
    }

    private void MoveParticles(float seconds)
    {
        // World down as the node sees it: in a node turned by 90 degrees it is -x. Normalizing
        // takes the node's scale out.
        var down = WorldSpace || Gravity == 0 ? -Vector3.UnitY : Node.ToLocal(Node.Position - Vector3.UnitY).Normalized;
        var fall = down * Gravity * seconds;
        // Exponential, so that two half steps slow a particle as much as one whole step.
        var keptSpeed = MathF.Exp(-Drag * seconds);
        var all = CollectionsMarshal.AsSpan(_particles);
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                particle.Velocity = particle.Velocity * keptSpeed + fall;
                particle.Position += particle.Velocity * seconds;
                particle.Angle += particle.Spin * seconds;
                // Closes the gaps in place and keeps the order. The write position never passes
                // the read position, so no unread particle is lost: if two of five die, the rest
                // fill slots 0 to 2 and the last two are cut.
                all[living++] = particle;
            }
        }

        _particles.RemoveRange(living, all.Length - living);
    }
}
