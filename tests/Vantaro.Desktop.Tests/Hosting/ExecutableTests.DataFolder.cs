using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Tests.Support;

namespace Vantaro.Desktop.Tests.Hosting;

/// <summary>A data folder that something else has been at: a start with sudo, a hand, another program.</summary>
public sealed partial class ExecutableTests
{
    [Fact]
    public void SavesThatCannotBeWrittenAreRefusedInAWindowThatNamesThem()
    {
        var saves = Path.Combine(Data, "Saves");
        Directory.CreateDirectory(Data);
        using var unwritable = Obstacle.Put(Obstacle.Unwritable, saves);

        AssertRefused(Start(["--data-dir", Data]), $"\"{saves}\" cannot be written");
    }

    [Theory]
    [InlineData("vantaro.lock", Obstacle.Folder)]
    [InlineData("vantaro.lock", Obstacle.Socket)]
    [InlineData("vantaro.lock", Obstacle.LinkToItself)]
    [InlineData(LogFile.Name, Obstacle.Pipe)]
    [InlineData(LogFile.Name, Obstacle.Folder)]
    [InlineData(LogFile.Name, Obstacle.Socket)]
    [InlineData(LogFile.Name, Obstacle.FullDisk)]
    [InlineData("Preferences.binary", Obstacle.Pipe)]
    [InlineData("Saves/UserInfo_Vantaro.binary", Obstacle.Pipe)]
    public void WhatIsNotAPlainFileWhereTheLockTheLogOrASaveGoesNeitherStopsNorHoldsUpTheGame(string name, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Data, name))!);
        using var obstacle = Obstacle.Put(kind, Path.Combine(Data, name));
        var game = Start(["--data-dir", Data]);

        // The log is read only once it is a plain file: a pipe would have the test wait, and a device never ends.
        Tool.WaitUntil(() => Path.Exists(Path.Combine(Data, name + ".aside1")) || game.HasExited);
        Tool.WaitUntil(() => ReadLog().Contains("The first picture is on screen", StringComparison.Ordinal) || game.HasExited);
        Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : null);

        Tool.Signal(game, Tool.Terminate);
        Assert.Equal(0, Tool.Finish(game).ExitCode);
    }
}
