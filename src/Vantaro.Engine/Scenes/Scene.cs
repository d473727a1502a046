namespace Vantaro.Engine.Scenes;

/// <summary>One loaded copy of a named scene: the nodes that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public override string ToString() => Name;
}

public enum LoadMode
{
    /// <summary>The new scene replaces all loaded ones and becomes the active scene.</summary>
    Single,

    Additive,
}
