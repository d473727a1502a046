using Vantaro.Games.FruitSlicer.Scenery;
using Vantaro.Games.FruitSlicer.Thrown;

namespace Vantaro.Games.FruitSlicer;

// What is in the air, what a cut earns, and the step from one round to the next.
public sealed partial class Controller
{
    private const float RoundEndDelay = 1;
    private const float NextRoundDelay = 0.5f;
    private const float CountDownDelayAfterCards = 1.25f;

    /// <summary>The whole screen may not flash more than three times a second, however fast the fruit bursts.</summary>
    private const float ShortestFlashInterval = 0.34f;

    private Routine? _updateRound;
    private int _coinsToSpawn;
    private float _nextFlashTime;

    /// <summary>The layers of a fruit's burst. The first is turned along the cut.</summary>
    public required IReadOnlyList<Func<ParticleEmitter>> Particles { get; init; }

    public float DistancePerRound { get; init; } = 50;

    /// <summary>The round's fruit that has not burst yet, thrown or still parked.</summary>
    public List<Fruit> SpawnedFruits { get; } = [];

    public List<Elements> SpawnedBombs { get; } = [];

    public List<Elements> SpawnedPowerUps { get; } = [];

    public void RemoveFromList(ElementType type, Elements gm) => _ = type switch
    {
        ElementType.POWERUP => SpawnedPowerUps.Remove(gm),
        ElementType.BOMB => SpawnedBombs.Remove(gm),
        _ => gm is Fruit fruit && SpawnedFruits.Remove(fruit),
    };

    /// <summary>Plays a fruit's burst, which also shows that the lesson has been learnt.</summary>
    public void SetParticles(Node tf, Vector3 join, Vector3 exit, Color color)
    {
        for (var i = 0; i < Particles.Count; i++)
        {
            var layer = Particles[i]();
            layer.Colors = [color];
            layer.Node.LocalAngle = i == 0 ? (exit - join).XY.Angle : 0;
            Stage.Spawn(layer, tf.Position);
        }

        _enabledHand = false;
    }

    /// <summary>Answers a burst with a flash and with Borrik's delight.</summary>
    public void Applaud()
    {
        if (Time.Now >= _nextFlashTime)
        {
            _nextFlashTime = Time.Now + ShortestFlashInterval;
            ProgressEffects.Instance.WinOverlayFlash(playSFX: false);
            Sidekick.Chop();
        }
    }

    /// <summary>Counts a burst fruit: it pays a coin if one is due, and the last one ends the round.</summary>
    public void UpdateRound(Elements gm)
    {
        RemoveFromList(ElementType.FRUIT, gm);
        if (_coinsToSpawn > 0)
        {
            var coin = Coins.Pooling.Take();
            coin.XY = gm.Node.XY;
            coin.Require<Coin>().GetCoin();
            _coinsToSpawn--;
        }

        if (SpawnedFruits.Count == 0 && EnabledGame)
        {
            _updateRound = StartRoutine(UpdateRound());
        }
    }

    private void AddCoin() => _coinsToSpawn++;

    private void NextLevel()
    {
        Sidekick.Cheer();
        ManagerSound.PlaySound(Rand.Pick(CharacterYesSFX));
    }

    private IEnumerator<Wait> UpdateRound()
    {
        yield return Wait.Until(() => SpawnedFruits.Count == 0 && SpawnedPowerUps.Count == 0);
        if (BombEnabled)
        {
            yield break;
        }

        yield return Wait.Seconds(RoundEndDelay);
        Blade.Hide();
        ClearGame();
        if (_slowMotionRoutine is not null)
        {
            _slowMotionRoutine.Stop();
            EndSlowMotion();
        }

        Fairground.MoveParallax();
        if (AllVelocityCardsEnded())
        {
            StartRoutine(MathValue());
        }

        DifficultController.NextLevel(_fullSpeedCard);
        Fairground.Sky.ShowLevel(DifficultController.CurrentDifficultLevel);
        Sidekick.Run(Fairground.SlideTime);
        if (_needPreparePlayerAfterSomething && _cardEnds)
        {
            StartRoutine(Routines.Do(CountDownDelayAfterCards, () => Set.CountDown.StartCountDown(0, StartNextRound)));
        }
        else
        {
            StartNextRound();
        }
    }

    private void StartNextRound()
    {
        _needPreparePlayerAfterSomething = false;
        Spawner.StartSpawner(NextRoundDelay);
    }

    /// <summary>Counts the round's points up while the fair slides by.</summary>
    private IEnumerator<Wait> MathValue()
    {
        var start = _minigameStats.DistanceX;
        return Routines.DoWhile(
            Fairground.SlideTime, t => Hud.Score = (int)_minigameStats.SetValueX(Maths.Lerp(start, start + DistancePerRound, t)));
    }

    private void ClearGame()
    {
        SpawnedFruits.Clear();
        SpawnedBombs.Clear();
        SpawnedPowerUps.Clear();
        Spawner.Instances.DestroyChildren();
    }
}
