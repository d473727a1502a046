namespace Vantaro.Engine.Rendering;

/// <summary>Tells when a renderer comes into a camera's view, and when no camera sees it any more.</summary>
public sealed class VisibilityWatcher(Renderer renderer) : Component
{
    private bool _wasVisible;

    public Action? Appeared { get; init; }

    public Action? Vanished { get; init; }

    protected override void OnActivated() => _wasVisible = false;

    protected internal override void LateTick()
    {
        if (renderer.IsVisible != _wasVisible)
        {
            _wasVisible = !_wasVisible;
            (_wasVisible ? Appeared : Vanished)?.Invoke();
        }
    }
}
