namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>A moon buggy, which bumps the player off the road.</summary>
public sealed class Car(int cells, Skeleton skeleton) : Interactable(cells)
{
    public override void Interaction()
    {
        if (Controller.Instance is { Inmune: false, EnabledGame: true } game)
        {
            skeleton.PlayThenLoop("honk", "drive");
            game.CarHit();
        }
    }
}
