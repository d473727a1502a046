namespace Vantaro.Games.TrackRunner.Player;

/// <summary>Turns drags into moves. A drag is measured from its press, so a long one asks for its move again and again.</summary>
public sealed class InputController : Component, IPointerListener, IDragListener
{
    private Vector2 _pressPosition;
    private Vector2? _firstTouch;

    /// <summary>A step to the left, -1, or to the right, 1.</summary>
    public static event Action<int>? OnChangeInput;

    public static event Action? OnJump;
    public static event Action? OnDown;

    public void OnPressed() => (_pressPosition, _firstTouch) = (Pointer.Position, null);

    public void OnBeginDrag()
    {
    }

    public void OnDrag()
    {
        var game = Controller.Instance;
        if (game.GameFinished || game.Moves.PreventMove || Pointer.Position == _firstTouch)
        {
            return;
        }

        _firstTouch = Pointer.Position;
        var drag = Pointer.Position - _pressPosition;
        var extent = Vector2.Abs(drag);
        if (extent.X < extent.Y)
        {
            (drag.Y > 0 ? OnJump : OnDown)?.Invoke();
        }
        else if (extent.X > extent.Y)
        {
            OnChangeInput?.Invoke(MathF.Sign(drag.X));
        }
    }

    public void OnEndDrag()
    {
    }
}
