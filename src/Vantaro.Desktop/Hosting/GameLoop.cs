/*
 * Drives the started game on the calling thread: each pass pumps window events, runs the steps
 * that are due, draws at most once, then sleeps if paused or if no step was due. Events reach
 * Handle synchronously from PumpEvents, which GameWindow.Draw also calls, so a pause or a quit can
 * arrive at either point of a pass. Shutdown follows once the loop has ended by a quit or by
 * cancellation.
 */
using System.Diagnostics;
using Vantaro.Desktop.Native;
using Vantaro.Desktop.Windowing;

namespace Vantaro.Desktop.Hosting;

/// <summary>Runs the started game in a window, in real time, until it quits or the window is closed.</summary>
internal sealed class GameLoop(GameWindow window)
{
    /// <summary>A paused game only keeps its window painted.</summary>
    private static readonly TimeSpan PausedFrame = TimeSpan.FromMilliseconds(50);

    private readonly PlayerInput _input = new(window);
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _clock = new();

    /// <summary>Not the same as having no focus: a window that never had it runs.</summary>
    private bool _lostFocus;

    private bool _minimised;

    public void Run(CancellationToken quit)
    {
        window.EventArrived += Handle;
        _clock.Start();
        while (!Runtime.QuitRequested && !quit.IsCancellationRequested)
        {
            window.PumpEvents();
            var steps = _pacer.StepsDue(_clock.Elapsed);
            // Several steps may fall due in one pass; a quit during one drops the rest, and only
            // the last state is drawn.
            for (var i = 0; i < steps && !Runtime.QuitRequested; i++)
            {
                Runtime.Step();
                window.Play(Mixer.Voices);
            }

            if (steps > 0 && !_minimised)
            {
                window.Draw(Runtime.Draw());
            }

            if (Runtime.IsPaused)
            {
                Thread.Sleep(PausedFrame);
                _pacer.Skip(_clock.Elapsed);
            }
            else if (steps == 0)
            {
                Thread.Sleep(_pacer.UntilNextStep);
            }
        }

        Runtime.Shutdown();
    }

    private void Handle(SdlEvent next)
    {
        switch (next)
        {
            case { Type: SdlEventType.Quit } or { Type: SdlEventType.Window, WindowChange: SdlWindowChange.Close }:
                Runtime.Quit();
                break;
            case { Type: SdlEventType.Window }:
                FollowAttention(next.WindowChange);
                break;
            // Stands before the pause check, so it works in a paused game too; a held key's
            // repeats are not matched here.
            case { Type: SdlEventType.KeyDown, Key: SdlKey.F11, KeyRepeat: 0 }:
                window.ToggleFullScreen();
                break;
            case var _ when !Runtime.IsPaused:
                _input.Handle(next);
                break;
        }
    }

    private void FollowAttention(SdlWindowChange change)
    {
        (_lostFocus, _minimised) = change switch
        {
            SdlWindowChange.FocusLost => (true, _minimised),
            SdlWindowChange.FocusGained => (false, false),
            SdlWindowChange.Minimised => (_lostFocus, true),
            SdlWindowChange.Restored or SdlWindowChange.Maximised => (_lostFocus, false),
            _ => (_lostFocus, _minimised),
        };

        // Either flag alone pauses: after FocusLost and Minimised, Restored clears only the
        // second, and the game waits for FocusGained.
        Runtime.SetPaused(_lostFocus || _minimised);
        if (Runtime.IsPaused)
        {
            // Releases that arrive during the pause are not passed on to _input, so held input is
            // let go now.
            _input.LetGo();
        }
    }
}
