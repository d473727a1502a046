using Vantaro.Core.Economy;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.App.Saves;

/// <summary>Keeps the one <see cref="User"/>. Nothing of it is written until the first-run tutorial is completed.</summary>
public static class ManagerUser
{
    private static readonly string[] LatinAmericanSpanish =
    [
        "es-AR", "es-BO", "es-CL", "es-CO", "es-CR", "es-DO", "es-EC", "es-GT", "es-HN", "es-MX",
        "es-NI", "es-PA", "es-PE", "es-PR", "es-PY", "es-SV", "es-US", "es-UY", "es-VE",
    ];

    /// <summary>
    /// A preference that says how far this folder's first run got. The record cannot say it once it is gone, and a
    /// first run cut short leaves progress files just as a finished one does.
    /// </summary>
    private const string FirstRunKey = "FirstRun";

    private const int FirstRunBegun = 1, FirstRunFinished = 2;

    public static User UserInfo { get; private set; } = new();

    /// <summary>There was a record and none of it could be read, so this start's user is a new one.</summary>
    public static bool WasLost { get; private set; }

    /// <summary>
    /// This start's user is a new one because a first run began here and was never finished, and not because a record
    /// was lost. A folder that cannot tell, from before the first run was marked, counts as having lost its record.
    /// </summary>
    public static bool FirstRunWasCutShort => !WasLost && Preferences.GetInt(FirstRunKey) == FirstRunBegun;

    public static User DataLoad()
    {
        WasLost = false;
        if (SaveFiles.UserInfo.TryLoad<User>(out var stored, onLost: () => WasLost = true))
        {
            UserInfo = stored;
        }
        else
        {
            UserInfo = new User();
            CreateUser();
        }

        Log.Info($"LANGUAGE: {UserInfo.Language}");
        Log.Info("FORCE LANGUAGE ES");
        ChangeLanguage("es");
        return UserInfo;
    }

    public static void DataSave()
    {
        if (UserInfo.TutorialCompleted)
        {
            // The mark first: a crash between the two then keeps the progress of a first run that had ended.
            MarkFirstRun(FirstRunFinished);
            SaveFiles.UserInfo.Save(UserInfo);
        }
    }

    /// <summary>Says that a first run is under way, so that the next start can tell it was cut short.</summary>
    public static void MarkFirstRunBegun() => MarkFirstRun(FirstRunBegun);

    /// <summary>For a new record that stands in for a lost or missing one beside surviving progress.</summary>
    public static void CountFirstRunAsFinished()
    {
        Log.Warning("The user record was lost: keeping the progress beside it");
        UserInfo.TutorialCompleted = true;
        DataSave();
    }

    private static void MarkFirstRun(int stage)
    {
        if (Preferences.GetInt(FirstRunKey) != stage)
        {
            Preferences.SetInt(FirstRunKey, stage);

            // Beside a damaged file, the copy's older mark would delete a finished first run or keep one cut short.
            Preferences.Checkpoint();
        }
    }

    public static void DataErase()
    {
        if (SaveFiles.UserInfo.Delete())
        {
            Log.Info("Data erased");
        }
    }

    public static void CreateUser()
    {
        Log.Info("Creating new user");
        UserInfo.Language = GetUserLanguage();
        UserInfo.Coins = GameEconomyManager.Instance.GetInitialUserCoins();
        UserInfo.HighScores = [];
        DataSave();
    }

    /// <summary>The language code that suits the device.</summary>
    public static string GetUserLanguage()
    {
        var language = LanguageOf(Host.Current.CultureName);
        Log.Info($"Final language: {language}");
        return language;
    }

    public static string LanguageOf(string cultureName) => cultureName.Split('-')[0] switch
    {
        "eu" or "ca" => "es",
        ("en" or "fr" or "de" or "pt") and var spoken => spoken,
        "es" => LatinAmericanSpanish.Contains(cultureName) ? "la" : "es",
        _ when cultureName is "gl" or "gl-ES" => "es",
        _ when cultureName is "quz-BO" or "quz-EC" or "quz-PE" => "la",
        _ => "en",
    };

    public static void ChangeLanguage(string lang)
    {
        if (!Main.Languages.Contains(lang))
        {
            Log.Error("Language not found!");
            return;
        }

        Log.Info($"Changing language from {UserInfo.Language} to {lang}.");
        UserInfo.Language = lang;
        DataSave();
    }

    public static void AddCoins(int value)
    {
        UserInfo.Coins = (int)Math.Clamp((long)UserInfo.Coins + value, 0, int.MaxValue);
        DataSave();
    }

    /// <summary>Gives the amount spent: all of it, or 0 when the balance is too low.</summary>
    public static int SpendCoins(int value)
    {
        if (value > UserInfo.Coins)
        {
            return 0;
        }

        AddCoins(-value);
        return value;
    }

    public static int GetHighScore(CharacterId characterId) => UserInfo.HighScores.GetValueOrDefault(characterId);

    /// <summary>Stores the score even if the old one was higher: comparing is up to the caller.</summary>
    public static void SetNewHighScore(CharacterId characterId, int score)
    {
        UserInfo.HighScores[characterId] = score;
        DataSave();
    }
}
