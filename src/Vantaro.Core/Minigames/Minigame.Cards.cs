using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Minigames;

// The hand of a play, and its speed and life cards.
public abstract partial class Minigame<T>
{
    /// <summary>Seconds of the banner's count-up for each speed card and for each of its stars.</summary>
    private const float CountUpSecondsPerStep = 3;

    private const float RocketFadeTime = 0.8f;

    private readonly List<GameCardId> _cards = [];
    private float _allRocketTimeFakedLevel;

    /// <summary>The score to go on from after speed cards with one to nine stars in all.</summary>
    public required IReadOnlyList<float> PointsPerSpeedCardValue { get; init; }

    /// <summary>The level to go on from, likewise.</summary>
    public IReadOnlyList<int> LevelPerSpeedCardValue { get; init; } = [1, 2, 3, 3, 3, 4, 4, 5, 5];

    /// <summary>A hand to play in place of the chosen one, while working on a game.</summary>
    public IReadOnlyList<GameCardId>? DebugCards { get; init; }

    /// <summary>The cards not yet spent, in the HUD's order.</summary>
    public IReadOnlyList<GameCardId> RemainingCards => _cards;

    /// <summary>Speed cards not yet started.</summary>
    public int RemainingSpeedCards { get; set; }

    /// <summary>0 without speed cards.</summary>
    public int FakeLevelAfterSpeedCardEnds { get; private set; }

    /// <inheritdoc cref="FakeLevelAfterSpeedCardEnds"/>
    public float FakePointsAfterSpeedCardEnds { get; private set; }

    /// <summary>How many times faster coins come under the gold speed card. Some games scale their rush by it.</summary>
    public float RelationSpeedValue { get; private set; }

    /// <summary>Kept by the game while its speed effect runs.</summary>
    public bool IsOnSpeedCard { get; set; }

    /// <summary>A card is being shown, or the speed cards are running.</summary>
    public bool CardIsApplying { get; private set; }

    public abstract IEnumerator<Wait> ApplySpeedCard(float time);

    public abstract void ApplyLifeCard(int lives);

    /// <summary>Speed cards leave the hand together, after the last one has run.</summary>
    public bool AllVelocityCardsEnded() => FirstCard(CardKind.Speed) is null;

    /// <summary>Runs the speed cards to their end, and then starts the multiplier cards.</summary>
    public IEnumerator<Wait> UseStartingCards()
    {
        yield return Wait.For(UseSpeeds());
        UseMultipliers();
    }

    /// <summary>Runs the speed cards while the banner counts the levels up, and leaves their points in the HUD.</summary>
    public IEnumerator<Wait> UseSpeeds()
    {
        CardIsApplying = true;
        Set.Banner.ApplyFakeLevels(FakeLevelAfterSpeedCardEnds, CountUpSecondsPerStep * _allRocketTimeFakedLevel);
        var cards = CardsOf(CardKind.Speed);
        foreach (var card in cards)
        {
            yield return Wait.For(UseSpeed(card));
        }

        Hud.RandomTextValues(false);
        SpawnCoinTime = _spawnTimeInitValue;
        Hud.Score = Maths.Round(FakePointsAfterSpeedCardEnds);
        CardIsApplying = false;
        Spend(cards);
    }

    /// <summary>Plays the first life card, if one is left.</summary>
    /// <param name="useMultiplier">Starts the remaining multiplier cards afterwards.</param>
    public IEnumerator<Wait> UseLifeCard(bool useMultiplier)
    {
        CardIsApplying = true;
        if (FirstCard(CardKind.Life) is { } card)
        {
            yield return Wait.For(Hud.CardAnimation(0, Hud.GetCardIndex(card)));
            ApplyLifeCard(Maths.Round(GameEconomyManager.Instance.GetCardValue(card)));
            Hud.SetLives(CurrentLives, fromCard: true);
            ResumeMusic();
            _cards.Remove(card);
        }

        CardIsApplying = false;
        if (useMultiplier)
        {
            UseMultipliers();
        }
    }

    private IEnumerator<Wait> UseSpeed(GameCardId card)
    {
        var sounds = ManagerSound.CommonSounds;
        var time = GameEconomyManager.Instance.GetCardValue(card);
        yield return Wait.For(Hud.CardAnimation(time, Hud.GetCardIndex(card)));
        SpawnCoinTime = GameEconomyManager.Instance.GetCardExtraValue(card) * _spawnTimeInitValue / time;
        ManagerSound.PlaySound(sounds.StartRocket);
        yield return Wait.Seconds(sounds.StartRocket.Length / 4);

        var roar = ManagerSound.PlaySoundCustom(sounds.LoopRocket, loop: true);
        Hud.RandomTextValues(true);
        RemainingSpeedCards--;
        yield return StartRoutine(ApplySpeedCard(time));
        ManagerSound.FadeSound(roar, RocketFadeTime, 1, 0);
        roar.Node.Destroy(RocketFadeTime);
    }

    private void OrderCards(IEnumerable<GameCardId> chosen)
    {
        _cards.Clear();
        _cards.AddRange(chosen.Where(card => card.Kind is not null).OrderBy(card => card.Kind));
        RemainingSpeedCards = CardsOf(CardKind.Speed).Count;
        _cards.ForEach(card => Hud.SetCard(card));
    }

    private void SetRealLevel()
    {
        var cards = CardsOf(CardKind.Speed);
        var strength = cards.Sum(card => card.Stars);
        _allRocketTimeFakedLevel += cards.Count + strength;
        FakeLevelAfterSpeedCardEnds = strength > 0 ? LevelPerSpeedCardValue[strength - 1] : 0;
        FakePointsAfterSpeedCardEnds = strength > 0 ? PointsPerSpeedCardValue[strength - 1] : 0;
    }

    /// <summary>A snapshot, since the hand changes while routines walk it.</summary>
    private List<GameCardId> CardsOf(CardKind kind) => _cards.FindAll(card => card.Kind == kind);

    private GameCardId? FirstCard(CardKind kind)
    {
        foreach (var card in _cards)
        {
            if (card.Kind == kind)
            {
                return card;
            }
        }

        return null;
    }

    private void Spend(List<GameCardId> spent) => spent.ForEach(card => _cards.Remove(card));
}
