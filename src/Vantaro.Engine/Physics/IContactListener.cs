namespace Vantaro.Engine.Physics;

/// <summary>
/// Hears, after a physics step, of solid colliders touching, one of which has a dynamic body. The listener sits on the
/// collider's node or on its body's, and <typeparamref name="TContact"/> is the 2D or the 3D contact.
/// </summary>
public interface IContactListener<TContact>
    where TContact : struct
{
    void OnContactBegin(TContact contact);

    /// <summary>In each later step of the contact.</summary>
    void OnContactStay(TContact contact)
    {
    }

    /// <summary>With the contact as it last was. Also when the other collider has been switched off or destroyed.</summary>
    void OnContactEnd(TContact contact)
    {
    }
}
