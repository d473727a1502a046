using Vantaro.Games.PlatformJump;
using Vantaro.Games.PlatformJump.Elements;

namespace Vantaro.Playtest.Players;

/// <summary>
/// After each bounce, picks the highest platform in view that Pirro can get to, and holds a finger over it. It makes no
/// allowance for its finger's lag. A child also dawdles, misjudges, overlooks tornadoes and trusts some dry branches.
/// </summary>
public sealed class PlatformJumpPlayer(Finger finger) : GamePlayer(finger)
{
    /// <summary>How far from a platform's middle Pirro still lands well.</summary>
    private const float Foothold = 0.6f;

    private const float TornadoBerth = 0.9f;

    /// <summary>Seconds without a point after which it stops waiting for a way round a tornado, and hops over it.</summary>
    private const float Patience = 4;

    /// <summary>By the time that he has slowed to this, he is high enough to cross over a tornado of the next row.</summary>
    private const float HopOverSpeed = 3.5f;

    private const float ChildSlack = 0.5f;
    private const float ChildDawdles = 0.2f;
    private const float ChildTrustsBranches = 0.25f;

    private readonly Controller _game = Controller.Instance;
    private Platform? _target;
    private float _slack;
    private float _lastSpeed;
    private (int Score, float Time) _progress;

    private bool IsChild => Finger.Skill == Skill.Child;

    private bool IsStuck => Time.Now > _progress.Time + Patience;

    protected override void Play()
    {
        var pirro = _game.Player;
        var speed = pirro.Rigidbody.VelocityY;
        var bounced = speed > _lastSpeed + 1;
        _lastSpeed = speed;
        _progress = _game.Hud.Score > _progress.Score ? (_game.Hud.Score, Time.Now) : _progress;
        if (pirro.Disabled)
        {
            _target = null;
            Finger.Release();
            return;
        }

        if (bounced && IsChild && Finger.Chance.NextSingle() < ChildDawdles && _target.OrNone() is { Type: Platform.PlatformType.NORMAL })
        {
            return;
        }

        if (bounced || _target.OrNone() is not { Collider.Enabled: true } target || (speed < 0 && TimeTo(target) is null))
        {
            ChooseTarget();
        }

        var waitsToHop = IsStuck && speed > HopOverSpeed && _target is not null && PassesTornado(_target);
        if (_target is not null && !waitsToHop)
        {
            Finger.Press(Finger.Over(new Vector2(_target.Node.X + _slack, _game.GameCamera.Node.Y - 1)));
        }
    }

    /// <summary>Off to one side, where few platforms come.</summary>
    protected override void GiveUp() => Finger.Press(Driver.Viewport(0.01f, 0.4f));

    private void ChooseTarget()
    {
        var trusting = IsChild && Finger.Chance.NextSingle() < ChildTrustsBranches;
        var best = _game.Generator.Elevations
            .SelectMany(row => row.Platforms)
            .Where(platform => (platform.Bounces || trusting) && platform.Collider.Enabled && IsInReach(platform))
            .MaxBy(Appeal);
        if (best != _target)
        {
            (_target, _slack) = (best, IsChild ? ChildSlack * (2 * Finger.Chance.NextSingle() - 1) : 0);
        }
    }

    private float Appeal(Platform platform)
    {
        var prize = platform.CoinParent.Children.Count + platform.ModifierParent.Children.Count;
        var danger = (IsStuck || !IsChild) && PassesTornado(platform) ? (IsStuck ? 1 : 5) : 0;
        return platform.Node.Y - 0.15f * MathF.Abs(platform.Node.X - _game.Player.Node.X) + 0.4f * prize - danger;
    }

    /// <summary>Only what is on the screen, and will still be there at the top of this jump.</summary>
    private bool IsInReach(Platform platform)
    {
        var (pirro, view) = (_game.Player, _game.GameCamera.View);
        var rise = MathF.Max(0, pirro.Rigidbody.VelocityY);
        var lift = MathF.Max(0, pirro.Node.Y + rise * rise / (-2 * World2D.Gravity.Y) + _game.CameraFollow.FollowYOffset - view.Center.Y);
        var drift = platform.Type == Platform.PlatformType.MOVABLE ? _game.MovablePlatformSpeed : 0;
        return platform.Node.Y < view.Top && platform.Node.Y > view.Bottom + lift - 0.2f
            && MathF.Abs(platform.Node.X - pirro.Node.X) - Foothold < TimeTo(platform) * (pirro.HorizontalSpeed - drift);
    }

    /// <summary>Seconds until his feet come down to a platform's height, if they ever do.</summary>
    private float? TimeTo(Platform platform)
    {
        var (speed, gravity) = (_game.Player.Rigidbody.VelocityY, -World2D.Gravity.Y);
        var drop = _game.Player.Feet.Bounds.Bottom - platform.Node.Y;
        var time = (speed + MathF.Sqrt(speed * speed + 2 * gravity * drop)) / gravity;
        return time > -0.05f ? time : null;
    }

    private bool PassesTornado(Platform platform)
    {
        var pirro = _game.Player;
        var tornadoes = _game.Generator.Elevations.Select(row => row.Obstacle?.Node.XY).OfType<Vector2>().ToList();
        for (var time = 0f; time < TimeTo(platform); time += 0.05f)
        {
            var x = Maths.MoveTowards(pirro.Node.X, platform.Node.X, pirro.HorizontalSpeed * time);
            var y = pirro.Node.Y + (pirro.Rigidbody.VelocityY + World2D.Gravity.Y * time / 2) * time;
            if (tornadoes.Exists(tornado => MathF.Abs(tornado.X - x) < TornadoBerth && MathF.Abs(tornado.Y - y) < 1.3f * TornadoBerth))
            {
                return true;
            }
        }

        // Nor may the next bounce go straight into one.
        var headroom = platform.ModifierParent.Children.Count > 0 ? 3.5f : 2;
        return tornadoes.Exists(tornado =>
            MathF.Abs(tornado.X - platform.Node.X) < TornadoBerth && tornado.Y > platform.Node.Y && tornado.Y < platform.Node.Y + headroom);
    }
}
