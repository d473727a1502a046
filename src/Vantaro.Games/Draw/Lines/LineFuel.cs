namespace Vantaro.Games.Draw.Lines;

/// <summary>A pickup that lets the child draw more, in a scene where fuel is limited.</summary>
public sealed class LineFuel(float fuelQuantity) : Component, IOverlapListener<Collider2D>
{
    public void OnOverlapBegin(Collider2D other)
    {
        var game = DrawController.Instance;
        if (other.Node == game.Player.Node)
        {
            // Destruction waits for the end of the frame, and his second collider must not collect it again.
            Enabled = false;
            game.DrawingManager.AddLineFuel(fuelQuantity);
            Node.Destroy();
        }
    }
}
