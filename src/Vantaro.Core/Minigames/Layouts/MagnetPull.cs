namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A magnet's hold on one pickup: it takes it out of its layout and draws it to the player, ever faster.</summary>
public sealed class MagnetPull
{
    private const float MagnetTime = 1;

    private float _magnetTimer;

    /// <summary>Caught, and so no longer in its layout.</summary>
    public bool Magnetized { get; set; }

    /// <param name="reach">The part of the main camera's viewport in which the magnet works.</param>
    public void Step(Node pickup, Rect reach, Node target)
    {
        if (Camera.Main is not { } camera || !reach.Contains(camera.WorldToViewport(pickup.Position)))
        {
            return;
        }

        if (!Magnetized)
        {
            Magnetized = true;
            pickup.SetParent(null);
        }

        pickup.Position = Maths.Lerp(pickup.Position, target.Position, _magnetTimer / MagnetTime);
        _magnetTimer += Time.Delta;
    }
}
