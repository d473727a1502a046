namespace Vantaro.Games.TrackRunner.Track;

/// <summary>The pieces of one kind. A piece is free while its node is inactive.</summary>
public sealed class MovementPooling(bool isGround, int instances, Node parent)
{
    private const int Growth = 10;

    private readonly GenericPooling _pool = new(() => Movement.Create(isGround).Node, instances, parent, dynamic: true, Growth);

    /// <summary>A cleared piece, for the caller to activate.</summary>
    public Movement GetObjectPooling()
    {
        var piece = _pool.Take().Require<Movement>();
        piece.Clear();
        return piece;
    }
}
