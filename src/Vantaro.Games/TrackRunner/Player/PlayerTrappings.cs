/*
 * Follows the player's state once per frame in LateTick and writes nothing back to her. The shadow
 * is set afresh each time, while the pet and the hover clip are touched only when the remembered
 * flag no longer agrees with the game.
 */
namespace Vantaro.Games.TrackRunner.Player;

/// <summary>What goes with the player and decides nothing: her shadow, her jet while she hovers, and her pet.</summary>
public sealed class PlayerTrappings(PlayerController player, Node shadow, Pet pet) : Component
{
    private const int HoverTrack = 2;
    private const float HoverFadeTime = 0.2f;
    private const float ShadowReach = 5;

    private bool _hovering;
    private bool _dizzy;

    protected override void LateTick()
    {
        var at = player.Node.Position;
        var ground = World3D.Raycast(at, -Vector3.UnitY, ShadowReach, Course.Ground);
        shadow.Active = ground is not null && player.Node.Active;
        shadow.Position = at with { Y = Course.GroundY };
        // Shrinks with height: ground 2.5 below gives 1 - 2.5 / 5 = 0.5. With no ground in reach
        // the shadow is already hidden.
        shadow.Scale = 1 - (ground?.Distance ?? 0) / ShadowReach;

        if (_dizzy != Controller.Instance.GameFinished)
        {
            _dizzy = !_dizzy;
            pet.SetDizzy(_dizzy);
        }

        // Hovering and gravity are opposites, so equal values mean that she has just changed over.
        if (_hovering == player.GravityWorks)
        {
            _hovering = !_hovering;
            var figure = player.PlayerAnimations.Skeleton;
            _ = _hovering ? figure.Play("hover", loop: true, HoverTrack) : figure.PlayEmpty(HoverTrack, HoverFadeTime);
        }
    }
}
