namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A thing that the player picks up by touching it.</summary>
public class Pickable : Component, IOverlapListener<Collider2D>
{
    public required SpriteRenderer SelfRenderer { get; init; }

    /// <summary>With more than one, it shows one of them at random.</summary>
    public IReadOnlyList<Sprite> PosibleSprites { get; init; } = [];

    /// <summary>A burst to leave in its place, which must destroy itself.</summary>
    public Func<Node>? Particles { get; init; }

    public AudioClip? PickClip { get; init; }

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }

        // Destruction waits for the end of the frame, and a second collider must not collect it again.
        Enabled = false;
        if (Particles is not null)
        {
            Stage.Spawn(Particles(), Node.Position);
        }

        ManagerSound.PlaySound(PickClip, randomize: true);
        ApplyEffect();
        Node.Destroy();
    }

    protected virtual void ApplyEffect()
    {
    }

    protected override void OnCreated()
    {
        if (PosibleSprites.Count > 1)
        {
            SelfRenderer.Sprite = Rand.Pick(PosibleSprites);
        }
    }
}
