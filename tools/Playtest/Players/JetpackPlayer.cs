using Vantaro.Games.Jetpack;
using Vantaro.Games.Jetpack.Elements;
using Vantaro.Games.Jetpack.Flyer;
using Vantaro.Games.Jetpack.Levels;

namespace Vantaro.Playtest.Players;

/// <summary>
/// Pictures a flight towards each of a few heights, and holds or lets go to reach the one that keeps clear of the
/// hazards in view for longest. It makes no allowance for its finger's lag, so a child overshoots.
/// </summary>
public sealed class JetpackPlayer(Finger finger) : GamePlayer(finger)
{
    private const int FramesBetweenLooks = 6;
    private const float Foresight = 2.4f;

    /// <summary>Everything is round, so boxes may overlap by this much without a bump.</summary>
    private const float Margin = 0.1f;

    /// <summary>How far a child misjudges the height that it aims for.</summary>
    private const float ChildSlack = 0.35f;

    /// <summary>Rovo's middle when he stands on the floor, and when he slides along the ceiling.</summary>
    private const float Lowest = -2.2f, Highest = 1.8f;

    private static readonly float[] Heights = [-3, -1.5f, -0.7f, -0.1f, 0.5f, 1.2f, 3];
    private static readonly Rect Body = new(-0.35f, -0.8f, 0.35f, 0.6f);

    private readonly Controller _game = Controller.Instance;
    private readonly List<Collider2D> _colliders = [];
    private readonly List<(Rect Area, float Speed)> _hazards = [];
    private float _height;
    private float _slack;

    protected override void Play()
    {
        // A finger that is down while Rovo does not listen would have to be lifted first anyway.
        var rovo = _game.Player;
        if (rovo.BlockInput || rovo.CurrentState == RovoController.State.HIT)
        {
            Finger.Release();
            return;
        }

        if (Time.Frame % FramesBetweenLooks == 0)
        {
            Look();
            ChooseHeight();
        }

        Finger.Hold(ShouldHold(rovo.Node.Y, rovo.Body.VelocityY, _height + _slack));
    }

    /// <summary>Holds when, by letting go now, he would top out below the height.</summary>
    private static bool ShouldHold(float y, float speed, float height) =>
        y + (speed > 0 ? speed * speed / (-2 * World2D.Gravity.Y) : speed * 0.12f) < height;

    private void Look()
    {
        _colliders.Clear();
        _hazards.Clear();
        World2D.OverlapArea(_game.Camera.View.Grown(Course.SpawnX), Course.Obstacles, _colliders);
        foreach (var collider in _colliders)
        {
            if (collider.Node.Get<JetpackProjectile>() is { } rocket)
            {
                if (rocket.Ready)
                {
                    _hazards.Add((collider.Bounds, rocket.Direction.Sign * rocket.Speed));
                }
            }
            else if (collider.Bounds.Overlaps(_game.Camera.View))
            {
                _hazards.Add((collider.Bounds, -_game.SpeedController.Speed));
            }
        }
    }

    private void ChooseHeight()
    {
        // Of the heights that are equally safe, it keeps to the one that it has.
        var best = Heights.MaxBy(height => Safety(height) - 0.01f * MathF.Abs(height - _height));
        if (best != _height)
        {
            (_height, _slack) = (best, Finger.Skill == Skill.Child ? ChildSlack * (2 * Finger.Chance.NextSingle() - 1) : 0);
        }
    }

    /// <summary>The seconds until a bump on the way to a height. Without one, the more room that it keeps the better.</summary>
    private float Safety(float height)
    {
        var rovo = _game.Player;
        var (y, speed, room) = (rovo.Node.Y, rovo.Body.VelocityY, Highest - Lowest);
        for (var time = 0f; time < Foresight; time += Time.FixedDelta)
        {
            speed += ShouldHold(y, speed, height) && speed < rovo.MaxSpeed ? rovo.Acceleration : World2D.Gravity.Y * Time.FixedDelta;
            y += speed * Time.FixedDelta;
            (y, speed) = y is < Lowest or > Highest ? (float.Clamp(y, Lowest, Highest), 0) : (y, speed);
            foreach (var (area, hazardSpeed) in _hazards)
            {
                var x = Course.RovoX - hazardSpeed * time;
                if (x + Body.Right > area.Left && x + Body.Left < area.Right)
                {
                    room = MathF.Min(room, MathF.Max(y + Body.Bottom - area.Top, area.Bottom - y - Body.Top));
                }
            }

            if (room < -Margin)
            {
                return time - 1;
            }
        }

        return Foresight + room;
    }
}
