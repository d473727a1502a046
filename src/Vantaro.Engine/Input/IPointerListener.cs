namespace Vantaro.Engine.Input;

/// <summary>Hears of the presses on a <see cref="HitArea"/> of the same node.</summary>
public interface IPointerListener
{
    void OnPressed()
    {
    }

    /// <summary>Each frame after the press, while the pointer stays down.</summary>
    void OnHeld()
    {
    }

    /// <summary>The press is over, wherever the pointer is by now.</summary>
    void OnReleased()
    {
    }

    /// <summary>Follows <see cref="OnReleased"/> if the pointer is still over the area, even after a drag.</summary>
    void OnClicked()
    {
    }
}

/// <summary>Hears of drags that start on a <see cref="HitArea"/> on or below its node, or on a button in front of one.</summary>
public interface IDragListener
{
    void OnBeginDrag();

    /// <summary>Each frame in which the dragging pointer has moved.</summary>
    void OnDrag();

    /// <summary>Comes after the click, so that the clicked thing can still tell that it was dragged.</summary>
    void OnEndDrag();
}
