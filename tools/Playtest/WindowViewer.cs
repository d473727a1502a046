using System.Diagnostics;
using Vantaro.Desktop;

namespace Vantaro.Playtest;

/// <summary>Shows a run in the game's real window: every frame at the speed of life, or only the frames that it shoots.</summary>
public sealed class WindowViewer(Run run) : IViewer
{
    private readonly GameWindow _window = GameWindow.Open(Screen.Width, Screen.Height);
    private readonly Stopwatch _sinceLastFrame = Stopwatch.StartNew();

    public void FrameDone()
    {
        if (!run.Window)
        {
            return;
        }

        Show();
        _window.Play(Mixer.Voices);
        var spare = TimeSpan.FromSeconds(Time.RealDelta) - _sinceLastFrame.Elapsed;
        Thread.Sleep(spare > TimeSpan.Zero ? spare : TimeSpan.Zero);
        _sinceLastFrame.Restart();
    }

    public void Shoot(string name)
    {
        if (run.Shots is { } folder)
        {
            Show();
            _window.SaveScreenshot(Path.Combine(folder, $"{name}.png"));
        }
    }

    public void Dispose() => _window.Dispose();

    private void Show()
    {
        // A script resizes the screen, and the window follows.
        if (new Vector2(_window.Letterbox.Width, _window.Letterbox.Height) != Screen.Size)
        {
            _window.Resize(Screen.Width, Screen.Height);
        }

        _window.Draw(Runtime.Draw());
    }
}
