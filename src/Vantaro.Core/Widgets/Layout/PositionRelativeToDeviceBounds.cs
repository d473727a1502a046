namespace Vantaro.Core.Widgets.Layout;

/// <summary>Keeps a node anchored to the main camera's view, or to the <see cref="UiCamera"/>'s if it is on that layer.</summary>
public sealed class PositionRelativeToDeviceBounds(AnchorX anchorX, AnchorY anchorY, float x = 0, float y = 0)
    : ScreenAnchor(anchorX, anchorY, new Vector2(x, y))
{
    public void SetAnchoredPosition() => Place();

    protected override void Place() => PlaceIn(Node.Layer == UiCamera.Layer ? UiCamera.View : ScreenResolution.View);

    protected override void OnActivated()
    {
        ScreenResolution.OnResizeCamera += Place;
        Place();
    }

    protected override void OnDeactivated() => ScreenResolution.OnResizeCamera -= Place;

    protected override void Tick() => Place();
}
