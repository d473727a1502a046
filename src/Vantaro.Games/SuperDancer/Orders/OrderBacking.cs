namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>The sign behind the order. It first slides and then stretches to fit the items that are left.</summary>
/// <param name="weightAndCenter">The width and the centre's x for one item, for two, and so on.</param>
public sealed class OrderBacking(SpriteRenderer sign, IReadOnlyList<Vector2> weightAndCenter) : Component
{
    private const float MoveTime = 0.25f;
    private const float StretchTime = 0.375f;

    private Routine? _panelUpdate;
    private bool _firstTime = true;

    private float Width
    {
        get => sign.Size.GetValueOrDefault().X;
        set => sign.Size = sign.Size.GetValueOrDefault() with { X = value };
    }

    /// <summary>The first fit is instant.</summary>
    public void UpdatePanel(int items, bool fastMode)
    {
        var target = weightAndCenter[Math.Max(items - 1, 0)];
        _panelUpdate?.Stop();
        if (_firstTime)
        {
            (Width, sign.Node.LocalX, _firstTime) = (target.X, target.Y, false);
        }
        else
        {
            _panelUpdate = StartRoutine(PanelRoutine(target.X, target.Y, fastMode ? 0.5f : 1));
        }
    }

    private IEnumerator<Wait> PanelRoutine(float width, float centre, float timeFactor)
    {
        var (fromWidth, fromCentre) = (Width, sign.Node.LocalX);
        var curve = CodeAnimation.GetCurve(CurveType.IN_OUT_QUAD);
        yield return Wait.For(Routines.DoWhile(MoveTime * timeFactor, t => sign.Node.LocalX = Maths.Lerp(fromCentre, centre, t)));
        yield return Wait.For(Routines.DoWhile(StretchTime * timeFactor, t => Width = Maths.Lerp(fromWidth, width, curve.Evaluate(t))));
    }
}
