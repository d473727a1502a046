namespace Vantaro.Games.ShapeFlyer.Levels;

/// <summary>A row of places for coins, between two obstacles. It removes itself, with its coins, once it is left behind.</summary>
public sealed class CoinSpawnPoint(CoinSpawnPoint.SpawnPoint[] spawnParents, Func<Coin> coinTemplate) : Component
{
    private const float Spacing = 0.85f;

    /// <summary>A coin must not appear before the child's eyes.</summary>
    private const float NearViewportX = 1.1f;

    public event Action? OnPointRemove;

    public int MaxCoints => spawnParents.Length;

    /// <summary>It can take another coin.</summary>
    public bool Active => FreePoint is not null;

    public bool IsFull => Array.TrueForAll(spawnParents, static point => point.Spawned);

    private SpawnPoint? FreePoint => Array.Find(spawnParents, static point => point is { Active: true, Spawned: false });

    public static CoinSpawnPoint Create()
    {
        var node = new Node("Coin row");
        return node.Add(new CoinSpawnPoint([Point(-Spacing), Point(0), Point(Spacing)], ShapeFlyerCoin.Create));

        SpawnPoint Point(float x) => new(node.AddChild("Point", x));
    }

    public void Spawn()
    {
        if (FreePoint is { } free)
        {
            free.Point.AddChild(coinTemplate());
            free.Spawned = true;
        }
    }

    protected override void Tick()
    {
        foreach (var point in spawnParents)
        {
            point.Active &= Course.ViewportX(point.Point) > NearViewportX;
        }

        if (Course.IsLeftBehind(spawnParents[^1].Point))
        {
            OnPointRemove?.Invoke();
            Node.Destroy();
        }
    }

    public sealed record SpawnPoint(Node Point)
    {
        public bool Spawned { get; set; }
        public bool Active { get; set; } = true;
    }
}
