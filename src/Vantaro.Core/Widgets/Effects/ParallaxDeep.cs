namespace Vantaro.Core.Widgets.Effects;

/// <summary>Has every sprite on and below its node sink into a vanishing point and come back, for ever.</summary>
public sealed class ParallaxDeep(Node commonPoint) : Component
{
    private const float FarAlpha = 0.5f;

    /// <summary>Seconds each way, drawn for each sprite.</summary>
    public Between TimeRanges { get; init; } = (2, 5);

    protected override void Begin()
    {
        var point = Node.ToLocal(commonPoint.Position);
        foreach (var sprite in Node.GetAllInChildren<SpriteRenderer>())
        {
            var time = Rand.Range(MathF.Abs(TimeRanges.Min), MathF.Abs(TimeRanges.Max));
            CodeAnimation.Animate(sprite.Node, time, CurveType.LINEAR, xScale: 0, yScale: 0, x: point.X, y: point.Y, loop: true);
            CodeAnimation.BlendColor(sprite, time, CurveType.LINEAR, a: FarAlpha, loop: true);
        }
    }
}
