using Vantaro.Core.Economy;

namespace Vantaro.Core.App.Bar;

/// <summary>The template of the top bar. Its pieces fit side by side on the narrowest screen, 12.8 units across.</summary>
public static class TopBar
{
    /// <summary>From the top of the screen to the middle of the bar.</summary>
    private const float Drop = -0.58f;

    private const float CornerInset = -0.66f;
    private const float MenuButtonScale = 0.92f;

    /// <summary>Long enough to see the music button's picture change.</summary>
    private const float MusicHideDelay = 0.4f;

    public static UIController Create(UserXPRepresentation xpBars)
    {
        var bar = new Node("Top bar").OnInterface(SortingLayers.TopBar);

        // Small enough to leave a gap before the star of the XP bar.
        var logo = bar.AddAnchor("Logo", AnchorX.Left, AnchorY.Top, 1.05f, Drop);
        logo.AddSprite("brand/logo-small", scale: 0.6f);

        // In front of the rest of the bar, which its pulse swells over for a moment.
        var userXPBar = bar.AddAnchor("User XP", AnchorX.Left, AnchorY.Top, 3.85f, Drop);
        userXPBar.Add(new SortingGroup { SortingLayer = SortingLayers.TopBar, Order = 1 });
        var energy = bar.AddAnchor("Starship energy", AnchorX.Center, AnchorY.Top, 0.7f, Drop);
        var wallet = bar.AddAnchor("Wallet corner", AnchorX.Right, AnchorY.Top, -2.55f, Drop);
        userXPBar.AddChild(xpBars);
        energy.AddChild(StarShipEnergyRepresentation.Create());
        wallet.AddChild(Wallet.Create());

        var back = bar.AddAnchor("Back corner", AnchorX.Right, AnchorY.Top, CornerInset, Drop);
        back.AddIconButton("Back", "icons/pause", Slab.Blue, onClick: UIController.OnBackPressed);

        var dropdown = bar.AddAnchor("Dropdown", AnchorX.Right, AnchorY.Top, CornerInset, Drop);
        AddOptionsMenu(dropdown);

        return bar.Add(new UIController
        {
            LogoContainer = logo,
            UserXPBar = userXPBar,
            StarShipEnergy = energy,
            WalletContainer = wallet,
            BackContainer = back,
            DropdownContainer = dropdown,
            WalletEnabled = true,
        });
    }

    private static void AddOptionsMenu(Node dropdown)
    {
        var music = dropdown.AddButton("Music", UiKit.SpriteOf(Slab.Violet));
        var musicIcon = music.Body.AddSprite("icons/music-on", y: UiKit.FaceRise, scale: 0.9f);

        var language = dropdown.AddButton("Choose language", UiKit.SpriteOf(Slab.Teal));
        language.Body.AddSprite("icons/language", -0.04f, 0.1f, scale: 0.82f);
        var code = language.Body.AddLabel("", 0.17f, -0.14f, size: 0.36f, color: Palette.Yellow);

        var shop = dropdown.AddIconButton("Open shop", "icons/shop", Slab.Orange);

        var menu = dropdown.Add(new OptionsMenu(
        [
            Wire(music, new ToggleMusicButton(musicIcon, "icons/music-on", "icons/music-off"), MusicHideDelay),
            Wire(language, new LanguageButton(code)),
            Wire(shop, new ShopButton()),
        ]));
        dropdown.AddIconButton("Options", "icons/menu", Slab.Blue, onClick: () => menu.OnToggleMenu(0));
    }

    private static OptionsMenuButton Wire(AppDefaultButton button, OptionsMenuButton entry, float hideDelay = 0)
    {
        button.Node.Scale = MenuButtonScale;
        button.OnClick = () => entry.OnClick(hideDelay);
        return button.Node.Add(entry);
    }
}
