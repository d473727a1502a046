/*
 * Counts a song in by swinging the right stick down onto the left one, at a pace worked out from
 * songBPM. Create builds the sticks and wires the play button to StartCountDown, which hides the
 * overlay, shows the sticks and runs Drum. Set OnEndCountDown before the count ends, as Drum calls
 * it once and then switches the node off.
 */
namespace Vantaro.Core.Minigames.CountDowns;

/// <summary>A drummer's count-in, once in a scene: two slow strikes and four quick ones, behind the big play button.</summary>
public sealed class FullScreenCountDownDrumSticks(Node leftStick, Node rightStick, BigPlayOverlay overlay, int songBPM) : Component
{
    private const float SwingTime = 0.2f;
    private const float SwingAngle = 10;
    private const float RecoilTime = 0.05f;

    private static readonly int[] BeatsAfterStrike = [2, 2, 1, 1, 1, 1];
    private static readonly Vector2 ImpactPosition = new(0.45f, -0.1f);
    private static readonly Vector2 Recoil = new(-0.05f, -0.1f);

    /// <summary>
    /// Set by the first start and not cleared again, so later calls of StartCountDown return at
    /// once.
    /// </summary>
    private bool _counting;

    public Action? OnEndCountDown { get; set; }

    public static FullScreenCountDownDrumSticks Create(int songBPM = 100)
    {
        var node = new Node("Drum count-down");
        var left = node.AddSprite("minigames/drum-stick", -0.5f, -0.2f).Node;
        var right = node.AddSprite("minigames/drum-stick", 1.3f, 0.3f).Node;
        (left.LocalAngle, right.LocalAngle) = (-40, 25);
        var overlay = node.AddChild(BigPlayOverlay.Create());
        var countDown = node.Add(new FullScreenCountDownDrumSticks(left, right, overlay, songBPM));
        overlay.PlayButton.OnClick = countDown.StartCountDown;
        return countDown;
    }

    public void StartCountDown()
    {
        if (_counting)
        {
            return;
        }

        (Node.Active, _counting) = (true, true);
        ManagerSound.StopNarration();
        overlay.Hide();
        (leftStick.Active, rightStick.Active) = (true, true);
        StartRoutine(Drum());
    }

    protected override void OnCreated() => (leftStick.Active, rightStick.Active) = (false, false);

    /// <summary>
    /// A count that was started before this point keeps the overlay hidden.
    /// </summary>
    protected override void Begin()
    {
        if (!_counting)
        {
            overlay.Show();
        }
    }

    private IEnumerator<Wait> Drum()
    {
        // Read once before the loop, so that each swing returns to the same pose and no drift
        // builds up over the strikes.
        var (rest, raised, raisedAngle) = (leftStick.LocalXY, rightStick.LocalXY, rightStick.Angle);
        foreach (var beats in BeatsAfterStrike)
        {
            // At 100 BPM one beat is 0.6 s, so the gaps are 1.2, 1.2 and four times 0.6, or 4.8 s
            // in all.
            var gap = beats * 60f / songBPM;
            CodeAnimation.Animate(
                rightStick, SwingTime, CurveType.IN_QUAD, x: ImpactPosition.X, y: ImpactPosition.Y, rotation: raisedAngle + SwingAngle,
                onComplete: Strike);
            // The lift ends just as the next swing begins. It stays clear of the downswing while a
            // gap is at least two swings, 0.4 s, which for one beat means up to 150 BPM.
            CodeAnimation.Animate(
                rightStick, SwingTime, CurveType.OUT_QUAD, delay: gap - SwingTime, x: raised.X, y: raised.Y, rotation: raisedAngle);
            yield return Wait.Seconds(gap);
        }

        OnEndCountDown?.Invoke();
        Node.Active = false;

        void Strike()
        {
            ManagerSound.PlaySound("effects/ui/drum-stick");
            leftStick.LocalXY += Recoil;
            CodeAnimation.Animate(leftStick, RecoilTime, CurveType.IN_QUAD, delay: RecoilTime, x: rest.X, y: rest.Y);
        }
    }
}
