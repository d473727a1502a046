/*
 * Plays the hand's multiplier cards in one routine: each card raises the coin factor and then
 * waits on a timer that Tick moves through AdvanceMultiplier. UseMultipliers is the way in, after
 * the speed cards, after a life card or after a delay. IsGameOver calls CutMultiplierShort, which
 * stops the routine and does the clean-up that the routine no longer reaches. Started cards stay
 * in the hand until the run ends or is cut, so whatever multiplier cards remain after a cut are
 * those still to be played.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Minigames;

// The coin multiplier cards. They run one after another, and a hit spends the one that is running.
public abstract partial class Minigame<T>
{
    private const float JingleFadeInTime = 0.2f;
    private const float JingleFadeOutTime = 0.1f;

    private readonly List<GameCardId> _multiplierCardsToRemove = [];
    private AudioSource? _multiplierAudioSource;
    private Routine? _coinMultiplierRoutine;
    private float _coinMultiplierTimer;
    private float _coinMultiplierMaxTime;
    private bool _coinMultiplierEnabled;

    /// <summary>What a coin pays in a game without a <see cref="MinigameCoinManager"/>.</summary>
    public int CoinMultiplier { get; private set; } = 1;

    /// <summary>
    /// Stays false while the last card runs, since cards leave the hand only in
    /// SpendStartedMultipliers. IsGameOver therefore asks after its cut.
    /// </summary>
    public bool AllMultipliersCardsEnded() => FirstCard(CardKind.Multiplier) is null;

    /// <summary>Starts the remaining multiplier cards, unless they are running already.</summary>
    public void UseMultipliers()
    {
        if (_coinMultiplierRoutine is not { IsRunning: true })
        {
            _coinMultiplierRoutine = StartRoutine(RunMultiplierCards());
        }
    }

    /// <summary>Starts the remaining multiplier cards after <paramref name="delay"/>, once the player has a life again.</summary>
    public IEnumerator<Wait> DelayResumeMultiplierRoutine(float delay)
    {
        yield return Wait.Seconds(delay);

        // A second hit may have run the lives out meanwhile: the cards wait out the revive offer, and go with the play.
        yield return Wait.Until(() => CurrentLives > 0 || IsEnding);
        if (!IsEnding)
        {
            UseMultipliers();
        }
    }

    public IEnumerator<Wait> ApplyMultiplierCard(int multiplier, float time)
    {
        SetCoinMultiplier(multiplier);
        (_coinMultiplierTimer, _coinMultiplierMaxTime, _coinMultiplierEnabled) = (0, time, true);
        yield return Wait.While(() => _coinMultiplierEnabled);
        // A timer short of its maximum means that the flag was cleared from outside; after a full
        // run the HUD is left alone.
        if (_coinMultiplierTimer < _coinMultiplierMaxTime)
        {
            Hud.StopMultiplier();
        }

        SetCoinMultiplier(1);
    }

    public void StopCoinMultiplierMusic(bool fade)
    {
        if (fade && _multiplierAudioSource is { } source)
        {
            ManagerSound.FadeSound(source, JingleFadeOutTime, source.Volume, 0);
        }
        else
        {
            _multiplierAudioSource?.Stop();
        }
    }

    private IEnumerator<Wait> RunMultiplierCards()
    {
        var chime = ManagerSound.CommonSounds.StartCoin;
        CardIsApplying = true;
        foreach (var card in CardsOf(CardKind.Multiplier))
        {
            // Noted before the first wait, so that a hit during the card's animation spends it
            // too.
            _multiplierCardsToRemove.Add(card);
            var time = GameEconomyManager.Instance.GetCardExtraValue(card);
            yield return Wait.For(Hud.CardAnimation(time, Hud.GetCardIndex(card)));

            CardIsApplying = false;
            var multiplier = Maths.Round(GameEconomyManager.Instance.GetCardValue(card));
            Hud.SetMultiplier(multiplier, time);
            ManagerSound.PlaySound(chime);
            yield return Wait.Seconds(chime.Length);

            StartCoinMultiplierMusic();
            yield return Wait.For(ApplyMultiplierCard(multiplier, time));
            StopCoinMultiplierMusic(fade: true);
        }

        SpendStartedMultipliers();
        CardIsApplying = false;
    }

    private void StartCoinMultiplierMusic()
    {
        // One looping source is created on first use and kept; later cards restart it and fade it
        // in from silence.
        _multiplierAudioSource ??= ManagerSound.PlaySoundCustom(ManagerSound.CommonSounds.LoopCoin, loop: true);
        _multiplierAudioSource.Play();
        ManagerSound.FadeSound(_multiplierAudioSource, JingleFadeInTime, 0, 1);
    }

    private void AdvanceMultiplier()
    {
        if (_coinMultiplierEnabled)
        {
            _coinMultiplierTimer += Time.Delta;
            // The timer is not clamped, so a natural end leaves it at or above the maximum, which
            // ApplyMultiplierCard relies on.
            _coinMultiplierEnabled = _coinMultiplierTimer < _coinMultiplierMaxTime;
        }
    }

    private void CutMultiplierShort()
    {
        Hud.StopMultiplier();
        _coinMultiplierEnabled = false;
        SetCoinMultiplier(1);
        if (_coinMultiplierRoutine is { IsRunning: true })
        {
            _coinMultiplierRoutine.Stop();
            // Reset only if a run was stopped, so that the flag of a speed or life card is not
            // cleared by mistake.
            CardIsApplying = false;
        }

        SpendStartedMultipliers();
        StopCoinMultiplierMusic(fade: true);
    }

    private void SpendStartedMultipliers()
    {
        // Removes one entry per started card: with two equal cards in the hand and one started,
        // the other stays to be played.
        Spend(_multiplierCardsToRemove);
        _multiplierCardsToRemove.Clear();
    }

    private void SetCoinMultiplier(int multiplier)
    {
        if (MinigameCoinManager is null)
        {
            CoinMultiplier = multiplier;
        }
        else
        {
            MinigameCoinManager.CoinMultiply = multiplier;
        }
    }
}
