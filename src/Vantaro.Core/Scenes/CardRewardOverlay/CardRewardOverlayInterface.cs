namespace Vantaro.Core.Scenes.CardRewardOverlay;

/// <summary>The reward that the next card reward overlay gives. Set it, and then load the overlay.</summary>
public static class CardRewardOverlayInterface
{
    public static GameCardId CardToGiveId { get; private set; } = GameCardId.ROCKET_BRONZE;

    public static int MissionTimeInSeconds { get; private set; }

    public static int NCards { get; private set; }

    public static Vector2 CardPosition { get; private set; }

    /// <param name="missionTimeInSeconds">Decides the XP that comes with the card; 0 for none.</param>
    /// <param name="cardPosition">Where the envelope is, in the main camera's world.</param>
    public static void SetUp(GameCardId cardToGiveId, int missionTimeInSeconds, Vector2 cardPosition, int numberOfCards) =>
        (CardToGiveId, MissionTimeInSeconds, CardPosition, NCards) = (cardToGiveId, missionTimeInSeconds, cardPosition, numberOfCards);
}
