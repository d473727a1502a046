namespace Vantaro.Games.Draw.Lines;

/// <summary>A part of the screen in which drawing is refused.</summary>
/// <param name="camera">The one in whose world the touches are reported.</param>
public sealed class AntiDrawZone(Camera camera, Collider2D area) : Component
{
    private bool _touched;

    /// <summary>Raised in each frame that the held pointer is inside.</summary>
    public event Action<Collider2D, Vector2>? OnZoneTouched;

    /// <summary>Raised when the pointer is next held outside.</summary>
    public event Action? OnZoneExit;

    protected override void Tick()
    {
        if (!Pointer.IsDown)
        {
            return;
        }

        if (area.Contains(Pointer.PositionFor(Node)))
        {
            _touched = true;
            OnZoneTouched?.Invoke(area, camera.ScreenToWorld(Pointer.Position).XY);
        }
        else if (_touched)
        {
            _touched = false;
            OnZoneExit?.Invoke();
        }
    }
}
