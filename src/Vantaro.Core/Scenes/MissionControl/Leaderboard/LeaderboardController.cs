using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Hangars;

namespace Vantaro.Core.Scenes.MissionControl.Leaderboard;

/// <summary>The scoreboard beside a garage. It stands there while the character is at home, and is filled once a visit.</summary>
public sealed class LeaderboardController(Garage linkedGarage, Node playerListContainer) : Component
{
    private const float PopTime = 0.5f;

    private readonly List<LeaderboardEntry> _leaderboardEntryList = [];

    public IReadOnlyList<LeaderboardEntry> Entries => _leaderboardEntryList;

    private bool CharacterIsReady =>
        ManagerCharacters.Instance.GetCharacterState(linkedGarage.GetCharacterId()) == ManagerCharacters.CharacterState.READY;

    /// <summary>The board's feet are at its node.</summary>
    public static LeaderboardController Create(Garage garage)
    {
        var node = new Node("Leaderboard");
        node.AddSprite("hub/garages/scoreboard");
        node.AddSprite("icons/trophy", -0.62f, 4.14f, scale: 0.8f);
        node.AddSprite(ManagerCharacters.Instance.GetCharacterSprite(garage.GetCharacterId()), 0.45f, 4.26f, scale: 0.42f);
        return node.Add(new LeaderboardController(garage, node.AddChild("Rows", y: 3.59f)));
    }

    public void OnGarageUnlock()
    {
        if (!Node.Active)
        {
            Show(true);
            Node.Scale = 0;
            CodeAnimation.Animate(Node, PopTime, CurveType.OUT_BACK, scale: 1);
        }
    }

    /// <summary>The garage runs this, since a hidden board runs nothing.</summary>
    public IEnumerator<Wait> DelayedRefresh()
    {
        yield return Wait.Frame;
        Show(CharacterIsReady);
    }

    protected override void OnCreated() => linkedGarage.OnGarageUnlock += OnGarageUnlock;

    protected override void Begin() => Show(CharacterIsReady);

    private void Show(bool shown)
    {
        Node.Active = shown;

        // Whenever it first shows: the character may have been away when the visit began.
        if (shown && _leaderboardEntryList.Count == 0)
        {
            var ranking = new Ranking(linkedGarage.GetCharacterId());
            ranking.Visit();
            DrawRows(ranking.Rows);
        }
    }

    private void DrawRows(IEnumerable<PlayerEntryData> rows)
    {
        foreach (var (index, row) in rows.Index())
        {
            var entry = playerListContainer.AddChild(LeaderboardEntry.Create());
            entry.Node.LocalY = -index * LeaderboardEntry.Height;
            entry.Setup(row.Position, row.Name, row.Score, row.IsPlayer);
            _leaderboardEntryList.Add(entry);
        }
    }
}
