/*
 * Plays the intro as one routine started by Begin: it shows the panel under a white veil, fades
 * the veil, holds the picture and loads the lobby.
 */
namespace Vantaro.Core.Scenes.Splash;

/// <summary>The maker's intro, which leads to the title.</summary>
public sealed class Splash : Component
{
    private const float RevealTime = 0.5f;
    private const float HoldTime = 4;

    public required SpriteRenderer Foreground { get; init; }
    public required Node Panel { get; init; }
    public required Skeleton Skeleton { get; init; }
    public required AudioClip Jingle { get; init; }

    protected override void Begin() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.HIDE);
        Skeleton.Play("llegada");
        Skeleton.Queue("idle");
        // The veil turns opaque white before the panel is activated, so the panel is first seen
        // through the fade.
        Foreground.Color = Color.White;
        Panel.Active = true;
        ManagerSound.PlaySound(Jingle);
        yield return Wait.For(Routines.DoWhile(RevealTime, t => Foreground.Alpha = Maths.Lerp(1, 0, t)));
        // Counted from the end of the fade, which the routine has already waited for.
        yield return Wait.Seconds(HoldTime);
        Transition.Load(SceneNames.Lobby);
    }
}
