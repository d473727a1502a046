namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>What follows from Tuska's motion for the eye alone: her lean along the vine, her glitter and her shadow.</summary>
public sealed class TuskaTrappings(PlayerGrab tuska) : Component
{
    /// <summary>The vine's angle at which she hangs upright, since she holds it out in front of her.</summary>
    private const float UprightVineAngle = 72;

    private const float LeanShare = 0.7f;
    private const float LeanTime = 0.12f;
    private const float GlitterPerSpeed = 5;

    /// <summary>The height above a ground at which her shadow has faded away.</summary>
    private const float ShadowReach = 4;

    private float _leanVelocity;

    public required ParticleEmitter Glitter { get; init; }
    public required SpriteRenderer Shadow { get; init; }

    protected override void Tick()
    {
        var lean = tuska.JointToConnect is { } grab ? LeanShare * Maths.DeltaAngle(UprightVineAngle, (grab.XY - Node.XY).Angle) : 0;
        var figure = tuska.Figure.Node;
        figure.LocalAngle = Maths.SmoothDamp(figure.LocalAngle, lean, ref _leanVelocity, LeanTime);
        Glitter.Rate = GlitterPerSpeed * tuska.Body.Velocity.Length();

        var below = World2D.Raycast(Node.XY, -Vector2.UnitY, ShadowReach, Course.Solids);
        Shadow.Alpha = 0;
        if (below is { Collider.Tag: Course.GroundTag } ground)
        {
            Shadow.Node.Y = ground.Point.Y - 0.06f;
            Shadow.Alpha = 1 - ground.Distance / ShadowReach;
        }
    }
}
