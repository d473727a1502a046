namespace Vantaro.Core.Widgets;

/// <summary>The colours of a button's slab. Green goes on, blue is neutral, red closes and grey is out of use.</summary>
public enum Slab
{
    Green,
    Blue,
    Red,
    Yellow,
    Violet,
    Orange,
    Teal,
    Pink,
    Grey,
    Paper,
}

public static partial class UiKit
{
    /// <summary>How far a slab's face is centred above its middle, because of the lip.</summary>
    public const float FaceRise = 0.05f;

    private const float TextButtonHeight = 1.1f;
    private const float TextButtonMargin = 0.28f;
    private const float IconRoom = 0.78f;

    /// <summary>Makes a button of any picture. Add whatever else it shows to its <see cref="AppDefaultButton.Body"/>.</summary>
    public static AppDefaultButton AddButton(
        this Node parent, string name, Sprite picture, float x = 0, float y = 0, Action? onClick = null, Vector2? size = null)
    {
        var node = new Node(name) { LocalXY = new Vector2(x, y) };
        var area = picture.BoundsAt(size);
        node.Add(new HitArea(area.Width, area.Height) { Offset = area.Center });
        node.AddChild("Body").AddSprite(picture, size: size);
        node.AddChild(Sparkles.Touch());
        return parent.AddChild(node.Add(new AppDefaultButton { SoundFX = "effects/ui/tap", OnClick = onClick }));
    }

    /// <summary>A square slab, one unit across before <paramref name="scale"/>, with an icon such as "icons/home".</summary>
    public static AppDefaultButton AddIconButton(
        this Node parent, string name, Sprite icon, Slab slab, float x = 0, float y = 0, Action? onClick = null, float scale = 1)
    {
        var button = parent.AddButton(name, SpriteOf(slab), x, y, onClick);
        button.Body.AddSprite(icon, y: FaceRise, scale: 0.9f);
        button.Node.Scale = scale;
        return button;
    }

    /// <summary>A wide slab with a text and, for those who cannot read it, an icon.</summary>
    public static AppDefaultButton AddTextButton(
        this Node parent,
        string name,
        string key,
        Slab slab,
        float x = 0,
        float y = 0,
        Action? onClick = null,
        Sprite? icon = null,
        float width = 3)
    {
        var button = parent.AddButton(name, SpriteOf(slab), x, y, onClick, new Vector2(width, TextButtonHeight));
        var room = width - 2 * TextButtonMargin;
        var iconRoom = icon is null ? 0 : IconRoom;
        if (icon is not null)
        {
            button.Body.AddSprite(icon, (iconRoom - room) / 2 - 0.05f, FaceRise, scale: 0.9f);
        }

        button.Body.AddText(key, iconRoom / 2, FaceRise, size: 0.42f, box: new Vector2(room - iconRoom, 0.82f));
        return button;
    }

    /// <summary>The round red button named "Close", for a panel's top right corner.</summary>
    public static AppDefaultButton AddCloseButton(this Node parent, float x, float y, Action? onClick = null)
    {
        var button = parent.AddButton("Close", "ui/round-red", x, y, onClick);
        button.Body.AddSprite("icons/close", y: FaceRise, scale: 0.8f);
        button.SoundFX = "effects/ui/back";
        return button;
    }

    public static Sprite SpriteOf(Slab slab) => $"ui/button-{slab.ToString().ToLowerInvariant()}";
}
