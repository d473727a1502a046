/*
 * Builds the wallet's node trees. Create assembles the counter once and hands its parts to
 * WalletScore and Wallet, while CreateCoin and CreateSparkle make a new node for each flight and
 * landing, which Fly moves and destroys.
 */
namespace Vantaro.Core.Economy;

public sealed partial class Wallet
{
    /// <summary>The top bar's counter: a coin and the balance on a plate that opens the shop.</summary>
    public static Wallet Create()
    {
        var node = new Node("Wallet");
        var plate = new Vector2(2.3f, 0.62f);
        var button = node.AddButton("Coins", "ui/pill", size: plate);
        button.Node.Require<HitArea>().Size = plate + new Vector2(0.3f);
        var coin = button.Body.AddChild("Coin", x: -0.95f);
        coin.AddSprite("icons/coin", scale: 1.15f);
        // The label has a node of its own, so the bump that scales Score.Node leaves the plate and
        // coin alone.
        var counter = button.Body.AddChild("Counter", x: 0.24f);
        var label = counter.AddLabel("0", size: 0.42f, box: new Vector2(1.5f, 0.56f));
        label.Wraps = false;

        // OnActivated destroys the children of "Flying coins", so the slot is its sibling and
        // survives.
        var score = counter.Add(new WalletScore(label)
        {
            ParticlesParent = node.AddChild("Flying coins"),
            ParticlesDestinationPoint = node.AddChild("Coin slot", x: coin.LocalX),
        });
        button.OnClick = WalletScore.OnClick;
        return node.Add(new Wallet { Score = score, BgCoin = coin });
    }

    private static Node CreateCoin()
    {
        var node = new Node("Flying coin");
        node.AddSprite("icons/coin", scale: 1.4f);
        return node;
    }

    /// <summary>
    /// Runs on unscaled time because coins also land during a pause.
    /// </summary>
    private static Node CreateSparkle() => new Node("Coin sparkle").Add(new ParticleEmitter("fx/spark", "fx/star")
    {
        PlayOnActivation = true,
        UnscaledTime = true,
        Burst = 4,
        Radius = 0.2f,
        Speed = (1, 2.2f),
        Drag = 3,
        Lifetime = (0.3f, 0.5f),
        Size = (0.16f, 0.3f),
        Spin = (-200, 200),
        Colors = [Palette.Yellow, Color.White],
    }).Node;
}
