namespace Vantaro.Games.Draw.Backgrounds;

/// <summary>Slides rows of like pieces under the camera as it moves, each row at its own pace, and wraps them round.</summary>
public sealed class DrawParallax(DrawParallax.Layer[] layers) : Component
{
    private bool _stopped;

    /// <summary>The move is also weighed by the frame's time; at this factor a layer of speed 1 keeps pace with the course.</summary>
    public float BaseSpeedMultiplier { get; init; } = Time.FramesPerSecond;

    public void SetStop(bool stopped) => _stopped = stopped;

    public void MoveParallax(float distance)
    {
        if (_stopped)
        {
            return;
        }

        foreach (var layer in layers)
        {
            foreach (var piece in layer.Sublayers)
            {
                piece.MoveLeft(BaseSpeedMultiplier * distance * layer.SpeedMultiplier * Time.Delta);
            }
        }
    }

    /// <summary>A row, whose pieces are the children that <paramref name="Parent"/> has by now.</summary>
    public sealed record Layer(Node Parent, float SpeedMultiplier)
    {
        public Sublayer[] Sublayers { get; } =
        [
            .. Parent.Children.Select((piece, index) => new Sublayer(
                piece, piece.LocalX, MathF.Abs(piece.LocalX - Parent.Children[(index + 1) % Parent.Children.Count].LocalX))),
        ];
    }

    /// <param name="Width">How far it goes before it starts again: the way to the next piece.</param>
    public sealed record Sublayer(Node Piece, float InitialX, float Width)
    {
        public void MoveLeft(float distance) => Piece.LocalX = InitialX - Maths.Repeat(InitialX - Piece.LocalX + distance, Width);
    }
}
