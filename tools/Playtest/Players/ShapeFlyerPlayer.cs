using Vantaro.Games.ShapeFlyer;
using Vantaro.Games.ShapeFlyer.Shapes;

namespace Vantaro.Playtest.Players;

/// <summary>
/// Flies up to each stretch that a shape sweeps, waits short of it, and dashes once it expects to get through. Its timing
/// makes no allowance for its finger's lag, so a child sets off late and stops close; a child also misjudges each shape.
/// </summary>
public sealed class ShapeFlyerPlayer(Finger finger) : GamePlayer(finger)
{
    /// <summary>How far short of a swept stretch it means to stop.</summary>
    private const float Berth = 1.35f;

    private const float Stride = 0.1f;
    private const float Sight = 9;

    /// <summary>A dash must also work this many frames sooner or later, which is well under a child's lag.</summary>
    private const int Margin = 7;

    private const int ChildMisjudgedFrames = 9;
    private const float ChildMisjudgedBerth = 0.2f;

    private readonly Controller _game = Controller.Instance;
    private readonly List<ShapeWatch> _watches = [];
    private readonly List<BaseClassShape> _shapes = [];
    private float _berth = Berth;
    private int _misjudged;
    private float _lastPlayed;

    /// <summary>While dashing: a shape to measure by, and how far from it the dash ends.</summary>
    private (Node Mark, float Offset)? _dash;

    private float BrakingDistance => _game.Obstacles.Speed * _game.Obstacles.Speed / (2 * _game.Obstacles.Deceleration);

    protected override void Play()
    {
        // A dash that a pause broke off has to be judged again from where Zorrin stopped.
        if (Time.Now - _lastPlayed > 1.5f * Time.RealDelta)
        {
            _dash = null;
        }

        _lastPlayed = Time.Now;
        Look();
        Hold(_game.ReadsInput && ShouldFly());
    }

    /// <summary>Waiting is safe, so it flies on blindly.</summary>
    protected override void GiveUp() => Hold(true);

    // Only pressing and letting go count, so where the game has started or stopped by itself the finger follows it first.
    private void Hold(bool down)
    {
        var outOfStep = !Finger.IsBusy && Finger.IsDown != _game.HoldingTouch;
        Finger.Hold(outOfStep || !_game.ReadsInput ? _game.HoldingTouch : down);
        _dash = _game.ReadsInput ? _dash : null;
    }

    private void Look()
    {
        _shapes.Clear();
        _game.Obstacles.Node.Collect(_shapes);
        _watches.RemoveAll(watch => watch.Shape.IsDestroyed);
        _watches.AddRange([.. _shapes.Except(_watches.Select(watch => watch.Shape)).Select(shape => new ShapeWatch(shape))]);
        _watches.ForEach(watch => watch.Look());
    }

    private bool ShouldFly()
    {
        if (_dash is var (mark, offset) && Course.FlyerX + BrakingDistance < mark.X + offset)
        {
            return true;
        }

        _dash = null;
        var stop = Course.FlyerX + BrakingDistance;
        if (FirstSwept(stop, stop + _berth + Stride) is not { } start)
        {
            return true;
        }

        // Stopped where a shape sweeps, as a pause may leave him, he takes the first way out, or any once staying is worse.
        var end = EndOfStretch(start);
        var cornered = _watches.Exists(watch => watch.EverBlocks(Course.FlyerX));
        if (!GetsThrough(end, cornered ? 0 : Margin) && !(cornered && IsSweptSoon(Course.FlyerX)))
        {
            return false;
        }

        var shape = _watches.First(watch => watch.EverBlocks(start)).Shape.Node;
        _dash = (shape, end + Stride - shape.X);
        Misjudge();
        return true;
    }

    private float? FirstSwept(float from, float to)
    {
        for (var x = from; x < to; x += Stride)
        {
            if (_watches.Exists(watch => watch.EverBlocks(x)))
            {
                return x;
            }
        }

        return null;
    }

    /// <summary>The first place from which there is room to wait.</summary>
    private float EndOfStretch(float x)
    {
        while (x < Course.FlyerX + Sight && FirstSwept(x, x + Berth) is { } swept)
        {
            x = swept + Stride;
        }

        return x;
    }

    private bool GetsThrough(float end, int margin)
    {
        var world = _game.Obstacles;
        var (x, speed) = (Course.FlyerX, world.Speed);
        for (var frame = _misjudged; x < end; frame++)
        {
            speed = MathF.Min(world.MaxSpeed, speed + world.Acceleration * Time.RealDelta);
            x += speed * Time.RealDelta;
            foreach (var watch in _watches)
            {
                if (watch.EverBlocks(x) && (watch.Blocks(x, frame - margin) || watch.Blocks(x, frame + margin)))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool IsSweptSoon(float x)
    {
        for (var frame = 0; frame <= 2 * Margin; frame++)
        {
            if (_watches.Exists(watch => watch.Blocks(x, frame)))
            {
                return true;
            }
        }

        return false;
    }

    private void Misjudge()
    {
        if (Finger.Skill == Skill.Child)
        {
            _misjudged = Finger.Chance.Next(-ChildMisjudgedFrames, ChildMisjudgedFrames + 1);
            _berth = Berth + ChildMisjudgedBerth * (2 * Finger.Chance.NextSingle() - 1);
        }
    }
}
