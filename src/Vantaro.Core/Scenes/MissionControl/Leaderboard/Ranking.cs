/*
 * Keeps one character's board of nine invented rivals and the player. Visit loads the stored board
 * or creates a new one. On a loaded board the rivals' scores may grow first, then the player's
 * high score is merged in and the rows are ranked again. All of these steps work on the rows held
 * in _data, and Sort replaces that list with a newly ordered one.
 */
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Scenes.MissionControl.Leaderboard;

/// <summary>The rules of one character's board. There is no server: the rivals are made up, and improve between visits.</summary>
public sealed class Ranking(CharacterId characterId)
{
    private const string PlayerName = "You";
    private const int PlayerCount = 10;
    private const int LeastBotScore = 20;
    private const int MaxBotsScore = 300;
    private const int MaxRandomIncrement = 20;
    private const int MaxOvertakingMargin = 10;
    private const int BestStartPosition = 51;
    private const int WorstStartPosition = 201;
    private const int ShortestClimb = 5;
    private const int LongestClimb = 19;
    private const int WorstPosition = 1000;
    private const float LostLeadWarningHours = 0.25f;

    private LeaderboardData _data = new();

    public float ChanceToAddScore { get; init; } = 0.2f;

    public float ChanceToLoseLead { get; init; } = 0.05f;

    /// <summary>In display order.</summary>
    public IReadOnlyList<PlayerEntryData> Rows => _data.PlayersDataList;

    private string SetupKey => $"GarageSetup_{characterId}";

    private string FileKey => $"{characterId}_Leaderboard";

    /// <summary>Brings the stored board up to date. One that is missing or has lost its rows is created.</summary>
    public void Visit()
    {
        var stored = Preferences.HasKey(SetupKey) ? DataManager.LoadData<LeaderboardData>(FileKey) : null;
        // At least two rows are required because CheckPlayer reads Rows[1] when the player leads.
        // The player found here is the same object as the one in the list, so changes to it show
        // in Rows.
        if (stored is { PlayersDataList: { Count: > 1 } rows } && rows.Find(row => row.IsPlayer) is { } player)
        {
            _data = stored;
            GrowScores();
            CheckPlayer(player);
        }
        else
        {
            CreateForFirstTime();
        }
    }

    private void CreateForFirstTime()
    {
        Preferences.SetInt(SetupKey, 1);
        var names = new NameGenerator();
        _data = new LeaderboardData();
        // Stops before PlayerCount, which leaves the tenth row for the player.
        for (var position = 1; position < PlayerCount; position++)
        {
            _data.PlayersDataList.Add(new PlayerEntryData
            {
                Position = position,
                Score = Rand.Range(LeastBotScore, MaxBotsScore),
                Name = names.TakeUniqueName(),
            });
        }

        // Rivals are sorted before the player is added, because Sort would replace the player's
        // random starting position with a plain row number.
        Sort(climb: false);
        _data.PlayersDataList.Add(new PlayerEntryData
        {
            Position = Rand.Range(BestStartPosition, WorstStartPosition + 1),
            Name = PlayerName,
            IsPlayer = true,
        });
        Save();
    }

    private void GrowScores()
    {
        foreach (var row in Rows)
        {
            if (!row.IsPlayer && Rand.Value < ChanceToAddScore)
            {
                row.Score += Rand.Range(1, MaxRandomIncrement);
            }
        }

        Save();
    }

    private void CheckPlayer(PlayerEntryData player)
    {
        var highScore = ManagerUser.GetHighScore(characterId);
        // Compared before the next line raises the score, after which the two could no longer
        // differ in this direction.
        var improved = player.Score < highScore;
        player.Score = Math.Max(player.Score, highScore);
        Sort(climb: improved);
        if (Rows[0] == player && Rand.Value < ChanceToLoseLead)
        {
            // The runner-up gets more than the player's score, so the sort that follows puts it on
            // top and moves the player to second.
            Rows[1].Score = player.Score + Rand.Range(1, MaxOvertakingMargin);
            Sort(climb: false);
            Save();
            Main.Instance.NotificationsManager.ScheduleLeadeboardNotification(LostLeadWarningHours);
        }
    }

    /// <param name="climb">A player who is still last seems to rise through a crowd that the board does not show.</param>
    private void Sort(bool climb)
    {
        // The ordering is stable, so rows with equal scores keep the order they had before.
        _data.PlayersDataList = [.. Rows.OrderByDescending(row => row.Score)];
        foreach (var (index, row) in Rows.Index())
        {
            if (climb && row.IsPlayer && index >= PlayerCount - 1 && row.Position >= PlayerCount)
            {
                // A player at 120 with a roll of 12 moves to 108. At 14 the same roll would give
                // 2, so the clamp holds the position at 11, just below the ten rows.
                row.Position = Math.Clamp(row.Position - Rand.Range(ShortestClimb, LongestClimb + 1), PlayerCount + 1, WorstPosition);
                Log.Info($"Modifiying player position to simulate climbing pos: {row.Position}");
            }
            else
            {
                row.Position = index + 1;
            }
        }
    }

    private void Save() => DataManager.SaveData(FileKey, _data);
}
