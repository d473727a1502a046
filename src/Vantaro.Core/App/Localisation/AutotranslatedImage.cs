namespace Vantaro.Core.App.Localisation;

/// <summary>Shows the picture made for the player's language, if there is one.</summary>
public sealed class AutotranslatedImage(SpriteRenderer image, IReadOnlyList<AutotranslatedImage.Translation> translations) : Component
{
    protected override void Begin()
    {
        var match = translations.FirstOrDefault(translation => translation.Language == Texts.Language);
        Log.Warning($"Language: {match?.Language ?? "NOPE"}");
        image.Sprite = match?.Sprite ?? image.Sprite;
    }

    public sealed record Translation(string Language, Sprite Sprite);
}
