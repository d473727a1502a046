/*
 * Runs an endless dance for a row of nodes from the moment the component is activated. Each pass
 * is a Rise and a Fall of half a second each, and the sideways move spans both. Passes alternate
 * between going out and coming back.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>Makes a row of little backing dancers hop to the right and back. Each one's first child swells as it takes off.</summary>
public sealed class DotEffect(IReadOnlyList<Node> allDots) : Component
{
    private const float GrowTime = 0.1f;
    private const float StartDelay = 0.08335f;
    private const float XTime = 1;
    private const float YTime = 0.5f;
    private const float PulseScale = 1.3f;
    private const float PulseTime = 0.25f;

    /// <summary>
    /// Resting places, taken once at construction. Targets are worked out from these and not from
    /// the current position, so errors do not add up from hop to hop.
    /// </summary>
    private readonly Vector2[] _poses = [.. allDots.Select(dot => dot.LocalXY)];

    /// <summary>The length and the height of a hop.</summary>
    public Vector2 Desplacement { get; init; } = Vector2.One;

    protected override void OnActivated() => StartRoutine(Dance());

    protected override void OnDeactivated()
    {
        foreach (var dot in allDots)
        {
            // Shrunk away here so that the next activation can grow them in again.
            dot.Scale = 0;
        }
    }

    private IEnumerator<Wait> Dance()
    {
        foreach (var dot in allDots)
        {
            CodeAnimation.Animate(dot, GrowTime, CurveType.LINEAR, scale: 1);
        }

        yield return Wait.Seconds(StartDelay);
        for (var outwards = true; ; outwards = !outwards)
        {
            // The way out ends at rest plus Desplacement.X, and the way back at rest plus 0.
            Rise(outwards ? Desplacement.X : 0);
            yield return Wait.Seconds(YTime);
            Fall();
            yield return Wait.Seconds(YTime);
        }
    }

    private void Rise(float towardsX)
    {
        for (var i = 0; i < allDots.Count; i++)
        {
            CodeAnimation.Animate(allDots[i], YTime, CurveType.OUT_QUAD, y: _poses[i].Y + Desplacement.Y);
            CodeAnimation.Animate(allDots[i], XTime, CurveType.IN_OUT_SINE, x: _poses[i].X + towardsX);
            CodeAnimation.Animate(allDots[i].Children[0], PulseTime, CurveType.SOFT_LOOP, scale: PulseScale);
        }
    }

    private void Fall()
    {
        for (var i = 0; i < allDots.Count; i++)
        {
            // Sets the swell back to exactly 1 before the next Rise starts a new one.
            allDots[i].Children[0].Scale = 1;
            CodeAnimation.Animate(allDots[i], YTime, CurveType.IN_QUAD, y: _poses[i].Y);
        }
    }
}
