namespace Vantaro.Core.Services;

/// <summary>Makes its node spring to full size each time that it appears, also while game time stands still.</summary>
internal sealed class PopIn(float fromScale = 0.85f) : Component
{
    private const float Seconds = 0.35f;

    protected override void OnActivated()
    {
        Node.Scale = fromScale;
        CodeAnimation.Animate(Node, Seconds, CurveType.OUT_BACK, scale: 1, ignoreTimeScale: true);
    }
}
