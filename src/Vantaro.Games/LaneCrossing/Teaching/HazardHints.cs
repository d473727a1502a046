using Vantaro.Games.LaneCrossing.Hopper;

namespace Vantaro.Games.LaneCrossing.Teaching;

/// <summary>Has the narrator explain the first road and the first river of a play, as they come into view.</summary>
public sealed class HazardHints : Component
{
    private const int RowsAhead = 5;

    private readonly Dictionary<TypeTile, string> _unspoken = new()
    {
        [TypeTile.ROAD] = "lane-crossing-mind-the-cars",
        [TypeTile.WATER] = "lane-crossing-use-the-logs",
    };

    protected override void OnActivated() => PlayerMovement.OnMove += LookAhead;

    protected override void OnDeactivated() => PlayerMovement.OnMove -= LookAhead;

    private void LookAhead()
    {
        var game = Controller.Instance;
        foreach (var (type, line) in _unspoken)
        {
            if (!ManagerSound.IsNarrating && game.Cells.LaneAt(game.Player.Cell.Y + RowsAhead, type) is not null)
            {
                ManagerSound.Narrate(line);
                _unspoken.Remove(type);
                return;
            }
        }
    }
}
