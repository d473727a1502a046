/*
 * Builds the audience as one swaying skeleton at the front of the stage, and makes it jump, with
 * or without a shout.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>The audience in front of the stage.</summary>
public sealed class Crowd(Skeleton skeleton) : Component
{
    private readonly AudioClip[] _sfxWOWs = ["effects/ui/wow", "effects/ui/yeah", "effects/super-dancer/applause"];

    public static Crowd Create()
    {
        var node = new Node("Crowd") { LocalY = -3.6f };
        var skeleton = node.Add(new Skeleton("super-dancer/crowd") { Order = DrawOrder.Crowd });
        skeleton.Play("sway", loop: true);
        return node.Add(new Crowd(skeleton));
    }

    /// <summary>
    /// Returns to the sway by itself, so callers need not restart it.
    /// </summary>
    public void Jump() => skeleton.PlayThenLoop("jump", "sway");

    public void Cheer()
    {
        Jump();
        ManagerSound.PlaySound(Rand.Pick(_sfxWOWs));
    }
}
