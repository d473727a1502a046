namespace Vantaro.Games.Jetpack.Elements;

/// <summary>A hoop that brings out hidden things, one by one, when Rovo flies through it.</summary>
public sealed class JetpackRing(IReadOnlyList<Node> showObjects) : Component, IOverlapListener<Collider2D>
{
    private bool _done;

    public float TimeBetweenAppear { get; init; } = 0.2f;

    /// <summary>The hoop's own answer to being flown through.</summary>
    public Action? OnEntered { get; init; }

    public void OnOverlapBegin(Collider2D other)
    {
        if (!_done && other.Tag == Tags.Player && Controller.Instance.IsPlayerAlive)
        {
            _done = true;
            OnEntered?.Invoke();
            StartRoutine(Show());
        }
    }

    protected override void Begin()
    {
        foreach (var hidden in showObjects)
        {
            hidden.Active = false;
        }
    }

    protected override void Tick() => Course.DestroyIfLeftBehind(Node);

    // What was never shown cannot remove itself, and would keep its layout alive.
    protected override void OnDestroyed()
    {
        foreach (var hidden in showObjects.Where(node => node is { IsDestroyed: false, Active: false }))
        {
            hidden.Destroy();
        }
    }

    private IEnumerator<Wait> Show()
    {
        foreach (var hidden in showObjects)
        {
            hidden.OrNone()?.Active = true;
            yield return Wait.Seconds(TimeBetweenAppear);
        }
    }
}
