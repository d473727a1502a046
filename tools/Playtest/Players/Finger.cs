namespace Vantaro.Playtest.Players;

/// <summary>
/// All that a scripted player can do to a game. It takes what the player means to do now, and does it as promptly and
/// as exactly as its skill allows. Points are screen pixels.
/// </summary>
public sealed class Finger(Skill skill, int seed)
{
    private const int ChildLagFrames = 18;
    private const int TapFrames = 3;

    /// <summary>How far a child's touch may land from its mark, as a share of the screen's height.</summary>
    private const float ChildAim = 0.05f;

    private readonly Queue<(long Frame, Action<Vector2> Send, Vector2 Point)> _pending = [];
    private long _freeFrom;
    private Vector2 _point;
    private Vector2 _miss;

    public Skill Skill => skill;

    /// <summary>The player's own chance. Drawing from the game's would change the game.</summary>
    public Random Chance { get; } = new(seed);

    /// <summary>Seconds from a decision to its touch.</summary>
    public float Lag => (float)LagFrames / Time.FramesPerSecond;

    /// <summary>As meant: the game may not have felt it yet.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Some of what was meant has still to reach the game. A player that taps or swipes waits for this to clear.</summary>
    public bool IsBusy => _pending.Count > 0;

    /// <summary>Where a touch that may be anywhere goes: low, and clear of the HUD.</summary>
    public static Vector2 Anywhere => Driver.Viewport(0.6f, 0.35f);

    private int LagFrames => skill == Skill.Child ? ChildLagFrames : 0;

    /// <summary>Where a point of the main camera's world is on the screen.</summary>
    public static Vector2 Over(Vector2 worldPoint) => Camera.Main?.WorldToScreen(worldPoint.WithZ(0)) ?? Anywhere;

    /// <summary>Goes down, or moves if it is down already. A whole stroke is off by the same amount.</summary>
    public void Press(Vector2 point)
    {
        if (IsDown)
        {
            Move(point);
            return;
        }

        IsDown = true;
        var looseness = skill == Skill.Child ? ChildAim * Screen.Height : 0;
        _miss = Vector2.FromAngle(360 * Chance.NextSingle()) * Chance.NextSingle() * looseness;
        Queue(InputQueue.Press, point);
    }

    public void Move(Vector2 point)
    {
        if (point != _point)
        {
            Queue(InputQueue.Move, point);
        }
    }

    public void Release()
    {
        if (IsDown)
        {
            IsDown = false;
            Queue(InputQueue.Release, _point);
        }
    }

    /// <summary>For games of holding and letting go: say each frame which it should be.</summary>
    public void Hold(bool down, Vector2? point = null)
    {
        if (down)
        {
            Press(point ?? Anywhere);
        }
        else
        {
            Release();
        }
    }

    public void Tap(Vector2 point)
    {
        Release();
        Press(point);
        Rest(TapFrames);
        Release();
        Rest(1);
    }

    public void Swipe(Vector2 from, Vector2 to, float seconds = 0.12f)
    {
        var frames = Math.Max(1, Maths.Round(seconds * Time.FramesPerSecond));
        Release();
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Rest(1);
            Move(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Rest(1);
        Release();
        Rest(1);
    }

    /// <summary>Forgets what was meant and leaves the glass at once, so that something else can be tapped.</summary>
    public void Lift()
    {
        if (IsDown || IsBusy)
        {
            InputQueue.Cancel();
        }

        _pending.Clear();
        (IsDown, _freeFrom) = (false, 0);
    }

    /// <summary>Sends what is due. Once before each frame.</summary>
    public void Flush()
    {
        while (_pending.TryPeek(out var next) && next.Frame <= Time.Frame)
        {
            _pending.Dequeue().Send(next.Point);
        }
    }

    private void Rest(int frames) => _freeFrom += frames;

    private void Queue(Action<Vector2> send, Vector2 point)
    {
        (_point, _freeFrom) = (point, Math.Max(_freeFrom, Time.Frame + LagFrames));
        _pending.Enqueue((_freeFrom, send, Vector2.Clamp(point + _miss, Vector2.Zero, Screen.Size - Vector2.One)));
    }
}
