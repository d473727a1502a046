namespace Vantaro.Games.PlatformJump.Pickups;

/// <summary>A power-up that wanders across the view at about the height where it was put.</summary>
public abstract class JumpPowerUp : Component, IOverlapListener<Collider2D>
{
    private const float Speed = 1.2f;

    /// <summary>This near, a waypoint counts as reached.</summary>
    private const float Range = 0.3f;

    private const float MaxDistanceY = 1;

    private Vector2 _waypoint;
    private Vector2 _initialPos;

    /// <summary>Seconds.</summary>
    public float Duration { get; init; } = 10;

    public abstract void Apply();

    public void OnOverlapBegin(Collider2D other)
    {
        var player = Controller.Instance.Player;
        if (other.Node == player.Node)
        {
            // Destruction waits for the end of the frame, and his second collider must not collect it again.
            Enabled = false;
            Apply();
            player.Figure.Cheer();
            ManagerSound.PlaySound(ManagerSound.CommonSounds.PickPowerUp);
            Stage.Spawn(Sparkles.StarBurst(), Node.Position).Order = DrawOrder.Effects;
            Node.Destroy();
        }
    }

    protected override void Begin()
    {
        _initialPos = Node.XY;
        ChooseWaypoint();
    }

    protected override void Tick()
    {
        Node.XY = Maths.MoveTowards(Node.XY, _waypoint, Speed * Time.Delta);
        if (Vector2.Distance(Node.XY, _waypoint) < Range)
        {
            ChooseWaypoint();
        }

        if (Course.IsLeftBehind(Node))
        {
            Node.Destroy();
        }
    }

    private void ChooseWaypoint()
    {
        var view = Controller.Instance.GameCamera.View;
        _waypoint = new Vector2(Rand.Range(view.Left, view.Right), _initialPos.Y + Rand.Range(-MaxDistanceY, MaxDistanceY));
    }
}
