using SkiaSharp;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>The keyboard, where no window manager hands it from window to window.</summary>
public sealed partial class ExecutableTests
{
    /// <summary>Pixels this far apart each way see the cast breathe and blink, and a frame of a paused game not at all.</summary>
    private const int Spacing = 40;

    /// <summary>A game that has the keyboard again redraws, and one paused for lost focus shows one picture for ever.</summary>
    private void AssertTheGameMovesOn()
    {
        Tool.WaitUntil(() => _display.FindWindowTitled(CannotStart) == "");
        Tool.WaitUntil(() =>
        {
            var before = Picture();
            Thread.Sleep(TimeSpan.FromMilliseconds(200));
            return !Picture().SequenceEqual(before);
        });
    }

    private List<SKColor> Picture() =>
        [
            .. from y in Enumerable.Range(0, VirtualDisplay.Height / Spacing)
               from x in Enumerable.Range(0, VirtualDisplay.Width / Spacing)
               select _display.PixelAt(x * Spacing, y * Spacing),
        ];
}
