namespace Vantaro.Core.Minigames.Coins;

/// <summary>Copies of a template that are used again and again. A copy is free while its node is inactive.</summary>
public sealed class GenericPooling
{
    private const int TemplatesDrawnFrom = 2;

    private readonly List<Node> _list = [];
    private readonly IReadOnlyList<Func<Node>> _templates;
    private readonly Node _parent;
    private readonly int _growth;

    /// <param name="dynamic">Whether an empty pool grows.</param>
    /// <param name="quantityPool">By how many copies it grows.</param>
    public GenericPooling(Func<Node> template, int initialStock, Node parent, bool dynamic, int quantityPool)
        : this([template], initialStock, parent, dynamic, quantityPool)
    {
    }

    /// <summary>A pool whose copies are each drawn from the first two of <paramref name="templates"/>.</summary>
    public GenericPooling(IReadOnlyList<Func<Node>> templates, int initialStock, Node parent, bool dynamic, int quantityPool)
    {
        (_templates, _parent, _growth) = (templates, parent, dynamic ? quantityPool : 0);
        CreatePool(initialStock);
    }

    /// <summary>Every copy, free or not, in the order of making.</summary>
    public IReadOnlyList<Node> All => _list;

    /// <summary>A free copy, still inactive, for the caller to place and activate. None if the pool is empty and cannot grow.</summary>
    public Node? GetObjectPooling()
    {
        if (FirstFree() is null)
        {
            CreatePool(_growth);
        }

        return FirstFree();
    }

    /// <summary>As <see cref="GetObjectPooling"/>, for a pool that grows and so always has one.</summary>
    public Node Take() => GetObjectPooling() ?? throw new InvalidOperationException($"The pool under {_parent} is empty.");

    private Node? FirstFree() => _list.Find(static node => node is { Active: false, IsDestroyed: false });

    // Each copy wakes once under the pool's parent, so that its components take that for their home.
    private void CreatePool(int stock)
    {
        for (var i = 0; i < stock; i++)
        {
            var template = _templates[_templates.Count > 1 ? Rand.Range(0, TemplatesDrawnFrom) : 0];
            var copy = Stage.Spawn(template(), Vector3.Zero, _parent);
            copy.Active = false;
            _list.Add(copy);
        }
    }
}
