namespace Vantaro.Games.TailSwing.Elements;

/// <summary>A springy mushroom that throws Tuska up and onwards, and off her vine.</summary>
public sealed class Trampolin(Skeleton skeleton) : Component, IOverlapListener<Collider2D>
{
    /// <summary>The lowest and the highest angle, in degrees.</summary>
    public Vector2 AnglesToThrow { get; init; } = new(60, 70);

    public required float Force { get; init; }
    public required AudioClip Sfx { get; init; }

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag != Tags.Player || Controller.Instance.Invencible)
        {
            return;
        }

        ManagerSound.PlaySound(Sfx, randomize: true);
        Controller.Instance.Leather.ReleaseLeather();
        skeleton.PlayThenLoop("push", "idle");
        other.Body?.AddImpulse(Vector2.FromAngle(Rand.Range(AnglesToThrow.X, AnglesToThrow.Y)) * Force);
    }
}
