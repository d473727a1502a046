/*
 * Builds the gate's panel around one ParentalControl, which receives the empty labels and fills
 * them in later. Clear, Check and the close button call that gate directly, while each digit key
 * finds it through ParentalControl.Instance when pressed. The gate is therefore created before the
 * keys that are bound to its methods.
 */
namespace Vantaro.Core.Scenes.ParentalGate;

/// <summary>The gate's overlay: the sum above two rows of digits.</summary>
public static class ParentalControlScene
{
    private const int KeysInRow = 5;
    private const float KeyPitch = 1.12f;

    public static void Build(Node root)
    {
        var frame = ModalFrame.ForOverlay(root);
        var panel = frame.Content.AddPanel(8.4f, 5.7f, "ui/panel-violet", y: -0.5f);
        panel.AddRibbon("gate-title", y: 2.8f, width: 6.2f, sprite: "ui/ribbon-yellow");
        panel.AddText("gate-hint", y: 1.9f, size: 0.34f, box: new Vector2(7, 0.5f)).OnPaper();

        panel.AddPanel(6.9f, 1.4f, "ui/inset-soft", y: 0.82f);
        panel.AddSprite("icons/padlock", -2.75f, 0.84f, scale: 0.7f);
        var question = panel.AddLabel("", 0.85f, 0.82f, size: 0.85f, align: TextAlign.Right);
        var field = panel.AddPanel(1.7f, 1.05f, "ui/field", 1.95f, 0.82f);

        var gate = root.Add(new ParentalControl(frame)
        {
            OperationText = question,
            ResultText = field.AddLabel("", y: -0.03f, size: 0.8f).OnPaper(),
            BackButton = panel.AddCloseButton(3.95f, 2.55f),
            OkFX = "effects/ui/correct",
        });
        gate.BackButton.OnClick = gate.CallbackClose;

        for (var place = 0; place < 2 * KeysInRow; place++)
        {
            // Places 0 to 4 make the upper row, 1 to 5, and places 5 to 9 the lower, 6 to 9 and
            // then 0. Place 7, for one, is row 1, column 2: digit 8 at x -2.95 + 2 * 1.12 = -0.71
            // and y -0.6 - 1.12 = -1.72.
            var (row, column) = Math.DivRem(place, KeysInRow);
            AddDigitKey(panel, (place + 1) % 10, -2.95f + column * KeyPitch, -0.6f - row * KeyPitch);
        }

        // Clear and Check continue the two digit rows to the right, past the fifth key at x 1.53,
        // so a wider KeyPitch would push the digits towards them.
        panel.AddIconButton("Clear", "icons/backspace", Slab.Orange, 2.95f, -0.6f, gate.CallbackRestart);
        panel.AddIconButton("Check", "icons/check", Slab.Green, 2.95f, -0.6f - KeyPitch, gate.CallbackCheck);
    }

    private static void AddDigitKey(Node panel, int digit, float x, float y)
    {
        var key = panel.AddSprite(UiKit.SpriteOf(Slab.Paper), x, y).Node;
        key.Name = $"Key {digit}";
        key.AddLabel($"{digit}", y: UiKit.FaceRise, size: 0.62f).OnPaper();
        // Smaller than KeyPitch, which leaves 0.12 between neighbouring keys at rest.
        key.Add(new HitArea(1, 1));
        key.Add(new ParentalControlButton(digit, "effects/ui/tap-soft"));
    }
}
