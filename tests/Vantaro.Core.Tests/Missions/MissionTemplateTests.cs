using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tests.Economy;
using static Vantaro.Core.Tests.Missions.BoardBoot;

namespace Vantaro.Core.Tests.Missions;

public sealed class MissionTemplateTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 2)]
    [InlineData(32000, 3)]
    public void AnEmptyBoardFillsWithAsManyCharactersAsItCanAndIsSaved(float xp, int characters)
    {
        using var game = WithCards(_folder.Path, [], xp: xp);

        game.Shoot($"fresh-{characters}");
        Assert.Equal(3, SavedCards().Count);
        Assert.Equal(characters, Board.Cards.DistinctBy(card => card.GetCharacterId()).Count());
        Assert.Distinct(Board.Cards.Select(card => card.Face.Destination));
        Assert.DoesNotContain(Board.Cards, card => ManagerUserXP.Instance.IsCharacterLocked(card.GetCharacterId()));
    }

    // With no XP the next garage is 10 away.
    [Theory]
    [InlineData(20, 1260)]
    [InlineData(200, 5)]
    [InlineData(10, 3600)]
    public void ATemplateWorthMoreThanTheNextGarageIsShortenedForGood(float rewardXP, float seconds)
    {
        using var game = Boot.AsRegular(_folder.Path);
        var data = PossibleMissionsData.Instance;
        data.Reset();
        data.AddPossibleMission(1, characterid: 1, 3600, 1, 10, 14, cardreward: 1);
        data.PossibleMissions[0].RewardUserXP = rewardXP;

        Assert.Same(data.PossibleMissions[0], data.GetAvailableMission());
        Assert.Equal(seconds, data.PossibleMissions[0].TimeToComplete, tolerance: 0.01);
    }

    [Fact]
    public void ASlotStaysEmptyWhenNoTemplateCanBePaidFor()
    {
        using var game = WithCards(_folder.Path, [Card(Mission.MissionState.READY_TO_COLLECT)]);
        PossibleMissionsData.Instance.Reset();
        PossibleMissionsData.Instance.AddPossibleMission(
            1, characterid: 1, 60, (int)MissionMaterialId.GLOMM_MATERIAL, 10, 14, cardreward: 1);

        game.CollectMission(game.WaitForMission(0));
        game.LookAway(TimeSpan.FromSeconds(1));

        Assert.Null(Board.GetActiveMissions()[0]);
        Assert.Equal(2, SavedCards().Count);
    }

    [Fact]
    public void EveryNameFitsItsCardInEveryLanguageAndLeadsToItsOwnPicture()
    {
        using var game = Boot.AsRegular(_folder.Path);
        var face = Stage.Spawn(MissionCard.Create()).Face;
        var title = face.Node.GetInChildren<Label>()!;
        foreach (var destination in RandomNamesGenerator.Instance.Destinations)
        {
            foreach (var name in destination.Names.SelectMany(row => Main.Languages.Select(language => row[language])))
            {
                face.Show(name.ToUpperInvariant(), destination);

                Assert.Same(destination, RandomNamesGenerator.Instance.DestinationOf(name));
                Assert.True(!title.Overflowed && title.FittedSize >= 0.26f, $"{name} shrinks to {title.FittedSize}");
            }
        }
    }
}
