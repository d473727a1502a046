namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>A bomb. Once cut, it beeps, swells and goes off in a puff.</summary>
public sealed class Bomb : Elements
{
    private const float BombScaled = 1.4f;
    private const float BurstTime = 0.25f;
    private const float LowPitch = 0.5f;
    private const float Jolt = 2;

    private bool _holdsMusicLow;

    /// <summary>All but the last play at the cut. The last is the explosion.</summary>
    public required IReadOnlyList<Func<ParticleEmitter>> Particles { get; init; }

    /// <summary>The bomb goes off as this ends.</summary>
    public required AudioClip BepbepBomb { get; init; }

    public AudioClip? BombSound { get; init; }

    protected override void OnFallen() => Leave(ElementType.BOMB);

    // Also when a round's end clears it away before it has gone off.
    protected override void OnDestroyed() => RestoreMusic();

    protected override IEnumerator<Wait> CollisionDelay(float delay)
    {
        Game.RemoveFromList(ElementType.BOMB, this);
        Game.Bomb();
        yield return Wait.Frame;

        ManagerSound.PlaySound(BepbepBomb);
        foreach (var template in Particles.SkipLast(1))
        {
            Stage.Spawn(template(), Node.Position);
        }

        ManagerSound.ChangePitch(Game.SourceRewind, 0.2f, 1, LowPitch);
        _holdsMusicLow = true;
        yield return CodeAnimation.Animate(Node, BepbepBomb.Length - BurstTime, CurveType.IN_OUT_BOUNCE, scale: BombScaled);

        ManagerSound.PlaySound(BombSound);
        Game.Set.Shake.CustomImmediateShake(BurstTime, CurveType.SOFT_LOOP, Jolt, Jolt, iterations: 3);
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        yield return CodeAnimation.Animate(Node, BurstTime, CurveType.IN_OUT_BOUNCE, scale: 3 * BombScaled);

        Stage.Spawn(Particles[^1](), Node.Position);
        RestoreMusic();
        Node.Destroy(delay: 0.1f);
    }

    private void RestoreMusic()
    {
        if (_holdsMusicLow && Controller.InstanceOrNone is { } game)
        {
            _holdsMusicLow = false;
            ManagerSound.ChangePitch(game.SourceRewind, 0.1f, LowPitch, 1);
        }
    }
}
