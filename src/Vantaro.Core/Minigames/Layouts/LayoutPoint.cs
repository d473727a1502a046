namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A place in a layout where something may be put. It goes, with all that it holds, past the left edge of the view.</summary>
public abstract class LayoutPoint : Component
{
    private const float LeftBehind = -0.1f;

    /// <summary>On the screen, or already to its left.</summary>
    public bool InScreen => ViewportX <= 1;

    private float ViewportX => Camera.Main?.WorldToViewport(Node.Position).X ?? float.PositiveInfinity;

    protected override void Tick()
    {
        if (ViewportX <= LeftBehind)
        {
            OnLeftBehind();
            Node.Destroy();
        }
    }

    protected virtual void OnLeftBehind()
    {
    }
}
