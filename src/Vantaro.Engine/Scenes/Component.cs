namespace Vantaro.Engine.Scenes;

/// <summary>
/// A behaviour on a node. When a tree wakes, its components are all created and then all activated, each time in the
/// order in which they were added, so whatever a component was built from is ready before it is.
/// </summary>
public abstract class Component : IDestructible
{
    private static long _attachedSoFar;

    private Node? _node;
    private bool _created;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    /// <summary>The component's own switch. Switching it off stops its ticks and events, but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivation();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Rises in the order of attachment.</summary>
    internal long Serial { get; private set; }

    internal bool HasBegun { get; set; }

    /// <summary>The loop's lists that hold this component; a list drops it some time after it stops running.</summary>
    internal Ticks ListedIn { get; set; }

    /// <summary>Routines remember the generation that they started in, and end when it has passed.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs a routine up to its first wait, and from then on until it ends or the node stops being live.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Takes this component off its node at the end of the frame. The node stays.</summary>
    public void Remove() => Stage.Doom(this);

    public override string ToString() => $"{GetType().Name} on {_node?.Path ?? "no node"}";

    /// <summary>Once, when the node is first live, even if the component is not enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Each time that the component starts running.</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>Once, before the first tick.</summary>
    protected internal virtual void Begin()
    {
    }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void FixedTick()
    {
    }

    /// <summary>Each frame, also while game time stands still.</summary>
    protected internal virtual void Tick()
    {
    }

    /// <summary>Each frame, after the ticks and the routines.</summary>
    protected internal virtual void LateTick()
    {
    }

    /// <summary>Each time that the component stops running, its destruction included.</summary>
    protected virtual void OnDeactivated()
    {
    }

    /// <summary>Once, at the end, if the component was ever created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnAppPaused(bool paused)
    {
    }

    protected internal virtual void OnAppFocus(bool focused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>Lets the engine's own bases join a registry without relying on subclasses to call them.</summary>
    private protected virtual void OnRunningChanged(bool running)
    {
    }

    internal void Attach(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"{this} cannot be added to {node} as well.");
        }

        (_node, Serial) = (node, ++_attachedSoFar);
    }

    internal void Create()
    {
        if (!_created && Node.IsLive)
        {
            _created = true;
            Guarded.Call(this, static component => component.OnCreated());
        }
    }

    internal void RefreshActivation()
    {
        var running = Enabled && _created && !IsDestroyed && Node.IsLive;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        OnRunningChanged(running);
        if (running)
        {
            ComponentLoop.Enlist(this);
            Guarded.Call(this, static component => component.OnActivated());
        }
        else
        {
            Guarded.Call(this, static component => component.OnDeactivated());
        }
    }

    internal void Expire()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        if (_created)
        {
            Guarded.Call(this, static component => component.OnDestroyed());
        }

        IsDestroyed = true;
        StopAllRoutines();
    }
}
