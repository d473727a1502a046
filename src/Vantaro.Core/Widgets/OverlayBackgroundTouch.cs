namespace Vantaro.Core.Widgets;

/// <summary>Reports clicks on its node's hit area, such as a popup's background.</summary>
public class OverlayBackgroundTouch(Action onClick) : Component, IPointerListener
{
    public void OnClicked() => MouseUpAsButtonAction();

    public virtual void MouseUpAsButtonAction()
    {
        Log.Info("Mouse Up As Button Action.");
        onClick();
    }
}
