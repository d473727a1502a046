using System.Collections.Concurrent;
using System.Globalization;
using Vantaro.Engine.Platform;

namespace Vantaro.Engine;

/// <summary>The frame loop, as its host drives it: start once, then step and draw until the game quits.</summary>
public static class Runtime
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Raised after every component has heard of a pause or of the quit: the moment to flush to disk.</summary>
    public static event Action? Suspending;

    public static bool IsPaused { get; private set; }

    /// <summary>The game has asked to end; its host answers with <see cref="Shutdown"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Start(Host host)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Thread.CurrentThread.CurrentCulture = CultureInfo.InvariantCulture;
        Host.Current = host;
        Rand.Seed(host.Seed);
    }

    /// <summary>Runs one frame. Time stands still while the app is paused.</summary>
    public static void Step()
    {
        if (IsPaused)
        {
            return;
        }

        Time.BeginFrame();
        RunPosted();
        Stage.AdvanceLoads();
        ComponentLoop.BeginNewcomers();

        InputQueue.Deliver();

        while (Time.NextFixedStep())
        {
            ComponentLoop.FixedTick();
            Simulation.FixedStep();
            Scheduler.Resume(WaitPhase.FixedStep);
        }

        Simulation.FrameStep();
        ComponentLoop.Tick();
        Scheduler.Resume(WaitPhase.Frame);
        ComponentLoop.LateTick();
        Scheduler.Resume(WaitPhase.EndOfFrame);

        Stage.EndFrame();
        Mixer.Advance();
    }

    /// <summary>The picture of the current frame. The list is reused by the next call.</summary>
    public static DrawList Draw() => FrameComposer.Compose();

    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void Quit() => QuitRequested = true;

    /// <summary>The window has lost the player's attention, or has it back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Mixer.AppPaused = paused;
        if (paused)
        {
            InputQueue.Cancel();
        }

        ComponentLoop.Broadcast(paused, static (component, paused) => component.OnAppPaused(paused));
        ComponentLoop.Broadcast(!paused, static (component, focused) => component.OnAppFocus(focused));
        if (paused)
        {
            Suspending?.Invoke();
        }
    }

    public static void Shutdown()
    {
        ComponentLoop.Broadcast(false, static (component, _) => component.OnAppQuit());
        Suspending?.Invoke();
    }

    private static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
        {
            Guarded.Call(action, static action => action());
        }
    }
}
