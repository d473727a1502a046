/*
 * Holds the list of posters and the methods that paint them. Each entry joins a headline, a frame
 * and a ribbon to a paint method, which fills the node it is given with a backdrop, actors and
 * bobbing pieces. Pieces are added from back to front, beginning with the backdrop and ending with
 * the game's icon. Skeletons and bobbing both run on real time, so the pictures move even while
 * the game is held still.
 */
namespace Vantaro.Core.Services.HouseAds;

/// <param name="Headline">A key of content/text.</param>
/// <param name="Paint">Fills a node with a picture of 11.2 by 5.6 units that moves in real time.</param>
public sealed record Poster(string Headline, string Frame, string Ribbon, Action<Node> Paint);

/// <summary>The house ads' pictures: the cast, each in the world of their game.</summary>
internal static class Posters
{
    /// <summary>
    /// HouseAdNetwork takes these by its impression count modulo the list's length, so their order
    /// is the order of showing, and a new entry joins the rotation by itself.
    /// </summary>
    public static IReadOnlyList<Poster> All { get; } =
    [
        new("ad-rovo", "ui/panel-red", "ui/ribbon-violet", RovoFlies),
        new("ad-pirro", "ui/panel-green", "ui/ribbon", PirroJumps),
        new("ad-kestle", "ui/panel-violet", "ui/ribbon-green", KestleDances),
    ];

    private static void RovoFlies(Node picture)
    {
        picture.AddSprite("services/poster-canyon");
        for (var i = 0; i < 5; i++)
        {
            // The coins lie on an arc: x goes from 0.4 to 3.8, while y starts at 0.2, is about
            // 0.99 at the middle coin and ends near 0.47. Their periods grow from 1 to 1.4
            // seconds, so they drift out of step.
            Bob(picture.AddSprite("icons/coin", 0.4f + 0.85f * i, 0.2f + 0.8f * MathF.Sin(i * 0.7f)).Node, 0.12f, 1 + 0.1f * i);
        }

        Bob(picture.AddSprite("icons/star", 4.6f, -0.3f, scale: 1.4f).Node, 0.15f, 1.3f);
        Bob(AddActor(picture, "rovo", "cub", "fly", -1.9f, -1.5f, scale: 1.3f).Node, 0.25f, 1.8f);
        AddActor(picture, "rovo-pet", "pet", "idle", -4.3f, 1.1f);
        AddGameIcon(picture, "rovo");
    }

    private static void PirroJumps(Node picture)
    {
        picture.AddSprite("services/poster-pond");
        Bob(picture.AddSprite("icons/star", 3.3f, 1.6f, scale: 1.5f).Node, 0.15f, 1.3f);
        AddShadow(picture, -3.6f, -1.85f, 0.85f);
        AddActor(picture, "melka", "cub", "finish_win", -3.6f, -1.85f, scale: 0.85f);
        AddShadow(picture, -0.2f, -1.75f, 1.15f);
        // The shadow is a sibling of the actor and not its child, so it stays on the ground during
        // the jump.
        Bob(AddActor(picture, "pirro", "cub", "finish_high", -0.2f, -1.75f, scale: 1.15f).Node, 0.5f, 1);
        AddActor(picture, "pirro-pet", "pet", "idle", 1.7f, 0.9f);
        AddGameIcon(picture, "pirro");
    }

    private static void KestleDances(Node picture)
    {
        picture.AddSprite("services/poster-stage");
        AddShadow(picture, -3.1f, -1.75f, 0.9f);
        AddActor(picture, "borrik", "cub", "finish_win", -3.1f, -1.75f, scale: 0.9f);
        AddShadow(picture, 2.8f, -1.6f, 0.9f);
        AddActor(picture, "tuska", "cub", "finish_win", 2.8f, -1.6f, scale: 0.9f).FlipX = true;
        AddShadow(picture, 0, -2.05f, 1.25f);
        AddActor(picture, "kestle", "cub", "idle_dance", 0, -2.05f, scale: 1.25f);
        Bob(picture.AddSprite("fx/note", -1.9f, 1.2f, color: Palette.Yellow).Node, 0.2f, 0.9f);
        Bob(picture.AddSprite("fx/note", 1.8f, 1.4f, color: Palette.Pink).Node, 0.2f, 1.1f);
        AddGameIcon(picture, "kestle");
    }

    /// <summary>
    /// The rig and its clips are named apart, which lets several characters share the "cub"
    /// animations.
    /// </summary>
    private static Skeleton AddActor(Node picture, string rig, string clips, string clip, float x, float y, float scale = 1)
    {
        var actor = picture.AddChild(rig, x, y).Add(new Skeleton($"cast/{rig}", $"cast/{clips}") { UsesRealTime = true });
        actor.Node.Scale = scale;
        actor.Play(clip, loop: true);
        return actor;
    }

    /// <summary>Under the feet of one who stands, and added before them so that it lies behind.</summary>
    private static void AddShadow(Node picture, float x, float y, float scale) =>
        picture.AddSprite("cast/shadow", x, y, scale: scale);

    private static void AddGameIcon(Node picture, string name) =>
        picture.AddSprite($"icons/game-{name}", 4.75f, -2.05f, scale: 1.05f).Node.LocalAngle = -8;

    /// <summary>
    /// The node's present height becomes its rest height, so place it first; a later change to
    /// LocalY is overwritten at the next tick.
    /// </summary>
    private static void Bob(Node node, float height, float period) => node.Add(new Bobbing(node.LocalY, height, period));

    private sealed class Bobbing(float restY, float height, float period) : Component
    {
        /// <summary>
        /// The absolute sine only lifts the node above its rest. With height 0.5 and period 1 it is
        /// 0.5 up after half a second and back down after a whole one.
        /// </summary>
        protected override void Tick() => Node.LocalY = restY + height * MathF.Abs(MathF.Sin(MathF.PI * Time.RealNow / period));
    }
}
