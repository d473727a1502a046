namespace Vantaro.Core.Widgets.Bars;

/// <summary>A bar whose fill is one node's height as a share of another's.</summary>
public sealed class SpriteFillBar(Node fullFillImage, Node fillImage) : Component
{
    public void SetFillBar(float fillAmount) =>
        fillImage.LocalScale = fillImage.LocalScale with { Y = Maths.Clamp01(fillAmount) * fullFillImage.LocalScale.Y };

    public void ResetBar() => SetFillBar(0);

    public void SetEnable(bool v) => Node.Active = v;

    protected override void Begin() => ResetBar();
}
