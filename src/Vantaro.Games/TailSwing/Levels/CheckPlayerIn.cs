namespace Vantaro.Games.TailSwing.Levels;

/// <summary>Tells the controller that Tuska has entered a piece.</summary>
public sealed class CheckPlayerIn(PlantillaData piece) : Component, IOverlapListener<Collider2D>
{
    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            Controller.Instance.CurrentPD = piece;
        }
    }
}
