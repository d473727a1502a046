/*
 * Builds the cross-promotion's views and the CrossPromoManager that drives them. Create makes the
 * list panel and the banner, both inactive, and hands the manager their nodes, their images and a
 * function that adds one entry to the list. Clicks inside these views go back to the manager
 * through the Manager property. AddMoreAppsButton is called separately for a scene, and needs
 * AdsManager to hold its manager by then.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Tutorial;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services.CrossPromo;

/// <summary>The cross-promotion in this game's look: its banner, its panel and the hub's button.</summary>
internal static class CrossPromoTemplate
{
    private const int Columns = 4;

    private static readonly Vector2 BannerWell = new(10.5f, 5.3f);
    private static readonly Vector2 ListSize = new(10, 4.7f);
    private static readonly Vector2 EntrySize = new(2.3f, 2.75f);
    private static readonly Vector2 IconWell = new(1.6f);

    /// <summary>
    /// Looked up at each use, because the panel and the banner are built before their manager
    /// exists. Their handlers are lambdas for that reason: a bare Manager.ClosePanel would read
    /// this property while the panel is still being built.
    /// </summary>
    private static CrossPromoManager Manager => AdsManager.Instance.CrossPromo;

    public static CrossPromoManager Create()
    {
        var root = new Node("Cross-promotion");
        var (panel, addEntry) = CreatePanel();
        var (banner, bannerImage) = CreateBanner();
        // Hangs from the panel's root and not from its Frame, so it stays outside the node that
        // carries PopIn.
        var showImage = panel.AddChild("Rotating image", -4.8f, 2.9f).Add(new SpriteRenderer { Size = Vector2.One });
        return root.Add(new CrossPromoManager
        {
            UriPopup = Host.Current.Settings.CrossPromoFeed,
            UriButton = Host.Current.Settings.MoreAppsFeed,
            MoreAppsPanel = root.AddChild(panel),
            AppHolderTemplate = addEntry,
            ShowObject = showImage.Node,
            ShowImage = showImage,
            BannerObject = root.AddChild(banner),
            BannerImage = bannerImage,
        });
    }

    /// <summary>Gives a scene the button that opens the panel, if there is a feed to fill it.</summary>
    public static void AddMoreAppsButton(this Node root)
    {
        // Both conditions are read once, when the button would be added. A tutorial that ends
        // later does not make it appear.
        if (Manager.UriPopup is not null && !CoreTutorial.CoreTutorialEnabled)
        {
            var corner = root.AddAnchor("More apps corner", AnchorX.Right, AnchorY.Bottom, -0.66f, 0.62f).OnInterface(SortingLayers.Hud);
            corner.AddIconButton("More apps", "icons/more-apps", Slab.Violet, onClick: Manager.OpenPanel);
        }
    }

    private static (Node Root, SpriteRenderer Image) CreateBanner()
    {
        var root = ServiceScreen.Banner.Modal("Banner");
        root.Active = false;
        root.Add(new Interlude());
        root.AddStarryBackdrop();

        var frame = root.AddChild("Frame").Add(new PopIn()).Node;
        frame.AddPanel(11.7f, 6.3f, "ui/panel-teal", y: -0.15f);
        var button = frame.AddButton("Banner image", "ui/inset", y: -0.1f, size: BannerWell);
        var image = button.Body.AddChild("Picture").Add(new SpriteRenderer());
        // The picture is fitted to 10.4 x 5.2, which is 0.1 less than the well each way, so a thin
        // rim of the inset stays visible around it.
        image.Node.Add(new FittedPicture(image, image.Node.Add(new SpriteMask("ui/rounded")), BannerWell - new Vector2(0.1f)));
        button.OnClick = () => Manager.OnBannerClick();
        button.SoundFX = null;
        frame.AddAdTag(-4.85f, 3);
        frame.AddCloseButton(5.6f, 2.9f, () => Manager.CloseBanner());
        return (root, image);
    }

    private static (Node Root, Func<AppHolder> AddEntry) CreatePanel()
    {
        var root = ServiceScreen.MoreApps.Modal("More apps panel");
        root.Active = false;
        root.AddBlocker();

        var frame = root.AddChild("Frame").Add(new PopIn()).Node;
        frame.AddPanel(11, 6.2f, "ui/panel-violet", y: -0.2f);
        // Larger than the list by 0.14 in all, which leaves a rim of 0.07 on each side.
        frame.AddPanel(ListSize.X + 0.14f, ListSize.Y + 0.14f, "ui/inset", y: -0.35f);
        var empty = frame.AddChild("Nothing yet");
        empty.AddChild(new Node("Wendro") { LocalY = -1.7f, Scale = 0.85f }).Add(new Skeleton("cast/wendro")).Play("idle", loop: true);
        empty.AddText("more-apps-empty", y: -2.1f, box: new Vector2(9, 0.6f));

        var list = frame.AddChild(ScrollView.Create(ListSize, "ui/rounded"));
        list.Node.LocalY = -0.35f;
        var spacing = new Vector2(0.16f);
        // The columns fill the list's width exactly: 4 * 2.3 for the entries, 3 * 0.16 between
        // them and 2 * 0.16 at the edges make 10, which is ListSize.X. A change to the entry's
        // width, the spacing or Columns has to keep that sum.
        var grid = list.Content.Add(new GridLayout { CellSize = EntrySize, Spacing = spacing, Padding = spacing, Columns = Columns });
        // Takes the same cell size and column count as the grid above; the two have to agree.
        list.Content.Add(new GridLayoutResize(grid, EntrySize) { ContainerSize = ListSize - spacing, Cols = Columns });

        frame.AddRibbon("more-apps-title", y: 2.8f, width: 5.2f);
        frame.AddAdTag(-4.4f, 2.85f);
        frame.AddCloseButton(5.25f, 2.75f, () => Manager.ClosePanel());
        return (root, AddEntry);

        AppHolder AddEntry()
        {
            // The first entry hides the notice for an empty list. Nothing here shows it again, so
            // entries removed later would leave a blank list.
            empty.Active = false;
            return AddEntryTo(list.Content);
        }
    }

    /// <summary>
    /// Makes one blank entry: the icon has no sprite and the title no text yet. The returned
    /// AppHolder carries both, along with the button, for whoever asked for the entry to fill in.
    /// </summary>
    private static AppHolder AddEntryTo(Node list)
    {
        var entry = new Node("App");
        var body = entry.AddChild("Body");
        body.AddPanel(EntrySize.X, EntrySize.Y, "ui/panel-paper");
        var icon = body.AddChild("Icon", y: 0.36f).Add(new SpriteRenderer());
        icon.Node.Add(new FittedPicture(icon, corners: null, IconWell));
        icon.Node.AddSprite("services/icon-frame");
        var title = body.AddLabel("", y: -0.84f, size: 0.3f, box: new Vector2(2, 0.66f)).OnPaper();
        // The hit area belongs to the entry while the visible parts sit in Body, so moving or
        // scaling Body alone leaves the area that takes the tap unchanged.
        entry.Add(new HitArea(EntrySize.X, EntrySize.Y));
        var button = list.AddChild(entry.Add(new Button { Body = body }));
        button.Clicked += static () => ManagerSound.PlaySound("effects/ui/tap");
        return new AppHolder(button, icon, title);
    }
}
