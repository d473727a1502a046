using Vantaro.Games.FruitSlicer.Thrown;

namespace Vantaro.Games.FruitSlicer.Rounds;

/// <summary>Throws a round of fruit, bombs and power-ups up from far below the view.</summary>
public sealed class Spawner : Component
{
    public const int Slots = 10;

    /// <summary>A collider this deep, around z = 0, reaches whatever is thrown.</summary>
    public const float DepthOfAllLanes = 2 * Slots * DistanceBetweenPose;

    private const float DistanceBetweenPose = 3;
    private const float ParkedY = -19;
    private const float ThrowSoundDelay = 0.45f;
    private const float ExtrasJitter = 0.3f;
    private const float ExtrasInterval = 0.15f;

    private static readonly Vector3 WaitingPlace = new(0, ParkedY, -10);
    private static readonly Vector2 FruitInterval = new(0.05f, 0.15f);
    private static readonly Vector2 LeftCreationRange = new(-6, -3);
    private static readonly Vector2 RightCreationRange = new(2.5f, 4.6f);

    /// <summary>Low enough that nothing hangs behind the HUD.</summary>
    private static readonly Vector2 MaximumYRange = new(0.3f, 1.7f);

    private Routine? _fruitRoutine;
    private Routine? _bombRoutine;
    private Routine? _powerUpRoutine;
    private bool _hasWarnedOfBombs;

    public required IReadOnlyList<Func<Fruit>> Fruits { get; init; }
    public required IReadOnlyList<Func<Elements>> PowerUps { get; init; }
    public required Func<Elements> Bomb { get; init; }
    public required IReadOnlyList<PosesData> Poses { get; init; }
    public required DifficultController DifficultController { get; init; }
    public required AudioClip Throw { get; init; }

    /// <summary>The range of a whole flight's seconds.</summary>
    public required Vector2 SpeedMinMax { get; init; }

    /// <summary>The parent of all that is thrown.</summary>
    public required Node Instances { get; init; }

    /// <summary>Every fruit of the round has been thrown.</summary>
    public bool SetUpReady { get; set; }

    private static Controller Game => Controller.Instance;

    public void StartSpawner(float delay)
    {
        Game.RelativeTimeModify(reset: true);
        foreach (var pose in Poses)
        {
            pose.Using = false;
        }

        _fruitRoutine = StartRoutine(SpawnFruits(Game.SpeedCard ? 0 : delay));
        if (Game.SpeedCard)
        {
            return;
        }

        var round = DifficultController.GetLevel();
        if (round.BoombEnabled)
        {
            _bombRoutine = StartRoutine(SpawnExtras(delay, round.QuantityBombs, Bomb, Game.SpawnedBombs));
            WarnOfBombs();
        }

        if (round.PowerupsEnabled)
        {
            _powerUpRoutine = StartRoutine(SpawnExtras(delay, round.QuantityPowerup, () => Rand.Pick(PowerUps)(), Game.SpawnedPowerUps));
        }
    }

    /// <summary>Throws no more. What is in the air flies on.</summary>
    public void StopSpawner()
    {
        _fruitRoutine?.Stop();
        _bombRoutine?.Stop();
        _powerUpRoutine?.Stop();
    }

    /// <summary>Throws one thing, from either side towards the round's targets.</summary>
    public void SetUp(Elements inst)
    {
        var time = Draw(SpeedMinMax);
        inst.Node.X = Draw(Rand.Value > 0.5f ? LeftCreationRange : RightCreationRange);
        inst.SetUp(time / 2, time / 2, time, y: Draw(MaximumYRange), x: Draw(DifficultController.GetLevel().GetDispersionValuesX()));
    }

    protected override void OnCreated()
    {
        foreach (var (index, pose) in Poses.Index())
        {
            pose.Tf.Position = pose.Tf.LocalXY.WithZ(DistanceBetweenPose * index);
        }
    }

    private static float Draw(Vector2 range) => Rand.Range(range.X, range.Y);

    private IEnumerator<Wait> SpawnFruits(float delay)
    {
        SetUpReady = false;
        if (delay != 0)
        {
            yield return Wait.Seconds(delay);
        }

        // All are listed before the first flies, so that the round cannot end early.
        var fruits = new Fruit[(int)Draw(DifficultController.GetLevel().QuantityElements)];
        for (var i = 0; i < fruits.Length; i++)
        {
            fruits[i] = Stage.Spawn(Rand.Pick(Fruits)(), WaitingPlace, Instances);
            Game.SpawnedFruits.Add(fruits[i]);
        }

        foreach (var fruit in fruits)
        {
            Park(fruit);
            yield return Game.SpeedCard ? Wait.Frame : Wait.Seconds(Draw(FruitInterval));

            // A pinwheel bursts parked fruit too.
            if (!fruit.IsCut)
            {
                SetUp(fruit);
            }
        }

        StartRoutine(Routines.Do(ThrowSoundDelay, PlayThrowSounds));
        yield return Wait.Frame;
        SetUpReady = true;
    }

    /// <summary>Throws the round's bombs, or its power-ups.</summary>
    private IEnumerator<Wait> SpawnExtras(float delay, int quantity, Func<Elements> template, List<Elements> list)
    {
        yield return Wait.Seconds(delay + Rand.Range(-ExtrasJitter, ExtrasJitter));
        for (var i = 0; i < quantity; i++)
        {
            var extra = Stage.Spawn(template(), WaitingPlace, Instances);
            Park(extra);
            list.Add(extra);
            yield return Wait.Seconds(i * ExtrasInterval);
            SetUp(extra);
            if (i == 0)
            {
                ManagerSound.PlaySound(Throw, randomize: true);
            }
        }
    }

    // The table's check sees to it that a slot is free.
    private void Park(Elements element)
    {
        var slot = Poses.First(static pose => !pose.Using);
        slot.Using = true;
        element.Node.Position = slot.Tf.Position with { Y = ParkedY };
    }

    private void PlayThrowSounds()
    {
        ManagerSound.PlaySound(ManagerSound.CommonSounds.HighFall);
        ManagerSound.PlaySound(Throw, randomize: true);
    }

    /// <summary>Once in a play, and never over another line.</summary>
    private void WarnOfBombs()
    {
        if (!_hasWarnedOfBombs && !ManagerSound.IsNarrating && Game.AllVelocityCardsEnded())
        {
            _hasWarnedOfBombs = true;
            ManagerSound.Narrate("fruit-slicer-bomb");
        }
    }
}
