namespace Vantaro.Core.Widgets.Layout;

/// <summary>Anchors a node to the view of any camera, once or whenever the main camera's bounds are published.</summary>
public sealed class RelativeToSpecificCamera(AnchorX anchorX, AnchorY anchorY, float x = 0, float y = 0)
    : ScreenAnchor(anchorX, anchorY, new Vector2(x, y))
{
    /// <summary>None means the main camera.</summary>
    public Camera? Camera { get; set; }

    public bool ExecuteOnce { get; init; }

    public void Reset() => Place();

    protected override void Place()
    {
        if ((Camera ?? Camera.Main) is { } camera)
        {
            Log.Trace("Readjusting UI");
            PlaceIn(Rect.Between(camera.ViewportToWorld(Vector2.Zero).XY, camera.ViewportToWorld(Vector2.One).XY));
        }
    }

    protected override void OnActivated()
    {
        if (!ExecuteOnce)
        {
            ScreenResolution.OnResizeCamera += OnResize;
            Place();
        }
    }

    protected override void OnDeactivated() => ScreenResolution.OnResizeCamera -= OnResize;

    protected override void Begin()
    {
        if (ExecuteOnce)
        {
            Place();
        }
    }

    private void OnResize()
    {
        Log.Trace("RESIZE");
        Place();
    }
}
