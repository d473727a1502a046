using Vantaro.Games.Draw;
using Vantaro.Games.Draw.Elements;
using Vantaro.Games.Draw.Levels;

namespace Vantaro.Playtest.Players;

/// <summary>
/// Draws one stroke over each gap and each obstacle as it comes into view. A child's stroke is slower and wavers, and
/// since the view moves on while its finger lags, the line lands further along than it was meant to.
/// </summary>
public sealed class DrawPlayer(Finger finger) : GamePlayer(finger)
{
    /// <summary>How far a bridge reaches onto the platforms at its ends.</summary>
    private const float Overlap = 0.9f;

    private const float RampLength = 2.1f;
    private const float Clearance = 0.45f;
    private const float ChildWaver = 0.14f;

    private readonly DrawController _game = DrawController.Instance;
    private readonly Queue<Vector2> _stroke = [];
    private readonly List<Collider2D> _seen = [];
    private Vector2 _tip;
    private float _drawnToX = float.NegativeInfinity;
    private float _strokeStartX;
    private float _waverPhase;
    private long _restUntil;

    private bool IsChild => Finger.Skill == Skill.Child;

    /// <summary>World units a second.</summary>
    private float Pace => IsChild ? 4 : 7;

    private int RestFrames => IsChild ? 20 : 4;

    private bool IsLessonWaiting => _game.Tutorial.GetInChildren<TriggerTutorial>() is { TutorialPanel.IsLive: true };

    protected override void Play()
    {
        if (_stroke.Count > 0)
        {
            Continue();
        }
        else if (Time.Frame >= _restUntil && _game.DrawingManager.CanDraw && !_game.Player.OnAutoPilot)
        {
            Begin();
        }
    }

    private void Begin()
    {
        // The lesson waits for a touch, and gets the bridge that it shows even if there is one already.
        if (IsLessonWaiting)
        {
            _drawnToX = float.NegativeInfinity;
        }

        var view = _game.GameCamera.View;
        if (NextStroke(view) is [var first, .., var last] stroke && first.X < view.Right - 3)
        {
            stroke.ForEach(_stroke.Enqueue);
            (_tip, _strokeStartX, _drawnToX) = (first, first.X, last.X);
            _waverPhase = MathF.Tau * Finger.Chance.NextSingle();
            Finger.Press(Finger.Over(_tip));
        }
    }

    private void Continue()
    {
        // Something, such as a pause, has taken the finger off the glass: the stroke is begun again.
        if (!Finger.IsDown)
        {
            _stroke.Clear();
            _drawnToX = _strokeStartX;
            return;
        }

        var next = Maths.MoveTowards(_tip, _stroke.Peek(), Pace * Time.RealDelta);
        _tip = next.X < _game.GameCamera.View.Right - 0.5f ? next : _tip;
        var waver = IsChild ? ChildWaver * MathF.Sin(2.5f * _tip.X + _waverPhase) : 0;
        Finger.Move(Finger.Over(_tip + new Vector2(0, waver)));
        if (_tip == _stroke.Peek() && _stroke.TryDequeue(out _) && _stroke.Count == 0)
        {
            Finger.Release();
            _restUntil = Time.Frame + RestFrames;
        }
    }

    /// <summary>The corners of the stroke over the nearest thing ahead that has none yet.</summary>
    private List<Vector2> NextStroke(Rect view)
    {
        _seen.Clear();
        World2D.OverlapArea(view.Grown(8), all: _seen);
        var fromX = MathF.Max(_drawnToX, _game.Player.Node.X);
        var decks = Outlines(collider => collider.Node.Get<LayoutPlatform>() is not null);
        var obstacles = Outlines(collider => collider.Node.Layer == Course.Obstacles).FindAll(box => box.Left > fromX);
        foreach (var (deck, next) in decks.Zip(decks.Skip(1)).Where(pair => pair.Second.Left > fromX))
        {
            if (obstacles is [var box, ..] && box.Right < deck.Right)
            {
                return [new(box.Left - RampLength - 0.4f, deck.Top), .. Over(box), new(box.Right + 1.2f, deck.Top)];
            }

            var towers = obstacles.Where(tower => tower.Left < next.Left).SelectMany(Over);
            return [new(deck.Right - Overlap, deck.Top), .. towers, new(next.Left - 0.3f, next.Top), new(next.Left + Overlap / 2, next.Top)];
        }

        return [];
    }

    private static Vector2[] Over(Rect box) => [new(box.Left - 0.5f, box.Top + Clearance), new(box.Right, box.Top + Clearance)];

    private List<Rect> Outlines(Func<Collider2D, bool> which) => [.. _seen.Where(which).Select(seen => seen.Bounds).OrderBy(box => box.Left)];
}
