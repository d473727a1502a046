/*
 * Covers the whole screen with a touch area and answers a press with five notes and a soft tap at
 * the place touched.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>Answers a touch that hits no button with a puff of notes. It costs nothing.</summary>
public sealed class StageTouch(ParticleEmitter notes) : Component, IPointerListener
{
    public static StageTouch Create()
    {
        var node = new Node("Stage touch");
        // At backdrop order, behind the buttons, so that they get their presses first.
        node.Add(HitArea.Everywhere()).Order = DrawOrder.Backdrop;
        return node.Add(new StageTouch(node.AddChild("Notes").Add(new ParticleEmitter("fx/note")
        {
            Order = DrawOrder.Confetti,
            Burst = 5,
            WorldSpace = true,
            Direction = (30, 150),
            Speed = (1.5f, 3),
            Drag = 3,
            Lifetime = (0.5f, 0.8f),
            Size = (0.25f, 0.4f),
            Colors = [Palette.Yellow, Palette.Teal, Palette.Paper],
        })));
    }

    public void OnPressed()
    {
        // The pointer is in screen units, so it is converted through the set's camera. The emitter
        // moves before it plays, and as its notes live in world space, those of an earlier tap
        // stay where they were.
        notes.Node.XY = Controller.Instance.Set.Camera.ScreenToWorld(Pointer.Position).XY;
        notes.Play();
        ManagerSound.PlaySound("effects/ui/tap-soft");
    }
}
