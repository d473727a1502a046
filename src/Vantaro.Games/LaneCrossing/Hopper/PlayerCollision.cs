using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Hopper;

/// <summary>The player's sensor, which hands him to the cars and logs that he touches.</summary>
public sealed class PlayerCollision : Component, IOverlapListener<Collider2D>
{
    public void OnOverlapBegin(Collider2D other)
    {
        if (Controller.Instance is { Inmune: false, EnabledGame: true } && other.Tag == Interactable.Tag)
        {
            other.Node.Get<Interactable>()?.Interaction();
        }
    }
}
