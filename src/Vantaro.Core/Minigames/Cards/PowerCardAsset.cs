namespace Vantaro.Core.Minigames.Cards;

/// <summary>A power card and the picture of its face.</summary>
public sealed record PowerCardAsset(GameCardId Card, Sprite Base);
