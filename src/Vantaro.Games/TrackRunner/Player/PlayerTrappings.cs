namespace Vantaro.Games.TrackRunner.Player;

/// <summary>What goes with the player and decides nothing: her shadow, her jet while she hovers, and her pet.</summary>
public sealed class PlayerTrappings(PlayerController player, Node shadow, Skeleton pet) : Component
{
    private const int HoverTrack = 2;
    private const float HoverFadeTime = 0.2f;
    private const float ShadowReach = 5;
    private const float PetLag = 0.18f;

    private static readonly Vector3 PetOffset = new(-1.25f, 1.25f, 0.3f);

    private Vector3 _petVelocity;
    private bool _hovering;

    protected override void Begin() => pet.Node.Position = player.Node.Position + PetOffset;

    protected override void LateTick()
    {
        var at = player.Node.Position;
        var ground = World3D.Raycast(at, -Vector3.UnitY, ShadowReach, Course.Ground);
        shadow.Active = ground is not null && player.Node.Active;
        shadow.Position = at with { Y = Course.GroundY };
        shadow.Scale = 1 - (ground?.Distance ?? 0) / ShadowReach;

        // The pet does not follow her down a hole.
        var perch = at with { Y = MathF.Max(at.Y, Course.GroundY) } + PetOffset;
        pet.Node.Position = Maths.SmoothDamp(pet.Node.Position, perch, ref _petVelocity, PetLag);
        var mood = Controller.Instance.GameFinished ? "dizzy" : "idle";
        if (!pet.IsPlaying(mood))
        {
            pet.Play(mood, loop: true);
        }

        if (_hovering == player.GravityWorks)
        {
            _hovering = !_hovering;
            var figure = player.PlayerAnimations.Skeleton;
            _ = _hovering ? figure.Play("hover", loop: true, HoverTrack) : figure.PlayEmpty(HoverTrack, HoverFadeTime);
        }
    }
}
