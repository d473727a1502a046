namespace Vantaro.Games.Jetpack.Levels;

/// <summary>Makes a layout the companion of another: it hides some of its elements, and goes when the other goes.</summary>
public sealed class DuplicateAndDisable(IReadOnlyList<Node> toDisable) : Component
{
    private const float TimeBeforeChecking = 0.5f;

    private Node? _original;

    public void Disable(Node original)
    {
        _original = original;
        foreach (var node in toDisable)
        {
            node.Active = false;
        }
    }

    protected override void Begin() => StartRoutine(GoWithOriginal());

    private IEnumerator<Wait> GoWithOriginal()
    {
        yield return Wait.Seconds(TimeBeforeChecking);
        yield return Wait.While(() => _original.IsAlive());
        Node.Destroy();
    }
}
