/*
 * Keeps a timetable of named shots: fixed moments are there from the start, events add theirs with
 * a short delay, and a set of taken names stops repeats.
 */
using Vantaro.Core.Minigames;

namespace Vantaro.Playtest.Playing;

/// <summary>Takes a screenshot of each moment of a play that is worth a look, the first time that it comes.</summary>
internal sealed class PlayShots(Driver game)
{
    private readonly HashSet<string> _taken = [];
    private readonly Dictionary<string, float> _due =
        new() { ["start"] = 1, ["early"] = 10, ["mid-play"] = 22, ["late"] = 60, ["far"] = 180 };
    private int? _speedCards;
    private int _lives;

    public void TakeOnce(string name)
    {
        if (_taken.Add(name))
        {
            game.Shoot(name);
        }
    }

    public void TakeDue(float now, IMinigame minigame)
    {
        // The first reading becomes the starting number, so the first call sees no card used.
        if (minigame.RemainingSpeedCards < (_speedCards ??= minigame.RemainingSpeedCards))
        {
            _due.TryAdd("speed-card", now + 2);
        }

        if (minigame.CurrentLives < _lives)
        {
            _due.TryAdd("hit", now + 0.3f);
        }

        _lives = minigame.CurrentLives;
        if (minigame.IsEnding)
        {
            _due.TryAdd("end", now + 0.9f);
        }

        // Entries stay in the timetable once due; TakeOnce skips those already shot.
        foreach (var (name, time) in _due)
        {
            if (time <= now)
            {
                TakeOnce(name);
            }
        }
    }
}
