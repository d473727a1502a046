namespace Vantaro.Core.App.Sound;

/// <summary>Finds the spoken lines of content/text/narration by their keys.</summary>
public static class Narration
{
    private const string ReferenceLanguage = "es";

    /// <summary>A clip that stands for a line in every language: <see cref="ManagerSound.PlayNarration"/> translates it.</summary>
    public static AudioClip Clip(string key) => AudioClip.Load(PathOf(key, ReferenceLanguage));

    /// <summary>The line in the player's language, for those who need its length.</summary>
    public static AudioClip? Translated(string key) => AudioClip.Find(PathOf(key, Texts.Language));

    private static string PathOf(string key, string language) => $"Narrations/{language}/{key}";
}
