namespace Vantaro.Core.Widgets;

/// <summary>
/// The pieces that screens are written with. Each adds a child and returns it; what is added later is drawn in front.
/// Positions and sizes are world units, and texts are keys of content/text.
/// </summary>
public static partial class UiKit
{
    /// <summary>More than any screen shows.</summary>
    public static readonly Vector2 FullScreen = new(40, 12);

    private const float RibbonHeight = 1.1f;
    private const float RibbonTails = 1.7f;
    private const float RibbonTextRise = 0.12f;

    /// <summary>A scene's own camera, fitted to the screen. It shows everything but the interface layer.</summary>
    public static Camera AddMainCamera(this Node parent, Color? background = null)
    {
        var node = new Node("Main camera") { Z = -ScreenResolution.CameraDistance };
        var camera = node.Add(new Camera
        {
            IsMain = true,
            Size = ScreenResolution.FittedSize,
            Layers = LayerMask.All.Without(UiCamera.Layer),
            Background = background ?? Palette.Night,
        });
        node.Add(new ScreenResolution());
        return parent.AddChild(camera);
    }

    /// <summary>Hands a node and all below it to the <see cref="UiCamera"/>, sorted as one thing.</summary>
    public static Node OnInterface(this Node node, SortingLayer sortingLayer, int order = 0)
    {
        node.Layer = UiCamera.Layer;
        return node.Add(new SortingGroup { SortingLayer = sortingLayer, Order = order }).Node;
    }

    /// <summary>An empty node that stays at an offset from an edge or a corner of the screen.</summary>
    public static Node AddAnchor(this Node parent, string name, AnchorX anchorX, AnchorY anchorY, float x = 0, float y = 0) =>
        parent.AddChild(new Node(name).Add(new PositionRelativeToDeviceBounds(anchorX, anchorY, x, y))).Node;

    /// <summary>A label that follows the player's language.</summary>
    public static Label AddText(
        this Node parent,
        string key,
        float x = 0,
        float y = 0,
        float size = Label.DefaultSize,
        Vector2? box = null,
        TextAlign align = TextAlign.Center,
        Color? color = null)
    {
        var label = parent.AddLabel(key, x, y, size: size, box: box, align: align, color: color);
        label.Node.Add(new AutotranslatedRichText(label, key)).UpdateText();
        return label;
    }

    /// <summary>Stretches a nine-slice; by default the blue body of a popup.</summary>
    public static Node AddPanel(this Node parent, float width, float height, string sprite = "ui/panel", float x = 0, float y = 0) =>
        parent.AddSprite(sprite, x, y, size: new Vector2(width, height)).Node;

    /// <summary>A title on a banner, usually across a panel's top edge.</summary>
    public static Label AddRibbon(this Node parent, string key, float y, float width = 5.6f, string sprite = "ui/ribbon", float x = 0) =>
        parent.AddPanel(width, RibbonHeight, sprite, x, y)
            .AddText(key, y: RibbonTextRise, size: 0.48f, box: new Vector2(width - RibbonTails, 0.66f));

    /// <summary>A sheet of one colour over the whole screen.</summary>
    public static SpriteRenderer AddVeil(this Node parent, Color color) => parent.AddSprite("ui/pixel", size: FullScreen, color: color);

    /// <summary>A veil that dims what is behind it and keeps the pointer from it.</summary>
    public static SpriteRenderer AddBlocker(this Node parent, float alpha = ModalFrame.DimAlpha)
    {
        var veil = parent.AddVeil(Palette.DeepNight.WithAlpha(alpha));
        veil.Node.Name = "Blocker";
        veil.Node.Add(HitArea.Everywhere());
        return veil;
    }

    /// <summary>A night sky that fills the screen, with twinkling stars.</summary>
    public static Node AddStarryBackdrop(this Node parent)
    {
        var sky = parent.AddChild("Starry backdrop");
        sky.AddSprite("front/sky", size: new Vector2(FullScreen.X, 9.8f));
        sky.AddChild(Sparkles.Twinkling("fx/dot", count: 90, size: (0.04f, 0.1f)));
        sky.AddChild(Sparkles.Twinkling("fx/spark", count: 16, size: (0.18f, 0.36f)));
        return sky;
    }
}
