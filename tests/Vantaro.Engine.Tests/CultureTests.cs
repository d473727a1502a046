using System.Globalization;
using Vantaro.Engine.Platform;

namespace Vantaro.Engine.Tests;

public sealed class CultureTests
{
    [Fact]
    public void NumbersAreWrittenAlikeWhateverTheMachinesCulture()
    {
        // The analysers refuse culture-dependent calls in game code, but an interpolated string still takes the thread's.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,5", $"{1.5f}");

        using var game = new Driver(new BootOptions { CultureName = "de-DE" });
        var written = "";
        Stage.Spawn(new Node("writer")).Add(new Probe([]) { Ticked = () => written = $"{1.5f} {Math.PI:0.00}" });
        game.Step();

        Assert.Equal("1.5 3.14", written);
        Assert.Equal("de-DE", Host.Current.CultureName);
    }
}
