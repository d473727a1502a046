using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Minigames.Hud;

// The hand. A card in play flips to the middle of the screen, and then waits in the holder or flies to the hearts.
public sealed partial class ArcadeHubController
{
    private const float CardAnimationTime = 1;
    private const float CardIdleTime = 0.5f;
    private const float ShownScale = 10;
    private const float ShownTilt = 5;
    private const float FlightTime = 0.45f;
    private const float SettleTime = 0.5f;
    private const float VanishTime = 0.3f;

    private int _cardIndex;
    private int _useCardIndex;
    private bool _isCardInAnimation;
    private Node? _usingCard;
    private Routine? _destroyCardRoutine;

    public required CardManager CardManager { get; init; }

    /// <summary>Left to right. A slot's only child is its card.</summary>
    public required IReadOnlyList<Node> CardSlots { get; init; }

    public required Node UsingCardHolder { get; init; }

    /// <summary>Seconds from a card leaving its slot until it leaves the middle of the screen.</summary>
    public float FullCardAnimationTime => CardAnimationTime + CardIdleTime;

    public void SetCard(GameCardId card)
    {
        if (_cardIndex >= MAX_CARDS)
        {
            throw new InvalidOperationException($"Maximum number of {MAX_CARDS} cards reached.");
        }

        CardManager.SpawnCard(card, CardSlots[_cardIndex++]);
    }

    /// <summary>The leftmost slot that holds such a card, or -1.</summary>
    public int GetCardIndex(GameCardId card)
    {
        for (var i = 0; i < CardSlots.Count; i++)
        {
            if (CardIn(i)?.CardId == card)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Shows a slot's card being played, after any card that is being shown now.</summary>
    /// <param name="usingCardDuration">How long it then waits in the holder; 0 sends it to the hearts.</param>
    public IEnumerator<Wait> CardAnimation(float usingCardDuration, int cardIndex)
    {
        while (_isCardInAnimation)
        {
            yield return Wait.Frame;
        }

        if (CardIn(cardIndex) is { } card)
        {
            yield return StartRoutine(Play(card, usingCardDuration));
        }
    }

    /// <summary>Plays the slots from left to right, one at each call.</summary>
    public IEnumerator<Wait> CardAnimation(float usingCardDuration) => CardAnimation(usingCardDuration, _useCardIndex++);

    private static void FlipToCentre(Node card)
    {
        const float Third = CardAnimationTime / 3;
        CodeAnimation.Animate(card, Third, CurveType.LINEAR, delay: Third, xScale: -ShownScale / 2, yScale: ShownScale / 2);
        var unflip = CodeAnimation.Animate(card, Third, CurveType.LINEAR, delay: 2 * Third, scale: ShownScale);
        CodeAnimation.Animate(
            card, CardAnimationTime, CurveType.OUT_QUAD, x: 0, y: 0, rotation: ShownTilt, localPos: false, onComplete: Arrive);

        void Arrive()
        {
            ManagerSound.PlaySound("effects/ui/card-use");
            ProgressEffects.Instance.WinOverlayFlash(playSFX: false);
            CodeAnimation.Stop(unflip);
            card.Scale = 0.8f * ShownScale;
            CodeAnimation.Animate(card, 0.9f * CardIdleTime, CurveType.OUT_ELASTIC, scale: ShownScale);
        }
    }

    private static IEnumerator<Wait> RemoveCard(Node card, float delay)
    {
        yield return Wait.Seconds(delay);
        CodeAnimation.Animate(card, VanishTime, CurveType.LINEAR, scale: 0, onComplete: () => card.Destroy());
    }

    private GameCard? CardIn(int slot) => slot >= 0 && CardSlots[slot].Children is [var first, ..] ? first.Get<GameCard>() : null;

    private IEnumerator<Wait> Play(GameCard view, float timeUsingCard)
    {
        var card = _usingCard = view.Node;
        _isCardInAnimation = true;
        view.Face.Order = 1;
        ManagerSound.PlaySound("effects/ui/card-show");
        FlipToCentre(card);
        yield return Wait.Seconds(FullCardAnimationTime);
        if (card.IsAlive() && timeUsingCard > 0)
        {
            card.SetParent(UsingCardHolder);
            CodeAnimation.Animate(card, FlightTime, CurveType.IN_OUT_QUAD, x: 0, y: 0, scale: 1.2f);
            _destroyCardRoutine = StartRoutine(RemoveCard(card, timeUsingCard));
            yield return Wait.Seconds(SettleTime);
            CodeAnimation.Animate(view.Face.Node, 0.6f, CurveType.SOFT_LOOP, scale: view.Face.Node.Scale * 1.3f / 1.2f, loop: true);
        }
        else if (card.IsAlive())
        {
            var heart = Hearts[0].Position;
            CodeAnimation.Animate(
                card, FlightTime, CurveType.IN_OUT_QUAD, x: heart.X, y: heart.Y, scale: 1, localPos: false,
                onComplete: () => card.Destroy());
        }

        _isCardInAnimation = false;
    }
}
