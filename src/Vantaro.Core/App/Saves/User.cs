using Vantaro.Engine.Storage;

namespace Vantaro.Core.App.Saves;

/// <summary>The player's settings, records and coins.</summary>
[SavedAs("User")]
public sealed class User
{
    /// <summary>One of <see cref="Main.Languages"/>.</summary>
    public string Language { get; set; } = "en";

    /// <summary>Unused, but part of the file.</summary>
    public bool FirstTime { get; set; } = true;

    public bool Muted { get; set; }

    public bool PrivacyPolicyAccepted { get; set; }

    public Dictionary<CharacterId, int> HighScores { get; set; } = [];

    public bool TutorialCompleted { get; set; }

    public int Coins { get; set; }
}
