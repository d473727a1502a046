namespace Vantaro.Games.PlatformJump.Elements;

/// <summary>A spring or a trampoline, which adds its own force to that of the platform under it.</summary>
public sealed class JumpModifier(Skeleton skeleton) : Component, IContactListener<Contact2D>
{
    private const float LandingDegrees = 10;
    private const string IdleAnim = "idle", JumpAnim = "jump";

    public required float JumpForceModifier { get; init; }
    public required AudioClip JumpSound { get; init; }

    /// <summary>Set by the platform that takes it on.</summary>
    public Platform? Platform { get; set; }

    public void OnContactBegin(Contact2D contact)
    {
        if (Platform is null || !Course.IsLanding(contact, LandingDegrees))
        {
            return;
        }

        var player = Controller.Instance.Player;
        player.JumpPlatform();
        player.Figure.Cheer();
        skeleton.PlayThenLoop(JumpAnim, IdleAnim);
        player.Rigidbody.VelocityY = Platform.JumpForce + JumpForceModifier;
        ManagerSound.PlaySound(JumpSound, randomize: true);
        Stage.Spawn(Sparkles.StarBurst(), contact.Point.WithZ(0)).Order = DrawOrder.Effects;
    }

    protected override void Begin() => skeleton.Play(IdleAnim, loop: true);
}
