/*
 * Wraps a cub's skeleton with its shadow and touch area, and picks which clip it plays. Three
 * things drive the figure: the Fidget routine started by Begin, a press, and Cheer, which the
 * title's show calls. A press or a cheer cuts in at once, whereas a fidget gives way to whatever
 * is playing.
 */
namespace Vantaro.Core.Scenes.Lobby;

/// <summary>A cub of the title's line-up. It fidgets while it waits, and answers a touch.</summary>
public sealed class TitleCub(Skeleton figure) : Component, IPointerListener
{
    private const string Idle = "idle";

    private static readonly string[] Fidgets = ["wave", "idle_look", "idle_dance", "idle_stretch"];
    private static readonly string[] Tickles = ["touch_giggle", "touch_jump", "touch_spin", "touch_love"];
    private static readonly string[] Giggles = ["effects/ui/giggle-1", "effects/ui/giggle-2", "effects/ui/giggle-3"];

    public static TitleCub Create(CharacterId character, bool facingLeft)
    {
        var node = new Node(character.ToString());
        node.AddSprite("cast/shadow");
        var figure = node.AddChild("Figure").Add(LineUp.CubOf(character));
        figure.FlipX = facingLeft;
        // Raised by half its height, so the area reaches from the feet at 0 up to 2.8.
        node.Add(new HitArea(1.9f, 2.8f) { Offset = new Vector2(0, 1.4f) });
        return node.Add(new TitleCub(figure));
    }

    public void Cheer() => figure.PlayThenLoop("cheer", "finish_win");

    public void OnPressed()
    {
        figure.PlayThenLoop(Rand.Pick(Tickles), Idle);
        ManagerSound.PlaySound(Rand.Pick(Giggles), randomize: true);
    }

    protected override void Begin() => StartRoutine(Fidget());

    private IEnumerator<Wait> Fidget()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(1f, 9f));
            // After Cheer the figure loops "finish_win", not idle, so fidgets stay away until a
            // touch brings it back to idle.
            if (figure.IsPlaying(Idle))
            {
                figure.PlayThenLoop(Rand.Pick(Fidgets), Idle);
            }
        }
    }
}
