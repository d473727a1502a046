/*
 * Turns an SVG's top-level groups into two index-addressed lists that a pose works on: bones and
 * the pieces hung on them. Load reads a name once and hands the same instance to later callers, so
 * state that differs between figures belongs in Pose. The constructor checks the groups, makes
 * bones of those without data-slot, then makes a piece of each group that has child elements.
 * Nothing changes the lists afterwards, and their order carries meaning: Pose computes parents
 * before children and draws pieces by rising index.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Vantaro.Engine.Animation;

/// <summary>The bones and pictures of a cut-out drawing, read from the top-level groups of its SVG.</summary>
public sealed class Rig
{
    /// <summary>
    /// Equals no list index, so a bone set to it draws nothing.
    /// </summary>
    internal const int NoPiece = -1;
    internal const int NoBone = -1;

    private const string OwnPicture = "on";
    private const string NoPicture = "off";

    private static readonly Dictionary<string, Rig> Loaded = [];

    /// <summary>
    /// Seeded with the root, so a group without data-parent has a bone to hang on.
    /// </summary>
    private readonly List<Bone> _bones = [new("root", NoBone, Vector2.Zero)];
    private readonly List<Piece> _pieces = [];

    private Rig(Sprite drawing, XElement svg)
    {
        Drawing = drawing;
        var box = Numbers((string?)svg.Attribute("viewBox") ?? "");
        // Maps the viewBox's top left corner to the drawing's left and top, with y turned upwards.
        // With a corner at (0, 0), Left -1 and Top 2, origin is (1, 2), and a joint at (0.5, 0.5)
        // lands at (-0.5, 1.5).
        var origin = new Vector2(box[0] - drawing.Bounds.Left, box[1] + drawing.Bounds.Top);
        var groups = ReadGroups(svg);
        // Bones come first, because a piece's slot may name a bone whose group is drawn later.
        AddBones([.. groups.Where(group => group.Attribute("data-slot") is null)], origin);
        foreach (var group in groups.Where(group => group.HasElements))
        {
            AddPiece(group);
        }
    }

    public Sprite Drawing { get; }

    /// <summary>Parents before their children; the first is "root", at the drawing's pivot.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Back to front, spares included.</summary>
    public IReadOnlyList<Piece> Pieces => _pieces;

    public static Rig Load(string name)
    {
        if (!Loaded.TryGetValue(name, out var rig))
        {
            // Added only after the read succeeds, so a failed load is tried again next time.
            Loaded.Add(name, rig = ContentFiles.Read($"art/{name}.svg", stream => new Rig(name, XElement.Load(stream))));
        }

        return rig;
    }

    public override string ToString() => Drawing.Name;

    internal int FindBone(string name)
    {
        // Counts down so that a failed search ends at -1, which is NoBone.
        var index = _bones.Count - 1;
        while (index > NoBone && _bones[index].Name != name)
        {
            index--;
        }

        return index;
    }

    /// <summary>The piece that is a bone's picture of that name, <see cref="NoPiece"/> for "off", or none.</summary>
    internal int? FindPiece(int bone, string picture)
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            if (_pieces[i].Bone == bone && _pieces[i].Name == picture)
            {
                return i;
            }
        }

        // Reached only if no piece has that name; null lets the caller tell an unknown picture
        // from a deliberately empty one.
        return picture == NoPicture ? NoPiece : null;
    }

    private static string IdOf(XElement group) => (string?)group.Attribute("id") ?? "";

    private static float[] Numbers(string text) =>
    [
        .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.Parse(word, CultureInfo.InvariantCulture) / Sprite.SvgUnitsPerWorldUnit),
    ];

    private static List<XElement> ReadGroups(XElement svg)
    {
        List<XElement> groups =
        [
            .. svg.Elements().Where(element =>
                element.Name.LocalName is not ("defs" or "title" or "style" or "clipPath" or "linearGradient" or "radialGradient")),
        ];
        // Holding these from the start makes Add refuse a missing id and "root" just as it refuses
        // a duplicate.
        HashSet<string> ids = ["", "root"];
        foreach (var group in groups)
        {
            ContentFiles.Expect(
                group.Name.LocalName == "g" && ids.Add(IdOf(group)),
                $"<{group.Name.LocalName} id=\"{IdOf(group)}\">: a rig holds only groups, each with an id of its own other than \"root\"");
        }

        return groups;
    }

    // Groups come in drawing order, so a bone may have to wait for its parent.
    private void AddBones(List<XElement> waiting, Vector2 origin)
    {
        while (waiting.Count > 0)
        {
            // Takes the first group whose parent is already a bone. If "hand" hangs on "arm" but
            // is drawn before it, "arm" goes in first. When none qualifies, the parents left are
            // missing or form a loop.
            var group = waiting.Find(group => ParentOf(group) != NoBone) ?? throw Orphans(waiting);
            // Without data-pivot a bone turns about its parent's joint.
            var pivot = group.Attribute("data-pivot") is not { } joint
                ? _bones[ParentOf(group)].Pivot
                : Numbers(joint.Value) is [var x, var y]
                    ? new Vector2(x - origin.X, origin.Y - y)
                    : throw new FormatException($"{IdOf(group)}: data-pivot must hold 2 numbers");
            _bones.Add(new Bone(IdOf(group), ParentOf(group), pivot));
            waiting.Remove(group);
        }

        int ParentOf(XElement group) => FindBone((string?)group.Attribute("data-parent") ?? "root");

        static FormatException Orphans(List<XElement> groups) =>
            new($"{string.Join(", ", groups.Select(IdOf))}: data-parent does not lead to a bone");
    }

    private void AddPiece(XElement group)
    {
        var (id, slot) = (IdOf(group), (string?)group.Attribute("data-slot"));
        var bone = FindBone(slot ?? id);
        ContentFiles.Expect(bone != NoBone, $"{id}: data-slot names no bone");
        // For slot "arm", id "arm-up" gives "up" and id "fist" stays "fist"; a group without a
        // slot gives "on".
        var name = slot is null ? OwnPicture : id.StartsWith($"{slot}-", StringComparison.Ordinal) ? id[(slot.Length + 1)..] : id;
        var isSpare = (string?)group.Attribute("display") == "none";
        // Pose takes the piece that is not a spare as the bone's rest picture, so there may be
        // only one.
        ContentFiles.Expect(
            isSpare || !_pieces.Exists(piece => piece.Bone == bone && !piece.IsSpare),
            $"{id}: a bone shows one picture at a time, so the others need display=\"none\"");
        _pieces.Add(new Piece(name, bone, Drawing.Piece(id), isSpare));
    }

    /// <param name="Pivot">The joint, in world units from the drawing's pivot.</param>
    public readonly record struct Bone(string Name, int Parent, Vector2 Pivot);

    /// <param name="Name">What a clip's "show" calls it.</param>
    /// <param name="IsSpare">Hidden until something shows it.</param>
    public readonly record struct Piece(string Name, int Bone, Sprite Sprite, bool IsSpare);
}
