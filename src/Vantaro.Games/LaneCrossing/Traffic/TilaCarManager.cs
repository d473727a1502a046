namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>A pattern of cars.</summary>
public sealed class TilaCarManager(int rows) : TileLayerController(rows);
