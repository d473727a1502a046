namespace Vantaro.Games.Jetpack.Elements;

/// <summary>The magnet's hold on one pickup: it takes it out of its layout and draws it to Rovo, ever faster.</summary>
internal sealed class MagnetPull
{
    private const float MagnetTime = 1;

    private float _magnetTimer;

    /// <summary>Once caught, a pickup keeps coming even if the magnet runs out.</summary>
    public bool Magnetized { get; set; }

    public bool IsPulling => (Magnetized || Controller.Instance.Magnet) && Controller.Instance.IsPlayerAlive;

    /// <param name="reach">The part of the viewport in which the magnet works.</param>
    public void Step(Node pickup, Rect reach)
    {
        if (!reach.Contains(Course.ViewportOf(pickup)))
        {
            return;
        }

        if (!Magnetized)
        {
            Magnetized = true;
            pickup.SetParent(null);
        }

        pickup.Position = Maths.Lerp(pickup.Position, Controller.Instance.Player.Offset.Position, _magnetTimer / MagnetTime);
        _magnetTimer += Time.Delta;
    }
}
