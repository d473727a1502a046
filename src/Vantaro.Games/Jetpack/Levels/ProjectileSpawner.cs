using Vantaro.Games.Jetpack.Elements;

namespace Vantaro.Games.Jetpack.Levels;

/// <summary>Throws projectiles at random intervals, in the levels that have them.</summary>
public sealed class ProjectileSpawner(params IReadOnlyList<Func<JetpackProjectile>> templates) : Component
{
    /// <summary>
    /// Beyond the edge of the widest screen. On a narrow one this is already past where a projectile counts as gone, which is
    /// why it only looks for that on the side that it flies towards.
    /// </summary>
    private const float SpawnDistance = 11;

    private bool _activateProjectiles;
    private (float Min, float Max) _timeBetweenSpawns = (5, 7);
    private float _projectileSpawnTimer;
    private float _projectileTimeToSpawn;

    /// <summary>Projectiles come from the left too.</summary>
    public bool RandomDirection { get; init; }

    /// <summary>The wait that is under way keeps its length.</summary>
    public void ApplyConfig(JetpackConfig config)
    {
        _activateProjectiles = config.Projectiles;
        _timeBetweenSpawns = (config.ProjectileMinTimeBetweenSpawns, config.ProjectileMaxTimeBetweenSpawns);
    }

    public void RestartProjectileSpawn() =>
        (_projectileSpawnTimer, _projectileTimeToSpawn) = (0, Rand.Range(_timeBetweenSpawns.Min, _timeBetweenSpawns.Max));

    protected override void Begin() => RestartProjectileSpawn();

    protected override void Tick()
    {
        if (!_activateProjectiles || templates.Count == 0 || Controller.Instance.IsOnSpeedCard)
        {
            return;
        }

        _projectileSpawnTimer += Time.Delta;
        if (_projectileSpawnTimer >= _projectileTimeToSpawn)
        {
            SpawnProjectile();
            RestartProjectileSpawn();
        }
    }

    private void SpawnProjectile()
    {
        var direction = RandomDirection && Rand.Range(0, 2) == 0 ? Direction.RIGHT : Direction.LEFT;
        var projectile = Stage.Spawn(Rand.Pick(templates)(), new Vector3(-direction.Sign * SpawnDistance, 0, Node.Z), Node);
        Controller.Instance.Info.ShowWarning(projectile);
        projectile.Init(projectile.Speed, direction);
    }
}
