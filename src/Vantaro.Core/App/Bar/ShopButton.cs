namespace Vantaro.Core.App.Bar;

/// <summary>Opens the shop from the options menu.</summary>
public sealed class ShopButton() : OptionsMenuButton(OptionsMenu.OptionsButtonType.SHOP)
{
    public override void OnClick(float hideDelay)
    {
        base.OnClick(hideDelay);
        Main.OpenShop();
    }
}
