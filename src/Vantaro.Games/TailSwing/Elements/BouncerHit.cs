/*
 * Answers a touch with a push, a sound, stars and a short swelling, then stays deaf to contacts
 * until the swelling ends.
 */
namespace Vantaro.Games.TailSwing.Elements;

/// <summary>A plump berry that knocks Tuska away from its middle, and does no harm.</summary>
public sealed class BouncerHit : Component, IContactListener<Contact2D>
{
    private const float Impulse = 5;
    private const float PulseScale = 1.3f;
    private const float PulseTime = 0.2f;

    private bool _colision;

    public required AudioClip Sfx { get; init; }
    public required ParticleEmitter Particles { get; init; }

    public void OnContactBegin(Contact2D contact) => OnContactStay(contact);

    /// <summary>
    /// Contacts that last count too, so if she still rests on the berry after a pulse, she is
    /// pushed again.
    /// </summary>
    public void OnContactStay(Contact2D contact)
    {
        if (_colision || contact.Other.Tag != Tags.Player)
        {
            return;
        }

        _colision = true;
        // Normalized makes the push 5 strong from any side: an offset of (0, 0.9) gives (0, 5).
        contact.Other.Body?.AddImpulse(Impulse * (contact.Other.Node.XY - Node.XY).Normalized);
        ManagerSound.PlaySound(Sfx, randomize: true);
        Particles.Play();
        CodeAnimation.Animate(Node, PulseTime, CurveType.SOFT_LOOP, xScale: PulseScale, yScale: PulseScale, onComplete: EndPulse);
        Controller.Instance.HitBounce();
    }

    private void EndPulse() => (Node.Scale, _colision) = (1, false);
}
