namespace Vantaro.Engine.Physics;

/// <summary>
/// Hears, after a physics step, of overlaps in which either collider is a trigger. Neither needs a body. The listener
/// sits on the collider's node or on its body's, and <typeparamref name="TCollider"/> is the 2D or the 3D collider.
/// </summary>
public interface IOverlapListener<TCollider> : IOverlapListener
    where TCollider : Collider
{
    /// <summary>Also when one of two overlapping colliders is switched on again or changes its layer.</summary>
    void OnOverlapBegin(TCollider other);

    /// <summary>In each later step of the overlap.</summary>
    void OnOverlapStay(TCollider other)
    {
    }

    /// <summary>Also when the other collider has been switched off or destroyed.</summary>
    void OnOverlapEnd(TCollider other)
    {
    }
}

/// <summary>Marks the nodes whose overlaps are worth finding. Implement the generic interface.</summary>
public interface IOverlapListener;
