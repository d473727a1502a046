namespace Vantaro.Engine.Physics;

/// <summary>
/// What 2D and 3D colliders share. A collider follows its node's pose and scale, and belongs to the nearest body on or
/// above the node; without one it stands alone and goes wherever the node is put.
/// </summary>
public abstract class Collider : Component
{
    private static long _lastStamp;

    private HashSet<Collider>? _ignored;

    private protected Collider()
    {
    }

    /// <summary>A trigger stops nothing, and reports overlaps in place of contacts.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Solid only to what comes down on it from above. Whatever passes through raises no contact.</summary>
    public bool OneWay { get; set; }

    /// <summary>The tag of the collider's own node.</summary>
    public string Tag => Node.Tag;

    /// <summary>Renewed on each activation and change of layer, which makes the collider's touches begin again.</summary>
    internal long Stamp { get; private set; }

    /// <summary>The body as of the current step.</summary>
    internal Body? Owner { get; private set; }

    /// <summary>The layer as of the current step.</summary>
    internal Layer Layer { get; private set; }

    /// <summary>The corners of the space within which the collider can overlap others in this step.</summary>
    internal abstract (Vector3 Min, Vector3 Max) Reach { get; }

    /// <summary>Takes part in overlaps and queries.</summary>
    internal virtual bool IsPresent => true;

    internal bool HasOverlapListener => HasListener(Node) || (Owner is not null && HasListener(Owner.Node));

    /// <summary>Lets this collider and another pass through each other unnoticed from now on.</summary>
    public void Ignore(Collider other)
    {
        _ignored ??= [];
        _ignored.RemoveWhere(static collider => collider.IsDestroyed);
        _ignored.Add(other);
    }

    internal bool Meets(Collider other) =>
        PhysicsSettings.Current.Meet(Layer, other.Layer)
        && Node != other.Node
        && (Owner is null || Owner != other.Owner)
        && _ignored?.Contains(other) != true
        && other._ignored?.Contains(this) != true;

    internal abstract bool Intersects(Collider other);

    /// <summary>Tells the listeners of a touch, seen from this collider.</summary>
    internal abstract void Report(in Touch touch, TouchPhase phase);

    /// <summary>Catches up with the node's layer and its place in the tree, before a step.</summary>
    internal void Refresh<TBody>()
        where TBody : Body
    {
        Owner = FindBody<TBody>();
        if (Layer != Node.Layer)
        {
            (Layer, Stamp) = (Node.Layer, ++_lastStamp);
        }
    }

    private protected override void OnRunningChanged(bool running) => Stamp = ++_lastStamp;

    private protected TBody? FindBody<TBody>()
        where TBody : Body
    {
        var body = Node.GetInParents<TBody>();
        while (body is { Enabled: false })
        {
            body = body.Node.Parent?.GetInParents<TBody>();
        }

        return body;
    }

    private protected void ReportOverlap<TCollider>(TCollider other, TouchPhase phase)
        where TCollider : Collider => Tell<IOverlapListener<TCollider>, TCollider>(other, phase switch
        {
            TouchPhase.Begin => static (listener, other) => listener.OnOverlapBegin(other),
            TouchPhase.Stay => static (listener, other) => listener.OnOverlapStay(other),
            _ => static (listener, other) => listener.OnOverlapEnd(other),
        });

    private protected void ReportContact<TContact>(TContact contact, TouchPhase phase)
        where TContact : struct => Tell<IContactListener<TContact>, TContact>(contact, phase switch
        {
            TouchPhase.Begin => static (listener, contact) => listener.OnContactBegin(contact),
            TouchPhase.Stay => static (listener, contact) => listener.OnContactStay(contact),
            _ => static (listener, contact) => listener.OnContactEnd(contact),
        });

    private static bool HasListener(Node node) => node.Get<IOverlapListener>() is not null;

    private void Tell<TListener, TArgument>(TArgument argument, Action<TListener, TArgument> call)
        where TListener : class
    {
        Node.Notify(argument, call);
        if (Owner is not null && Owner.Node != Node)
        {
            Owner.Node.Notify(argument, call);
        }
    }
}
