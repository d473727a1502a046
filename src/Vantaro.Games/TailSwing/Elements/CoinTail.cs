/*
 * Waits on its piece until the controller's Magnet is on, then leaves the piece and homes in on
 * Tuska; touching her collects it, in flight or not.
 */
namespace Vantaro.Games.TailSwing.Elements;

/// <summary>A coin on a piece, which flies to Tuska during a speed card.</summary>
public sealed class CoinTail : Coin
{
    private const float FlightDelay = 0.5f;
    private const float TimeToClose = 1;

    private Routine? _routine;

    public override void OnOverlapBegin(Collider2D other)
    {
        base.OnOverlapBegin(other);
        if (other.Tag == Tags.Player)
        {
            GetCoinEffect();
            Node.SetParent(null);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Coins are taken from a pool, so a used one must be made collectable again.
        Get = false;
    }

    protected override void Tick()
    {
        if (_routine is not { IsRunning: true } && Controller.Instance.Magnet)
        {
            _routine = StartRoutine(Fly(Controller.Instance.Player.Node));
        }
    }

    private IEnumerator<Wait> Fly(Node target)
    {
        // Leaving the pose first frees that place, and keeps the coin from going with the piece if
        // that is removed during the flight.
        Node.SetParent(null);
        yield return Wait.Seconds(FlightDelay);
        var from = Node.Position;
        for (var time = 0f; time < TimeToClose; time += Time.Delta)
        {
            // The target is read anew in each frame, so the coin closes in on her however fast she
            // flies.
            Node.Position = Vector3.Lerp(from, target.Position, time / TimeToClose);
            yield return Wait.Frame;
        }
    }
}
