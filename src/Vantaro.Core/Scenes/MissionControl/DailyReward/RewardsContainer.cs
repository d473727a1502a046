using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;

namespace Vantaro.Core.Scenes.MissionControl.DailyReward;

/// <summary>The pictures of one day's rewards, laid out for one, two or three of them.</summary>
public sealed class RewardsContainer(SpriteRenderer materialIcon, SpriteRenderer cardIcon, SpriteRenderer coins, Label currencyAmountLabel)
    : Component
{
    private static readonly Color Faded = Color.White.WithAlpha(0.4f);

    /// <summary>Hidden, with each of its three pictures hidden, until it is filled.</summary>
    public static RewardsContainer Create(float scale, Vector2 coinsAt, Vector2 cardAt, Vector2 materialAt)
    {
        var node = new Node("Rewards") { Active = false };
        var card = node.AddSprite("cards/back", cardAt.X, cardAt.Y, scale: scale * 0.52f);
        var material = node.AddSprite("materials/common-1", materialAt.X, materialAt.Y, scale: scale * 1.15f);
        var coins = node.AddSprite("icons/coin-pile", coinsAt.X, coinsAt.Y, scale: scale);
        var amount = coins.Node.AddLabel("", y: -0.42f, size: 0.52f);
        card.Node.Active = material.Node.Active = coins.Node.Active = false;
        return node.Add(new RewardsContainer(material, card, coins, amount));
    }

    public void SetAndDisplayRewards(int currency, MissionMaterialId material, GameCardId card, bool fadeContent)
    {
        Node.Active = true;
        if (fadeContent)
        {
            materialIcon.Color = cardIcon.Color = coins.Color = currencyAmountLabel.Color = Faded;
        }

        coins.Node.Active = currency != 0;
        currencyAmountLabel.SetNumber(currency);
        if (card != GameCardId.NONE)
        {
            cardIcon.Node.Active = true;
            cardIcon.Sprite = CardsStack.Get.GetCardSpriteByID(card);
        }

        if (material != MissionMaterialId.NONE)
        {
            materialIcon.Node.Active = true;
            materialIcon.Sprite = ManagerMaterials.GetMaterialSprite(material);
        }

        // In the layout for two, the card and the material share a place.
        if (currency == 0 && card != GameCardId.NONE)
        {
            materialIcon.Node.LocalXY = coins.Node.LocalXY;
        }
    }
}
