using Vantaro.Core.Economy;

namespace Vantaro.Core.Minigames.Coins;

/// <summary>Pays every collected coin into the wallet, and runs the clock that tells a game when to place the next one.</summary>
public sealed class CoinManager : Component
{
    private const int InitialStock = 20;

    private float _timer = 0.3f;
    private float _firstValue;
    private Routine? _routine;
    private GenericPooling? _pooling;

    /// <summary>It is time to place a coin.</summary>
    public static event Action? OnCoin;

    /// <summary>What the pool is made of; none for a game that places no coins.</summary>
    public Func<Coin>? CoinTemplate { get; init; }

    /// <summary>The camera that shows the coins, if that is not the main one.</summary>
    public Camera? Camera3D { get; init; }

    public int CoinsCollected { get; set; }

    /// <summary>What one coin pays.</summary>
    public int CoinMultiply { get; set; } = 1;

    /// <summary>The coins, from the first <see cref="Init"/> that asks for a pool.</summary>
    public GenericPooling Pooling
    {
        get => _pooling ?? throw new InvalidOperationException("The coin manager has no pool yet.");
        set => _pooling = value;
    }

    /// <summary>Starts the clock afresh.</summary>
    /// <param name="minQuantityPool">By how many coins the pool grows; 0 for no pool.</param>
    public void Init(float coinValuePerSecond, int minQuantityPool, float delay)
    {
        if (minQuantityPool != 0 && CoinTemplate is { } template)
        {
            _pooling ??= new GenericPooling(() => template().Node, InitialStock, Node, dynamic: true, minQuantityPool);
        }

        _firstValue = _timer = coinValuePerSecond;
        Stop();
        _routine = StartRoutine(Clock(delay));
    }

    /// <summary>Sets the coins a second, even for the coin that is being waited for.</summary>
    public void UpdateTimer(float t) => _timer = t;

    /// <summary>Back to the rate given to <see cref="Init"/>.</summary>
    public void ResetManager() => _timer = _firstValue;

    public void Stop() => _routine?.Stop();

    public void CollectedCoins(Node tf)
    {
        CoinsCollected += CoinMultiply;
        Pay(CoinMultiply, tf.Position);
    }

    /// <summary>Pays several coins at once. They pay multiplied, but count as they are.</summary>
    public void CollectedCoins(Node tf, int quantity)
    {
        CoinsCollected += quantity;
        Pay(quantity * CoinMultiply, tf.Position);
    }

    protected override void OnActivated() => Coin.OnGetCoin += CollectedCoins;

    protected override void OnDeactivated() => Coin.OnGetCoin -= CollectedCoins;

    private void Pay(int amount, Vector3 position)
    {
        if (Camera3D is null)
        {
            Wallet.Instance.AddCoins(amount, position);
        }
        else
        {
            Wallet.Instance.AddCoins(amount, position, Camera3D, doNotanimate: false);
        }
    }

    private IEnumerator<Wait> Clock(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            for (var counter = 0f; counter < 1 / _timer; counter += Time.Delta)
            {
                yield return Wait.Frame;
            }

            if (1 / _timer <= 0)
            {
                Log.Error("Le estas dando un INT y por eso da error. Debe ser un float");
            }

            OnCoin?.Invoke();
            yield return Wait.Frame;
        }
    }
}
