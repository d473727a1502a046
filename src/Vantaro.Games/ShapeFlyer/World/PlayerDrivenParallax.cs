namespace Vantaro.Games.ShapeFlyer.World;

/// <summary>Moves and loops the layers of the scenery, and measures the distance flown.</summary>
public sealed class PlayerDrivenParallax(PlayerDrivenParallax.Layer[] layers, float acceleration, float deceleration, float maxSpeed)
    : PlayerDrivenMover(acceleration, deceleration, maxSpeed)
{
    /// <summary>Raised with the length of each step forward.</summary>
    public event Action<float>? OnDistanceChanged;

    public float GetSpeedMultiplier(Node parent) => layers.First(layer => layer.Parent == parent).SpeedMultiplier;

    protected override void Advance(float distance)
    {
        base.Advance(distance);
        OnDistanceChanged?.Invoke(distance);
    }

    protected override void Slide(float distance)
    {
        foreach (var layer in layers)
        {
            layer.Slide(distance * layer.SpeedMultiplier);
        }
    }

    /// <summary>A row of like pieces, evenly spaced under one parent. Build the pieces first.</summary>
    public sealed class Layer(Node parent, float speedMultiplier)
    {
        private readonly (Node Piece, float InitialX)[] _sublayers = [.. parent.Children.Select(piece => (piece, piece.LocalX))];
        private readonly float _width = MathF.Abs(parent.Children[1].LocalX - parent.Children[0].LocalX);

        /// <summary>Shared by the pieces, so that they always jump back in the same frame.</summary>
        private float _offset;

        public Node Parent => parent;
        public float SpeedMultiplier => speedMultiplier;

        public void Slide(float distance)
        {
            _offset = (_offset + distance) % _width;
            foreach (var (piece, initialX) in _sublayers)
            {
                piece.LocalX = initialX + _offset;
            }
        }
    }
}
