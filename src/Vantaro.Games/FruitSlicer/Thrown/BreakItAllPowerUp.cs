namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>The pinwheel, which bursts every fruit of the round.</summary>
public sealed class BreakItAllPowerUp : Elements
{
    private const float BlastTime = 0.25f;
    private const float BlastScale = 5;
    private const float Jolt = 2;
    private const int Jolts = 3;

    /// <summary>Each grows over the whole view, unless it has "Blade" in its name.</summary>
    public required IReadOnlyList<Func<ParticleEmitter>> Particles { get; init; }

    protected override void OnFallen() => Leave(ElementType.POWERUP);

    protected override IEnumerator<Wait> CollisionDelay(float delay)
    {
        Game.RemoveFromList(ElementType.POWERUP, this);
        Game.ApplyBreakItAll();

        // A shake that starts during another ends where that one had got to.
        var shake = Game.Set.Shake;
        shake.Custom3DImmediateShake(BlastTime, CurveType.SOFT_LOOP, -Jolt, Jolt, Jolts);
        shake.StartRoutine(shake.ForceZeroPosition(waitingTime: (Jolts + 1) * BlastTime));
        foreach (var template in Particles)
        {
            var copy = Stage.Spawn(template(), Node.Position).Node;
            if (!copy.Name.Contains("Blade", StringComparison.Ordinal))
            {
                CodeAnimation.Animate(copy, BlastTime, CurveType.LINEAR, scale: BlastScale);
            }
        }

        yield return Wait.Frame;
        Node.Destroy(delay: 0.1f);
    }
}
