using Vantaro.Core.Services;

namespace Vantaro.Core.Economy;

/// <summary>
/// The way coins enter and leave the balance with a show. The balance changes and is saved at once; the counter and the
/// flying coins only follow it. A position is a point of the main camera's world: for a thing of the interface, pass its node.
/// </summary>
public sealed partial class Wallet : Component
{
    private const int RewardLevel = 20;

    /// <summary>Seconds of a count-up, and of a stream of coins.</summary>
    private const float AnimationTime = 1;

    private static Wallet? _instance;

    public static Wallet Instance => _instance ?? throw new InvalidOperationException("No wallet has been created.");

    public required WalletScore Score { get; init; }

    private static int Balance => ManagerUser.UserInfo.Coins;

    /// <summary>The coins fly from the middle of the screen.</summary>
    public void AddCoins(int amount) => Add(amount, Vector2.Zero, eased: true);

    public void AddCoins(int amount, Vector3 position) => Add(amount, UiCamera.FromWorld(position), eased: true);

    public void AddCoins(int amount, Node from) => Add(amount, UiCamera.PointOver(from), eased: true);

    /// <summary>For minigames that are drawn by a camera of their own.</summary>
    public void AddCoins(int amount, Vector3 position, Camera cam, bool doNotanimate = false)
    {
        if (doNotanimate)
        {
            ManagerUser.AddCoins(amount);
            Refresh();
        }
        else
        {
            Add(amount, UiCamera.View.Min + cam.WorldToViewport(position) * UiCamera.View.Size, eased: false);
        }
    }

    public void AddCoinsFromGamesWithMultipleLevels(Vector2 pos) => AddCoins(RewardLevel, pos.WithZ(0));

    public bool Pay(int amount) => Spend(amount, Vector2.Zero, "debug");

    /// <summary>False, and nothing happens, when the balance is too low or the amount is 0.</summary>
    /// <param name="origin">What is bought, for analytics.</param>
    public bool Pay(int amount, Vector3 position, string origin) => Spend(amount, UiCamera.FromWorld(position), origin);

    /// <inheritdoc cref="Pay(int, Vector3, string)"/>
    public bool Pay(int amount, Node toward, string origin) => Spend(amount, UiCamera.PointOver(toward), origin);

    /// <summary>Shows the balance at once, for those who have changed it directly.</summary>
    public void Refresh() => Score.SetValue(Balance);

    protected override void OnCreated()
    {
        if ((_instance ??= this) != this)
        {
            Node.Destroy();
        }
    }

    // Hiding the wallet cuts its count-ups and streams short.
    protected override void OnActivated()
    {
        Score.ParticlesParent.DestroyChildren();
        Refresh();
    }

    protected override void Begin() => Refresh();

    private void Add(int amount, Vector2 origin, bool eased)
    {
        ManagerUser.AddCoins(amount);
        Score.SetValue(Balance, AnimationTime, delay: AddFlightTime);
        StartRoutine(Stream(amount, () => FlyIn(origin, eased)));
    }

    private bool Spend(int amount, Vector2 destination, string origin)
    {
        if (ManagerUser.SpendCoins(amount) == 0)
        {
            return false;
        }

        Score.SetValue(Balance, AnimationTime);
        ManagerSound.PlaySound(PaySound);
        StartRoutine(Stream(amount, () => FlyOut(destination)));
        GameAnalytics.SendResource(ResourceFlow.Sink, "coins", amount, "currency", origin);
        return true;
    }
}
