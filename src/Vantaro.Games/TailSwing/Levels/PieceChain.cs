namespace Vantaro.Games.TailSwing.Levels;

/// <summary>The pieces in place, edge to edge from left to right. The first is centred on the origin.</summary>
public sealed class PieceChain(Node parent, Func<string, PlantillaData> template)
{
    private readonly List<PlantillaData> _spawnedPlantillas = [];

    public IReadOnlyList<PlantillaData> Pieces => _spawnedPlantillas;

    /// <summary>Also counts those that have left the chain but are not yet gone.</summary>
    public int CountOnStage => parent.Children.Count;

    public void Append(LevelData round)
    {
        for (var i = 0; i < round.Instances; i++)
        {
            Append(Rand.Pick(round.Plantillas));
            Append(Rand.Pick(round.Transitions));
        }
    }

    public void Append(string name)
    {
        var piece = template(name);
        var position = _spawnedPlantillas is [.., var last]
            ? last.Node.Position + Vector3.UnitX * (last.Width + piece.Width) / 2
            : Vector3.Zero;
        _spawnedPlantillas.Add(Stage.Spawn(piece, position, parent));
    }

    public void Remove(PlantillaData piece) => _spawnedPlantillas.Remove(piece);

    /// <summary>The next piece, which for one that has left the chain is the first.</summary>
    public PlantillaData? After(PlantillaData piece) => _spawnedPlantillas.ElementAtOrDefault(_spawnedPlantillas.IndexOf(piece) + 1);
}
