/*
 * Checks the templates that the board draws its missions from: how they fill empty slots, how one
 * is cut to fit the way to the next garage, and what happens when none can be paid for. It also
 * checks that each name fits its card and finds its picture. Two tests empty
 * PossibleMissionsData.Instance after the boot and add a single template, so that they alone
 * decide what can be drawn.
 */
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
    [InlineData(36000, 3)]
    public void AnEmptyBoardFillsWithAsManyCharactersAsItCanAndIsSaved(float xp, int characters)
    {
        using var game = WithCards(_folder.Path, [], xp: xp);

        game.Shoot($"fresh-{characters}");
        Assert.Equal(3, SavedCards().Count);
        // With 0 XP one character is open and takes all three cards. With 10 the second garage is
        // open too, and with 36000 each card has a character of its own.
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
        // Set by hand, so that the reward no longer follows from the length. A reward of 20 cuts
        // 3600 s to 1260, one of 200 cuts it to 5, and one of 10, exactly the way to go, leaves it
        // alone.
        data.PossibleMissions[0].RewardUserXP = rewardXP;

        // The template itself is handed out and not a copy, so the new length stays with it for
        // later draws.
        Assert.Same(data.PossibleMissions[0], data.GetAvailableMission());
        Assert.Equal(seconds, data.PossibleMissions[0].TimeToComplete, tolerance: 0.01);
    }

    // Only the tutorial's board, while the second garage is 10 XP away, may cut a template short; from then on each one that
    // the open garages' drops can pay for is worth no more than the way to the next garage, so none shrinks to a few seconds.
    [Fact]
    public void EveryTemplateThatCanBeDrawnFitsTheWayToTheNextGarage()
    {
        using var game = Boot.AsRegular(_folder.Path);
        var economy = GameEconomyManager.Instance;
        var cast = economy.GetCharacterInfos();
        for (var next = 2; next < cast.Count; next++)
        {
            var open = cast.Take(next).Select(info => info.CharacterId).ToList();
            var pool = open.SelectMany(ManagerCharacters.Instance.GetDroppedMaterials).ToHashSet();
            // The way is measured from the moment the last open garage was unlocked, when it is at
            // its longest.
            var way = cast[next].AccumulatedXPToUnlock - cast[next - 1].AccumulatedXPToUnlock;
            var drawable = PossibleMissionsData.Instance.PossibleMissions.Where(
                template => open.Contains(template.AssociatedCharacter) && pool.IsSupersetOf(template.MaterialsNeeded));

            Assert.All(drawable, template => Assert.True(
                economy.GetMissionUserXPReward(template.TimeToComplete) <= way,
                $"mission {template.Id} of {template.TimeToComplete} s is worth more than the {way} XP to {cast[next].CharacterId}"));
        }
    }

    [Fact]
    public void ASlotStaysEmptyWhenNoTemplateCanBePaidFor()
    {
        using var game = WithCards(_folder.Path, [Card(Mission.MissionState.READY_TO_COLLECT)]);
        // Emptied only after the board has filled its other two slots. The one template left needs
        // a material that no open garage drops, so the collected slot finds nothing.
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
                // One face shows every name in turn, in capitals as the widest case, while the
                // lookup below takes the name as written.
                face.Show(name.ToUpperInvariant(), destination);

                Assert.Same(destination, RandomNamesGenerator.Instance.DestinationOf(name));
                // Fitting is not enough: a title may shrink to a size of 0.26 and no further.
                Assert.True(!title.Overflowed && title.FittedSize >= 0.26f, $"{name} shrinks to {title.FittedSize}");
            }
        }
    }
}
