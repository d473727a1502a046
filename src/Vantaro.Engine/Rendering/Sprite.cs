using System.Globalization;
using System.Xml;

namespace Vantaro.Engine.Rendering;

/// <summary>A drawing in content/art, or one group of it. Its name converts to it: <c>Sprite coin = "icons/coin"</c>.</summary>
public sealed class Sprite : Picture
{
    public const float SvgUnitsPerWorldUnit = 100;

    private static readonly Dictionary<string, Sprite> Loaded = [];

    private Sprite(string name, string? group, Rect bounds, Borders? slice)
        : base(bounds) => (Name, Group, Slice) = (name, group, slice);

    public string Name { get; }

    /// <summary>The id of the one group that is drawn; none for the whole drawing.</summary>
    public string? Group { get; }

    /// <summary>The SVG file. Its view box is the sprite's <see cref="Picture.Bounds"/>.</summary>
    public string FilePath => ContentFiles.PathOf(FileOf(Name));

    /// <summary>The borders that keep their size when the sprite is stretched.</summary>
    public Borders? Slice { get; }

    public static implicit operator Sprite(string name) => Load(name);

    public static Sprite Load(string name)
    {
        if (!Loaded.TryGetValue(name, out var sprite))
        {
            Loaded.Add(name, sprite = ContentFiles.Read(FileOf(name), stream => ReadHeader(name, stream)));
        }

        return sprite;
    }

    /// <summary>One group of the drawing, in its place and with the whole drawing's bounds and pivot.</summary>
    public Sprite Piece(string group)
    {
        var key = $"{Name}#{group}";
        if (!Loaded.TryGetValue(key, out var piece))
        {
            Loaded.Add(key, piece = new Sprite(Name, group, Bounds, slice: null));
        }

        return piece;
    }

    /// <summary>The bounds when stretched to a size about the pivot.</summary>
    public Rect BoundsAt(Vector2? size) => size is { } to ? Rect.Between(Bounds.Min * to / Size, Bounds.Max * to / Size) : Bounds;

    public override string ToString() => Group is null ? Name : $"{Name}#{Group}";

    private static string FileOf(string name) => $"art/{name}.svg";

    private static Sprite ReadHeader(string name, Stream stream)
    {
        using var svg = XmlReader.Create(stream);
        svg.MoveToContent();
        var box = Numbers(svg, "viewBox", 4) ?? throw new FormatException("the root has no viewBox");
        var pivot = Numbers(svg, "data-pivot", 2) ?? [box[0] + box[2] / 2, box[1] + box[3] / 2];
        var (left, top) = (box[0] - pivot[0], pivot[1] - box[1]);
        var slice = Numbers(svg, "data-slice", 4) is { } sides ? new Borders(sides[0], sides[1], sides[2], sides[3]) : (Borders?)null;
        return new Sprite(name, group: null, new Rect(left, top - box[3], left + box[2], top), slice);
    }

    private static float[]? Numbers(XmlReader svg, string attribute, int count)
    {
        var words = svg.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words is not null && words.Length != count)
        {
            throw new FormatException($"{attribute} must hold {count} numbers");
        }

        return words?.Select(word => float.Parse(word, CultureInfo.InvariantCulture) / SvgUnitsPerWorldUnit).ToArray();
    }

    /// <summary>In world units.</summary>
    public readonly record struct Borders(float Left, float Top, float Right, float Bottom);
}
