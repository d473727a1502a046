/*
 * Adds a normal and a low-time state to the progress bar. ChangeSprites switches the state through
 * ChangeState, then puts on the first matching dress. ChangeState alone owns the two endless
 * tweens: the shiver moves Body, the pulse scales the node itself. Begin must have run before a
 * return to NORMAL, since it records where Body rests.
 */
namespace Vantaro.Core.Widgets.Bars;

/// <summary>A time bar that changes its dress, shivers and pulses when time runs low. Its node's first child is what shivers.</summary>
public sealed class ProgressBarUpgrade(ProgressBar.Pieces pieces) : ProgressBar(pieces)
{
    private const float SlideTime = 0.5f;
    private const float ShiverReach = 0.075f;
    private const float ShiverTime = 0.25f;
    private const float PulseScale = 1.03f;
    private const float PulseTime = 0.5f;

    private StateBar _currentState;
    private Vector2 _initialPos;
    private Routine? _shiver;
    private Routine? _pulse;

    public enum StateBar
    {
        NORMAL,
        LOW_TIME,
    }

    public SpriteRenderer? OverLine { get; init; }
    public SpriteRenderer? Background { get; init; }
    public IReadOnlyList<SpriteRenderer> Tiles { get; init; } = [];
    public IReadOnlyList<ProgressDress> Dress { get; init; } = [];

    private Node Body => Node.Children[0];

    /// <summary>Changes the state, and puts on whichever sprites its dress has.</summary>
    public void ChangeSprites(StateBar newState)
    {
        ChangeState(newState);
        for (var i = 0; i < Dress.Count; i++)
        {
            if (Dress[i].State == newState)
            {
                Wear(Dress[i]);
                return;
            }
        }
    }

    public void ChangeState(StateBar newState)
    {
        // Repeated calls must not restart the tweens. The state begins as NORMAL, so asking for
        // that first does nothing.
        if (newState == _currentState)
        {
            return;
        }

        _currentState = newState;
        CodeAnimation.Stop(_shiver);
        CodeAnimation.Stop(_pulse);
        // Stopping leaves both nodes in mid-swing, so the rest pose is set by hand; it takes a z
        // of 0 and a scale of 1 for granted.
        if (newState == StateBar.NORMAL)
        {
            (Body.LocalPosition, Node.Scale) = (_initialPos.WithZ(0), 1);
            return;
        }

        // The curve's factor runs from 0 to 1, to -1 and back, so a Body at x 2 sways between
        // 2.075 and 1.925.
        _shiver = CodeAnimation.Animate(Body, ShiverTime, CurveType.BOOMERANG_LOOP, x: Body.LocalX + ShiverReach, loop: true);
        _pulse = CodeAnimation.Animate(Node, PulseTime, CurveType.SOFT_LOOP, xScale: PulseScale, yScale: PulseScale, loop: true);
    }

    /// <summary>Slides to a new offset from the screen anchor on the same node.</summary>
    public void MoveSmoothBar(float? posX, float? posY) =>
        Node.Get<PositionRelativeToDeviceBounds>()?.SetRelativePositionSmoothie(posX, posY, SlideTime);

    public void InstantMoveBar(float posX, float posY) =>
        Node.Get<PositionRelativeToDeviceBounds>()?.SetRelativePositionInstant(posX, posY);

    protected override void Begin()
    {
        base.Begin();
        _initialPos = Body.LocalXY;
    }

    /// <summary>
    /// SetAmount ends up here, so a new fill starts without the base class's particles; DoParticles
    /// still plays them on request.
    /// </summary>
    protected override void StartFill(float f) => StartPlainFill(f);

    /// <summary>
    /// A sprite that the dress lacks stays as it is, so a NORMAL dress has to name whatever the
    /// LOW_TIME one replaces.
    /// </summary>
    private void Wear(ProgressDress dress)
    {
        OverLine?.Sprite = dress.OverLineSprite ?? OverLine.Sprite;
        Background?.Sprite = dress.Background ?? Background.Sprite;
        for (var i = 0; i < Tiles.Count; i++)
        {
            Tiles[i].Sprite = dress.TileSprite ?? Tiles[i].Sprite;
        }
    }

    public sealed record ProgressDress(StateBar State, Sprite? OverLineSprite = null, Sprite? TileSprite = null, Sprite? Background = null);
}
