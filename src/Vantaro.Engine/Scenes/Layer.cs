/*
 * Gives each layer name an index in order of first use, and packs sets of layers into a ulong, one
 * bit to an index.
 */
namespace Vantaro.Engine.Scenes;

/// <summary>A named class of nodes, by which cameras choose what to draw and colliders what to meet.</summary>
public readonly record struct Layer
{
    public const int MaxCount = 64;

    /// <summary>
    /// The default Layer has index 0, so this entry must stay first.
    /// </summary>
    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }

    public string Name => Names[Index];

    public static Layer Named(string name)
    {
        if (!Names.Contains(name))
        {
            // A 65th layer would have no bit of its own: shifting a ulong takes the count modulo
            // 64, so index 64 would pass for index 0.
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(Names.Count, MaxCount);
            Names.Add(name);
        }

        return new Layer(Names.IndexOf(name));
    }

    public override string ToString() => Name;
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public static readonly LayerMask All = new(ulong.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1UL << layer.Index);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var bits = 0UL;
        foreach (var layer in layers)
        {
            bits |= 1UL << layer.Index;
        }

        return new LayerMask(bits);
    }

    /// <summary>
    /// For index 3, a mask of 8 shifted right by 3 leaves 1, so the layer is in the set.
    /// </summary>
    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);
}
