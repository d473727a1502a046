namespace Vantaro.Engine.Rendering;

/// <summary>Makes its node and all below it sort as one thing, and masks and fades them together. Groups nest.</summary>
public sealed class SortingGroup : Sortable
{
    public float Opacity { get; set; } = 1;

    internal static SortingGroup? Covering(Node? node)
    {
        while (node is { Group: null })
        {
            node = node.Parent;
        }

        return node?.Group;
    }

    private protected override void OnRunningChanged(bool running) => Node.Group = running ? this : null;
}
