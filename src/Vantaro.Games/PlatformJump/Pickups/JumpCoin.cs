namespace Vantaro.Games.PlatformJump.Pickups;

/// <summary>A coin over a platform. It is never pooled: collected or left behind, it is destroyed.</summary>
public sealed class JumpCoin : Coin
{
    /// <summary>Seconds over which the magnet's pull grows until the coin sits on Pirro.</summary>
    private const float MagnetTime = 1;

    private float _magnetTimer;
    private bool _magnetized;

    public override void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player && !Get)
        {
            base.OnOverlapBegin(other);
            GetCoinEffect();
        }
    }

    protected override void Begin() => GrowUp();

    protected override void Tick()
    {
        if (Get || Time.Delta == 0)
        {
            return;
        }

        // Once caught it is pulled wherever it is, since it can no longer be lost.
        var game = Controller.Instance;
        if (game.IsPlayerAlive && (_magnetized || (game.Magnet && Course.ViewportOf(Node).Y is >= 0 and <= 1)))
        {
            _magnetized = true;
            Node.SetParent(null);
            Node.Position = Maths.Lerp(Node.Position, game.Player.Node.Position, _magnetTimer / MagnetTime);
            _magnetTimer += Time.Delta;
        }
        else if (!_magnetized && Course.IsLeftBehind(Node))
        {
            game.LostCoin();
            Node.Destroy();
        }
    }

    protected override void OnDeactivated() => Node.Destroy();
}
