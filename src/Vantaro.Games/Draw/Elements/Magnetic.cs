namespace Vantaro.Games.Draw.Elements;

/// <summary>Makes a coin or a piece of trash fly to the runner, for as long as the magnet lasts.</summary>
public sealed class Magnetic : Component
{
    private const float LostViewportY = -0.1f;

    private static readonly Rect Reach = new(0.1f, 0, 0.9f, 1);

    private readonly MagnetPull _pull = new();

    protected override void Tick()
    {
        var game = DrawController.Instance;
        if (game.IsMagnetEnabled)
        {
            _pull.Step(Node, Reach, game.Player.Node);
        }

        // What the magnet has let go of has no layout to take it away.
        if (_pull.Magnetized ? Course.IsFarBehind(Node.X) : game.IsMagnetEnabled && Course.ViewportOf(Node.XY).Y < LostViewportY)
        {
            Node.Destroy();
        }
    }
}
