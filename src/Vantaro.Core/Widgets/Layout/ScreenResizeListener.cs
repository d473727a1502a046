namespace Vantaro.Core.Widgets.Layout;

/// <summary>Passes <see cref="ScreenResolution.OnResizeCamera"/> on while it is active.</summary>
public sealed class ScreenResizeListener(ScreenResolution.ResizeCamera onResizeScreen) : Component
{
    protected override void OnActivated() => ScreenResolution.OnResizeCamera += onResizeScreen;

    protected override void OnDeactivated() => ScreenResolution.OnResizeCamera -= onResizeScreen;
}
