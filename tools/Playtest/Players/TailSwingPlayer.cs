using Vantaro.Games.TailSwing;
using Vantaro.Games.TailSwing.Swinger;

namespace Vantaro.Playtest.Players;

/// <summary>
/// Holds until the swing has passed under its grab point, lets go, and throws again. A child misjudges the moment,
/// makes no allowance for its finger's lag, and dithers before it presses again.
/// </summary>
public sealed class TailSwingPlayer(Finger finger) : GamePlayer(finger)
{
    /// <summary>Degrees past the lowest point of the swing.</summary>
    private const float CarefulRelease = 8, ChildEarliest = -25, ChildLatest = 25;

    /// <summary>Seconds between letting go and pressing again.</summary>
    private const float CarefulPause = 0.05f, ChildShortestPause = 0.15f, ChildLongestPause = 0.8f;

    /// <summary>A press that has not carried her through a swing by now is given up.</summary>
    private const float Patience = 3;

    private readonly Controller _game = Controller.Instance;
    private float _releaseAngle;
    private float _pressAt;

    private PlayerGrab Tuska => _game.Player;

    private bool IsChild => Finger.Skill == Skill.Child;

    protected override void Play()
    {
        if (!_game.EnabledGame)
        {
            Finger.Release();
        }
        else if (!Finger.IsDown && Time.Now >= _pressAt)
        {
            Finger.Press(Finger.Anywhere);
            _pressAt = Time.Now;
            _releaseAngle = IsChild ? Draw(ChildEarliest, ChildLatest) : CarefulRelease;
        }
        else if (Finger.IsDown && !Finger.IsBusy && IsSwingOver())
        {
            Finger.Release();
            _pressAt = Time.Now + (IsChild ? Draw(ChildShortestPause, ChildLongestPause) : CarefulPause);
        }
    }

    /// <summary>Standing on a bank is safe for ever, so it swings on and stops pressing where a fall would end badly.</summary>
    protected override void GiveUp()
    {
        if (Tuska.JointToConnect is null && !Finger.IsDown && !WouldLand())
        {
            return;
        }

        Play();
    }

    private bool IsSwingOver() => Tuska.JointToConnect is not { } grab
        || Time.Now > _pressAt + Patience
        || (Tuska.IsTied && (grab.XY - Tuska.Node.XY).Angle - 90 > _releaseAngle);

    private bool WouldLand()
    {
        var (place, velocity, gravity) = (Tuska.Node.XY, Tuska.Body.Velocity, -World2D.Gravity.Y);
        var drop = MathF.Max(0, place.Y - Course.GroundY);
        var time = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2 * gravity * drop)) / gravity;
        var spot = Rect.Around(new Vector2(place.X + velocity.X * time, Course.GroundY), Vector2.One);
        return World2D.OverlapArea(spot, Course.Solids) is { Tag: Course.GroundTag };
    }

    private float Draw(float least, float most) => float.Lerp(least, most, Finger.Chance.NextSingle());
}
