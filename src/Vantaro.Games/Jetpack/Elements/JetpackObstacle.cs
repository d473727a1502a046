namespace Vantaro.Games.Jetpack.Elements;

/// <summary>Anything solid that Rovo must not bump into.</summary>
public sealed class JetpackObstacle : Component, IContactListener<Contact2D>
{
    private const float BumpGrowth = 0.2f;
    private const float BumpTime = 0.25f;
    private const int Bumps = 3;
    private const float LargestAngle = 359;

    /// <summary>A burst for the point of impact, which must destroy itself.</summary>
    public required Func<Component> HitParticles { get; init; }

    /// <summary>Starts at a random turn, and plays its node's animation.</summary>
    public bool Rotation { get; init; }

    /// <summary>What is turned; without one, every child.</summary>
    public Node? RotationTarget { get; init; }

    public bool DoImpactAnim { get; init; } = true;

    public void OnContactBegin(Contact2D contact)
    {
        if (contact.Other.Tag != Tags.Player || !OnCollide(contact))
        {
            return;
        }

        Controller.Instance.PlayerHit();
        Stage.Spawn(HitParticles(), contact.Point.WithZ(0));
        if (DoImpactAnim)
        {
            var grown = Node.LocalScale + new Vector3(BumpGrowth);
            CodeAnimation.Animate(Node, BumpTime, CurveType.SOFT_LOOP, xScale: grown.X, yScale: grown.Y, iterations: Bumps);
        }
    }

    protected override void Begin()
    {
        if (Rotation)
        {
            foreach (var turned in RotationTarget is null ? Node.Children : [RotationTarget])
            {
                turned.LocalAngle = Rand.Range(0, LargestAngle);
            }

            Node.Require<NodeAnimator>().Play();
        }
    }

    protected override void Tick() => Course.DestroyIfLeftBehind(Node);

    /// <summary>Whether a contact counts. If not, the two colliders pass through each other from now on.</summary>
    private static bool OnCollide(Contact2D contact)
    {
        if (!Controller.Instance.CanPlayerBeHit)
        {
            contact.Own.Ignore(contact.Other);
        }

        return Controller.Instance.CanPlayerBeHit;
    }
}
