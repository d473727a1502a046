namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>A ring with a gap, which spins about its middle.</summary>
public sealed class RegularShape(RingPlan plan) : BaseClassShape
{
    private const float FullTurn = 360;

    private RingPlan _plan = plan;
    private Routine? _rotationRoutine;

    /// <summary>The stripes, which keep their white over the coloured tube.</summary>
    public required SpriteRenderer ShapeRenderer { get; init; }

    public required Node ColliderParent { get; init; }

    public ShapeSize Size => _plan.Size;

    public void SetShape(ShapeType type, ShapeSize size, ShapeColor color, ApertureSize aperture, Rotation rotation)
    {
        (_plan, FixedColor) = (new RingPlan(type, size, aperture, rotation), color);
        SetShape();
        RandomColor.Paint(GlowRenderers, Colors, color);
    }

    /// <summary>Takes the pictures and the collider of its outline, size and aperture.</summary>
    public void SetShape()
    {
        var outline = new RingOutline(_plan.ShapeType, _plan.Size, _plan.Aperture);
        (GlowRenderers[0].Sprite, ShapeRenderer.Sprite) = (outline.GlowSprite, outline.ShapeSprite);
        CreateCollider(outline.CreateCollider);
    }

    public void CreateCollider(Func<Node> template)
    {
        ColliderParent.DestroyChildren();
        ColliderParent.AddChild(template());
    }

    public override void StartRotation()
    {
        CodeAnimation.Stop(_rotationRoutine);

        // The target is absolute, so from any other angle a pass would be more or less than one turn.
        Node.LocalAngle = 0;
        var turn = _plan.Rotation == Rotation.ClockWise ? FullTurn : -FullTurn;
        _rotationRoutine = CodeAnimation.Animate(Node, LoopTime, CurveType.LINEAR, rotation: turn, loop: true, loopType: LoopType.Restart);
    }
}
