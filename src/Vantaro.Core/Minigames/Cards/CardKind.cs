namespace Vantaro.Core.Minigames.Cards;

/// <summary>In the order in which a hand is played.</summary>
public enum CardKind
{
    Speed,
    Multiplier,
    Life,
}

public static class CardKinds
{
    public const int GoldStars = 3;

    private const int CardsInGrade = 3;

    extension(GameCardId card)
    {
        public CardKind? Kind => card switch
        {
            GameCardId.ROCKET_BRONZE or GameCardId.ROCKET_SILVER or GameCardId.ROCKET_GOLD => CardKind.Speed,
            GameCardId.MULTIPLIER_BRONZE or GameCardId.MULTIPLIER_SILVER or GameCardId.MULTIPLIER_GOLD => CardKind.Multiplier,
            GameCardId.EXTRALIFE_BRONZE or GameCardId.EXTRALIFE_SILVER or GameCardId.EXTRALIFE_GOLD => CardKind.Life,
            _ => null,
        };

        /// <summary>The grade: 1 for bronze, 2 for silver and 3 for gold.</summary>
        public int Stars => ((int)card - 1) / CardsInGrade + 1;
    }
}
