namespace Vantaro.Games.TailSwing.Elements;

/// <summary>Something prickly or toothy, which costs a life.</summary>
public sealed class DamageObstacle : Component, IContactListener<Contact2D>
{
    /// <summary>The part that spins, if any.</summary>
    public Node? Rot { get; init; }

    /// <summary>Degrees a second.</summary>
    public float SpeedRot { get; init; }

    public required AudioClip Sfx { get; init; }
    public required ParticleEmitter Particles { get; init; }

    public void OnContactBegin(Contact2D contact)
    {
        var game = Controller.Instance;
        if (contact.Other.Tag == Tags.Player && !game.Invencible)
        {
            game.PlayCharacterImpactSound();
            ManagerSound.PlaySound(Sfx);
            Particles.Play();
            game.GameOver();
        }
    }

    protected override void Tick() => Rot?.Rotate(new Vector3(0, 0, SpeedRot * Time.Delta));
}
