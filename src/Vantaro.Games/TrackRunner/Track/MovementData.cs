namespace Vantaro.Games.TrackRunner.Track;

/// <summary>A piece that has been laid.</summary>
/// <param name="RealC">The running column since play began.</param>
/// <param name="GridC">The column within its chunk.</param>
/// <param name="Level">The difficulty that it was laid in, which gives it its colours.</param>
public readonly record struct MovementData(int RealC, int Lane, int GridC, DifficultLevel Level, Movement Piece);
