using Vantaro.Games.TrackRunner;
using Vantaro.Games.TrackRunner.Hazards;
using Vantaro.Games.TrackRunner.Levels;

namespace Vantaro.Playtest.Players;

/// <summary>Jumps hurdles and holes, rolls under gates, and steps aside from walls and meteorites.</summary>
public sealed class TrackRunnerPlayer(Finger finger) : GamePlayer(finger)
{
    /// <summary>Seconds before reaching a thing at which the player answers it.</summary>
    private const float SideStepLead = 1.3f, JumpLead = 0.7f, RollLead = 0.6f, HoleLead = 0.4f;

    private const float SwipeLength = 0.2f;

    private static Controller Game => Controller.Instance;

    protected override void Play()
    {
        if (Finger.IsBusy || Game.GameFinished || Game.Moves.PreventMove || Game.Moves.IsPlayerMoving)
        {
            return;
        }

        var lane = Game.Moves.PlayerIndexPos;
        var (kind, seconds) = Ahead(lane);
        if (IsBarred(lane) && WayOut(lane) is { } step)
        {
            Swipe(new Vector2(step, 0));
        }
        else if (kind == Cell.Under && seconds < RollLead && !Game.Moves.IsPlayerRolling)
        {
            Swipe(-Vector2.UnitY);
        }
        else if (!Game.Moves.IsPlayerJumping && (kind == Cell.Jump ? seconds < JumpLead : kind is null && seconds < HoleLead))
        {
            Swipe(Vector2.UnitY);
        }
    }

    /// <summary>The next trouble in a lane, which is of no kind if it is a hole, and the seconds until she reaches it.</summary>
    private static (Cell? Kind, float Seconds) Ahead(int lane)
    {
        var data = Game.Track.Data;
        for (var i = 0; i < data.Count; i++)
        {
            var piece = data[i].Piece;
            var distance = piece.Node.Z - Game.Player.Node.Z;
            if (data[i].Lane == lane && distance > -Course.Size / 2 && (!piece.IsGround || piece.Obstacle is not null))
            {
                return (piece.Obstacle?.Require<Obstacles>().Kind, (distance - Course.Size / 2) / Game.Track.CurrentVelocity);
            }
        }

        return (Cell.Nothing, float.PositiveInfinity);
    }

    private static bool IsTargeted(int lane) => Game.Meteorite.Target?.X == Course.LaneX(lane);

    private static bool IsBarred(int lane) => IsTargeted(lane) || Ahead(lane) is (Cell.Impossible or null, < SideStepLead);

    /// <summary>The step to a better lane. The middle one may be only a stop on the way to the far side.</summary>
    private static int? WayOut(int lane)
    {
        const float TimeToAnswer = 0.8f;
        var wallAhead = Ahead(lane) is (Cell.Impossible, < SideStepLead);
        int? best = null;
        var mostTime = wallAhead ? float.NegativeInfinity : TimeToAnswer;
        for (var step = -1; step <= 1; step += 2)
        {
            var next = lane + step;
            if (next is >= 0 and < Course.Lanes && (!IsBarred(next) || wallAhead))
            {
                var time = IsBarred(next) ? 0 : Ahead(next).Seconds;
                (best, mostTime) = time > mostTime ? (step, time) : (best, mostTime);
            }
        }

        return best;
    }

    private void Swipe(Vector2 direction) => Finger.Swipe(Finger.Anywhere, Finger.Anywhere + direction * SwipeLength * Screen.Height);
}
