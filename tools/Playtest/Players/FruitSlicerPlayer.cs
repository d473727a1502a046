using Vantaro.Games.FruitSlicer;
using Vantaro.Games.FruitSlicer.Thrown;

namespace Vantaro.Playtest.Players;

/// <summary>Swipes through one thing at a time, just where it sees it, by the stroke that keeps furthest from the bombs.</summary>
public sealed class FruitSlicerPlayer(Finger finger) : GamePlayer(finger)
{
    private const float HalfStroke = 0.9f;
    private const float StrokeTime = 0.12f;

    /// <summary>Above this a thing is slow enough to aim at.</summary>
    private const float StrikingHeight = -1.2f;

    private const float SafeDistance = 1.15f;

    /// <summary>How far off centre a stroke may pass, to shave a fruit that has a bomb beside it.</summary>
    private const float Shave = 0.65f;

    private const int Directions = 12;

    private readonly HashSet<Elements> _risen = [];

    protected override void Play()
    {
        var game = Controller.Instance;
        _risen.RemoveWhere(thing => thing.IsCut || thing.IsDestroyed);
        _risen.UnionWith(game.SpawnedFruits.Concat(game.SpawnedPowerUps).Where(thing => !thing.IsCut && thing.Node.Y > StrikingHeight));
        if (Finger.IsBusy || !game.EnabledGame || game.SpeedCard)
        {
            return;
        }

        foreach (var thing in _risen.OrderBy(thing => thing is Fruit).ThenBy(thing => thing.Node.Y))
        {
            var (from, to) = Strokes(thing.Node.XY).MaxBy(stroke => MathF.Min(Clearance(stroke), 2 * SafeDistance));
            var lastChance = thing is Fruit && thing.Node.Y < StrikingHeight;
            if (thing.Node.Y > -game.Set.Camera.Size && (lastChance || Clearance((from, to)) > SafeDistance))
            {
                Finger.Swipe(Finger.Over(from), Finger.Over(to), StrokeTime);
                return;
            }
        }
    }

    /// <summary>Those through the middle come first, and so win where no bomb is near.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Strokes(Vector2 target) =>
        from offset in (float[])[0, Shave]
        from turn in Enumerable.Range(0, Directions)
        let way = Vector2.FromAngle(60 + 360f * turn / Directions)
        let middle = target + way.Rotated(90) * offset
        select (middle - way * HalfStroke, middle + way * HalfStroke);

    private static float Clearance((Vector2 From, Vector2 To) stroke)
    {
        var way = stroke.To - stroke.From;
        return Controller.Instance.SpawnedBombs.Select(bomb => bomb.Node.XY - stroke.From)
            .Select(bomb => Vector2.Distance(bomb, way * Maths.Clamp01(Vector2.Dot(bomb, way) / way.LengthSquared())))
            .DefaultIfEmpty(float.MaxValue)
            .Min();
    }
}
