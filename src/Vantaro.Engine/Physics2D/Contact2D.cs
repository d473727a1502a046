namespace Vantaro.Engine.Physics2D;

/// <summary>Two solid colliders touching, as the listener's side sees it.</summary>
/// <param name="Own">The listener's collider.</param>
/// <param name="Other">The collider that it touches.</param>
/// <param name="Point">In the world.</param>
/// <param name="Normal">From the other towards the own: up for a body that lands, down for the platform under it.</param>
/// <param name="RelativeVelocity">The other's velocity less the own, before the contact changed either.</param>
public readonly record struct Contact2D(Collider2D Own, Collider2D Other, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
