namespace Vantaro.Core.Minigames.Coins;

/// <summary>
/// A coin that the player collects by touching it. Its visible body is its node's first child. A game's own coin
/// follows the base's contact with <see cref="GetCoinEffect"/>; <see cref="CoinLook"/> builds the usual node.
/// </summary>
public class Coin : Component, IOverlapListener<Collider2D>, IOverlapListener<Collider3D>
{
    private const float GrowTime = 1;

    private Node? _firstParent;
    private Vector3 _scaleGrowup;
    private Routine? _growing;
    private bool _isBeingCollected;

    /// <summary>A coin has been collected, at this node.</summary>
    public static event Action<Node>? OnGetCoin;

    /// <summary>A coin has gone back uncollected.</summary>
    public static event Action? OnBackToList;

    /// <summary>Collected. Only <see cref="DisableCoin"/> clears it, so it stays set on a coin that is placed again.</summary>
    public bool Get { get; protected set; }

    protected ParticleEmitter? Particle { get; private set; }

    protected Collider3D? Col { get; private set; }

    protected Collider2D? Col2D { get; private set; }

    /// <summary>Pays for the coin without collecting it.</summary>
    public void GetCoin() => OnGetCoin?.Invoke(Node);

    public virtual void OnOverlapBegin(Collider2D other) => CollectIfPlayer(other);

    public virtual void OnOverlapBegin(Collider3D other) => CollectIfPlayer(other);

    public virtual void GetCoinEffect()
    {
        Particle?.Play();
        ProgressEffects.Instance.EffectGameSoundFX();
    }

    public virtual void GrowUp()
    {
        Node.Scale = 0;
        CodeAnimation.Stop(_growing);
        _growing = CodeAnimation.Animate(
            Node, GrowTime, CurveType.OUT_BOUNCE, xScale: _scaleGrowup.X, yScale: _scaleGrowup.Y, zScale: _scaleGrowup.Z);
    }

    /// <summary>Sends the coin back to its pool.</summary>
    public virtual void DisableCoin()
    {
        ReportIfMissed();
        Node.Active = false;
        GoHome();
    }

    /// <summary>Collects the coin: it pays, hides, and returns to its pool once its sparkle is over.</summary>
    public void Trigger()
    {
        if (_isBeingCollected)
        {
            return;
        }

        OnGetCoin?.Invoke(Node);
        SetBeingCollected(true);
        Get = true;
        if (Particle is null)
        {
            EffectTrigger();
        }
        else
        {
            StartRoutine(Utils.ActionRoutine(Particle.Duration, EffectTrigger));
        }
    }

    public void EffectTrigger()
    {
        Node.Active = false;
        SetBeingCollected(false);
        GoHome();
    }

    /// <summary>Raises <see cref="OnBackToList"/> unless the coin was collected, and clears <see cref="Get"/>.</summary>
    protected void ReportIfMissed()
    {
        if (!Get)
        {
            OnBackToList?.Invoke();
        }

        Get = false;
    }

    protected override void OnCreated()
    {
        (_firstParent, _scaleGrowup) = (Node.Parent, Node.LocalScale);
        (Particle, Col, Col2D) = (Node.GetInChildren<ParticleEmitter>(), Node.Get<Collider3D>(), Node.Get<Collider2D>());
    }

    // A coin that was put away in mid-sparkle would otherwise come back invisible.
    protected override void OnActivated() => SetBeingCollected(false);

    private void CollectIfPlayer(Collider other)
    {
        if (other.Tag == Tags.Player)
        {
            Trigger();
        }
    }

    private void SetBeingCollected(bool collected)
    {
        _isBeingCollected = collected;
        Node.Children[0].Active = !collected;
        Col?.Enabled = !collected;
        Col2D?.Enabled = !collected;
    }

    private void GoHome()
    {
        if (_firstParent is { IsDestroyed: true })
        {
            Node.Destroy();
        }
        else
        {
            Node.SetParent(_firstParent);
        }
    }
}
