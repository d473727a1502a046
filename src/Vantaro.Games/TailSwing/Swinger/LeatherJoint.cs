namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>The point of the roof that the vine is tied to.</summary>
public sealed class LeatherJoint(HingeJoint2D hinge) : Component
{
    private const float BloomTime = 0.3f;

    public required Node Blossom { get; init; }

    public static void Attach(Node node) => node.LocalPosition = Vector3.Zero;

    public Body2D GetAttach() => hinge.Body;

    protected override void OnActivated()
    {
        Blossom.Scale = 0.3f;
        CodeAnimation.Animate(Blossom, BloomTime, CurveType.OUT_BACK, scale: 1);
    }
}
