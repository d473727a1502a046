namespace Vantaro.Engine.Scenes;

/// <summary>
/// A place in the scene tree that carries components. A new node is dormant: it and its components wake when it
/// joins the stage, so a template is simply a function that builds a tree and returns it.
/// </summary>
public sealed partial class Node(string name) : IDestructible
{
    private readonly List<Node> _children = [];
    private Layer? _ownLayer;
    private Layer _layer;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>The parent's layer, until the node is given one of its own.</summary>
    public Layer Layer
    {
        get => _layer;
        set
        {
            _ownLayer = value;
            InheritSettings();
        }
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The scene that the node lives and dies with; none while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node's own switch. See also <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshLife();
            }
        }
    } = true;

    /// <summary>On the stage, active, and under active parents only.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The position among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The running sorting group on this very node, kept here since every renderer asks every frame.</summary>
    internal SortingGroup? Group { get; set; }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>Makes an empty child at a local position.</summary>
    public Node AddChild(string name, float x = 0, float y = 0, float z = 0) =>
        AddChild(new Node(name) { LocalPosition = new Vector3(x, y, z) });

    /// <summary>Takes a node as a child, with its local pose as it stands. A dormant tree wakes under a live parent.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Takes the node of a template's main component as a child.</summary>
    public T AddChild<T>(T component)
        where T : Component
    {
        AddChild(component.Node);
        return component;
    }

    /// <summary>Moves the node under another, or with none to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, this);
        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        }

        var scene = parent is not null ? parent.Scene : Scene == Stage.Persistent ? Stage.ActiveScene ?? Scene : Scene;
        Rehome(parent, scene, keepWorldPose);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first descendant of that name, active or not.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the node and all below it at the end of the frame, or after a delay in game seconds.</summary>
    public void Destroy(float delay = 0) => Stage.Doom(this, delay);

    public void DestroyChildren()
    {
        foreach (var child in _children)
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal void Rehome(Node? parent, Scene? scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings?.Remove(this);
        (Parent, Scene) = (parent, scene);
        Siblings?.Add(this);
        InvalidateWorld();
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        InheritSettings();
        RefreshLife();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        MarkDestroyed();
        Siblings?.Remove(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Expire();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDestroyed();
        }
    }

    private void InheritSettings()
    {
        Scene = Parent is null ? Scene : Parent.Scene;
        _layer = _ownLayer ?? Parent?.Layer ?? Layer.Default;
        foreach (var child in _children)
        {
            child.InheritSettings();
        }
    }

    private void RefreshLife()
    {
        var affected = ComponentLoop.RentList();
        UpdateLive(affected);
        ComponentLoop.Settle(affected);
    }

    private void UpdateLive(List<Component> affected)
    {
        var live = Active && !IsDestroyed && (Parent?.IsLive ?? Scene is not null);
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        foreach (var component in _components)
        {
            affected.Add(component);
            if (!live)
            {
                component.StopAllRoutines();
            }
        }

        foreach (var child in _children)
        {
            child.UpdateLive(affected);
        }
    }
}
