/*
 * Drives a scroll view, a toggle and a text field with simulated taps, drags and keys, and checks
 * what their events report. Each test builds its widget under a root of its own, and the main
 * camera turns world heights into the screen points to tap.
 */
namespace Vantaro.Engine.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Driver _game = new();
    private readonly Node _root = Stage.Spawn(new Node("root"));
    private readonly Camera _camera;

    public WidgetTests() => _camera = _root.AddChild("camera", z: -10).Add(new Camera { IsMain = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AListScrollsGlidesToItsEndAndTakesOnlyTapsOnRowsThatShow()
    {
        var view = _root.AddChild(ScrollView.Create(new(4, 4), "ui/pixel"));
        view.Content.Add(new GridLayout { CellSize = new(4, 2) });
        List<int> clicked = [];
        foreach (var index in Enumerable.Range(0, 5))
        {
            var row = view.Content.AddChild("row");
            row.Add(new HitArea(4, 2));
            row.Add(new Button()).Clicked += () => clicked.Add(index);
        }

        _game.Step();
        // Rows 0 and 1 fill the view. The second tap falls where row 2 would lie, outside the
        // view, so it must click nothing.
        _game.Tap(At(y: -1));
        _game.Tap(At(y: -3));
        Assert.Equal([1], clicked);

        // Five rows of 2 make 10 in a view of 4, leaving 6 to scroll. Dragging up by 2 moves a
        // third of that, from 1 to about 0.67, and the glide then runs on to 0, where row 4 is
        // lowest.
        _game.Drag(At(y: -1), At(y: 1), seconds: 0.1f);
        Assert.InRange(view.VerticalPosition, 0.5f, 0.8f);
        _game.Wait(2);
        Assert.Equal(0, view.VerticalPosition);
        _game.Tap(At(y: -1));
        view.VerticalPosition = 1;
        _game.Tap(At(y: 1));
        Assert.Equal([1, 4, 0], clicked);
    }

    [Fact]
    public void AToggleReportsTapsButNotQuietChanges()
    {
        var face = _root.AddSprite("ui/toggle-off");
        _root.Add(new HitArea(1, 1));
        var toggle = _root.Add(new Toggle(face, "ui/toggle-on", "ui/toggle-off"));
        List<bool> changes = [];
        toggle.Changed += changes.Add;

        // The quiet change swaps the sprite but reports nothing, so the first tap turns the toggle
        // off and is the only change listed.
        toggle.SetWithoutNotify(true);
        Assert.Equal("ui/toggle-on", face.Sprite?.Name);
        _game.Tap(Middle);
        toggle.Interactable = false;
        _game.Tap(Middle);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void AFieldTakesKeysOnlyWhileItIsBeingEdited()
    {
        var label = _root.AddLabel("");
        _root.Add(new HitArea(2, 1));
        var input = _root.Add(new InputField(label) { MaxLength = 4 });
        List<string> entered = [];
        input.EditEnded += entered.Add;

        _game.Type("no");
        _game.Tap(Middle);
        _game.PressKey(Key.Backspace);
        // The tab is dropped and the 5 exceeds the limit of 4, leaving 1234, which the backspace
        // cuts to 123.
        _game.Type("1\t2345");
        _game.PressKey(Key.Backspace);
        _game.PressKey(Key.Enter);
        _game.Type("no");
        _game.Tap(Middle);
        _game.Type("ñ");
        // A tap outside the hit area ends the edit, as Enter did before.
        _game.Tap(At(y: 3));
        Assert.Equal(["123", "123ñ"], entered);
        Assert.Equal("123ñ", label.Text);
    }

    private Vector2 At(float y) => _camera.WorldToScreen(new Vector3(0, y, 0));
}
