/*
 * Checks how a character's stamina and the ship's energy refill during play, while the player is
 * away and between sessions. Tests empty both gauges with Drain, move the game's time and compare
 * both with AssertLevels, so the two must follow the same rules. An empty gauge fills in 180
 * seconds, which is 60 for each of its three balls or batteries.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Tests.Economy;

/// <summary>Stamina and energy against the frame time and the wall clock.</summary>
public sealed class GaugeTests : IDisposable
{
    /// <summary>
    /// Equals 0.36 seconds of a 180 second charge, which leaves room for the few frames a test runs
    /// besides the time it asks for.
    /// </summary>
    private const double Close = 0.002;

    private readonly TempFolder _folder = new();

    [Fact]
    public void SpendingNeedsAWholeBallOrBatteryAndRefillingStopsAtFull()
    {
        using var game = Boot.AsRegular(_folder.Path);
        var (characters, energy) = (ManagerCharacters.Instance, ManagerStarShipEnergy.Instance);
        Drain();

        // One second short of a whole ball, so both attempts are refused. They must also take
        // nothing, or the two seconds that follow would not complete it.
        game.Wait(59);
        Assert.False(characters.TryToSpendStamina(CharacterId.ROVO, 1) || energy.TryToSpendEnergy(1));
        game.Wait(2);
        Assert.Equal(1, energy.GetNumberOfFullBatteries());
        Assert.True(characters.TryToSpendStamina(CharacterId.ROVO, 1) && energy.TryToSpendEnergy(1));

        game.LookAway(TimeSpan.FromDays(2));
        AssertLevels(1);
    }

    /// <summary>
    /// 90 of 180 seconds is half a gauge. An hour backwards must leave it at 0, not below.
    /// </summary>
    [Theory]
    [InlineData(90, 0.5)]
    [InlineData(-3600, 0)]
    public void TimeAwayChargesAndAClockSetBackTakesNothing(int secondsAway, double level)
    {
        using var game = Boot.AsRegular(_folder.Path);
        Drain();

        game.LookAway(TimeSpan.FromSeconds(secondsAway));

        AssertLevels(level);
    }

    [Fact]
    public void TimeCountsAcrossARestartEvenIfTheGameWasClosedWhilePaused()
    {
        var folder = _folder.Path;
        Sandbox.Run(() =>
        {
            using var first = Boot.AsRegular(folder);
            Drain();
            Runtime.SetPaused(true);
            // The full 90 seconds since draining have to count, 60 of them before the game was
            // closed. Counting only from the quit would give 30 / 180, about 0.17.
            first.Clock.Advance(TimeSpan.FromSeconds(60));
            first.Quit();
        });

        using var game = Boot.AsRegular(folder, options: new BootOptions { Now = new BootOptions().Now.AddSeconds(90) });

        AssertLevels(0.5);
    }

    [Fact]
    public void AGaugeSavedWhileTheClockWasAheadFillsInItsLengthFromWhenTheClockCameBack()
    {
        var folder = _folder.Path;
        var start = new BootOptions().Now;
        Sandbox.Run(() =>
        {
            // The gauge is saved with a time ten years ahead. The single step of the next session
            // must already correct that on disk, because the third session expects a full gauge
            // 180 seconds after it.
            using var ahead = Boot.AsRegular(folder, options: new BootOptions { Now = start.AddYears(10) });
            Drain();
        });

        // Back to the right time, and cut off before any save of its own.
        Sandbox.Run(() => Boot.AsRegular(folder, options: new BootOptions { Now = start }).Step());

        using var game = Boot.AsRegular(folder, options: new BootOptions { Now = start.AddSeconds(180) });

        AssertLevels(1);
    }

    /// <summary>
    /// One second of four is a quarter. A refill time of 0 must fill the gauge at once, without a
    /// division by zero spoiling the level.
    /// </summary>
    [Theory]
    [InlineData(4, 0.25)]
    [InlineData(0, 1)]
    public void ARemoteRefillTimeAppliesWhenItArrives(float secondsToFill, double levelAfterASecond)
    {
        using var game = Boot.AsRegular(_folder.Path);
        Drain();

        GameEconomyManager.Instance.OverwriteStaminaRefillTime(secondsToFill);
        GameEconomyManager.Instance.OverwriteBatteryRefillTime(secondsToFill);
        game.Wait(1);

        AssertLevels(levelAfterASecond);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Spending all three at once succeeds only from a full gauge, so this also asserts that the
    /// session began with both full.
    /// </summary>
    private static void Drain()
    {
        Assert.True(ManagerCharacters.Instance.TryToSpendStamina(CharacterId.ROVO, 3));
        Assert.True(ManagerStarShipEnergy.Instance.TryToSpendEnergy(3));
    }

    private static void AssertLevels(double level)
    {
        Assert.Equal(level, ManagerCharacters.Instance.GetCharacterCurrentStamina(CharacterId.ROVO), Close);
        Assert.Equal(level, ManagerStarShipEnergy.Instance.GetCurrentEnergyLevel(), Close);
    }
}
