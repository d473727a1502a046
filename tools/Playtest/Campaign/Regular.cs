using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;
using State = Vantaro.Core.Scenes.MissionControl.Missions.Mission.MissionState;

namespace Vantaro.Playtest.Campaign;

/// <summary>
/// A child who knows the game: on each visit to the hub she empties the envelopes, feeds the locks with what she holds, sends
/// out whoever is ready, and then plays a game, first the ones she has never won, then the ones that drop what the locks ask.
/// She reads the screen as she would, from what the hub shows, and acts through the pointer alone.
/// </summary>
internal sealed class Regular(Driver game, Diary diary, Random chance)
{
    /// <summary>A play a child might lose: late and loose, a few times in each sitting.</summary>
    private const int OneInSoMayBeLoose = 4;

    private const float RestAfterUnlock = 1;

    /// <summary>Plays after which a child who sees her locks go hungry taps one and watches the ad that fills it.</summary>
    private const int PatienceInPlays = 3;

    private int _playsWithoutProgress;

    public void SeeToTheBoard()
    {
        game.CloseDailyReward();
        var batteries = ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries();
        diary.Say($"{Now} board: {string.Join("; ", Board.Cards.Select(Describe))}; batteries {batteries}");
        var hungry = _playsWithoutProgress >= PatienceInPlays ? Board.Cards.FirstOrDefault(IsHungry) : null;
        if (!Board.Cards.Any(NeedsTheBoard) && hungry is null)
        {
            return;
        }

        game.GoToBoard();
        _playsWithoutProgress = 0;
        if (hungry is not null && !Board.Cards.Any(NeedsTheBoard))
        {
            game.WaitForMission(Board.GetActiveMissions().ToList().IndexOf(hungry));
            game.BuyMissingMaterials(hungry);
            diary.Ads++;
            diary.Say($"{Now} watched an ad for the locks of {hungry.GetCharacterId()}");
        }

        for (var slot = 0; slot < Board.GetActiveMissions().Count; slot++)
        {
            if (Board.GetActiveMissions()[slot] is not { } card)
            {
                continue;
            }

            game.WaitForMission(slot);
            if (card.GetMissionState() == State.READY_TO_COLLECT)
            {
                Collect(card);
            }
            else if (card.GetMissionState() == State.LOCKED)
            {
                FeedLocks(card);
            }

            if (card is { IsDestroyed: false } && card.GetMissionState() == State.UNLOCKED && CanStart(card))
            {
                game.StartMission(card);
                diary.Say($"{Now} sent {card.GetCharacterId()} out for {card.GetTimeToComplete():0} s");
            }
        }
    }

    /// <summary>Something that a card asks for can be done now.</summary>
    public bool HasSomethingToDo() => Board.Cards.Any(NeedsTheBoard) || NextGame() is not null;

    /// <summary>Plays the game that is most worth a play, if any has the stamina for it. False if none has.</summary>
    public bool PlayAGame()
    {
        if (NextGame() is not { } entry)
        {
            return false;
        }

        var skill = diary.Won.Contains(entry.Character.ToString()) && chance.Next(OneInSoMayBeLoose) == 0 ? Skill.Child : Skill.Careful;
        game.LaunchGame(entry.Character);
        game.WaitUntil(
            () => Stage.IsLoaded(SceneNames.ChooseGameCards) || ArcadeHubController.Instance is not null, what: "the cards or the play");
        if (Stage.IsLoaded(SceneNames.ChooseGameCards))
        {
            game.WaitForScene(SceneNames.ChooseGameCards);
            game.ChooseCards(HandToPlace());
        }

        var finger = new Finger(skill, chance.Next());
        _playsWithoutProgress++;
        var result = new PlaySession(game, entry.NewPlayer(finger), finger, new PlayPlan { Skill = skill }).Play();
        diary.Plays++;
        if (result.Won)
        {
            diary.Wins++;
            diary.Won.Add(entry.Character.ToString());
        }

        diary.Say($"{Now} {entry.Name}, {skill.ToString().ToLowerInvariant()}: {result}");
        game.WaitForStillScenery();
        return true;
    }

    private string Now => Diary.Clock(diary.PlaySeconds + Time.RealNow);

    private static MissionsController Board =>
        Stage.Find<MissionsController>() ?? throw new InvalidOperationException("The hub has no board.");

    /// <summary>A card as the log shows it: each lock's material, a "+" if it is paid, and in brackets how many are held.</summary>
    private static string Describe(Mission card)
    {
        var locks = card.GetLockedMission().GetMaterialLocks().Select(Describe);
        return $"{card.GetCharacterId()} {card.GetMissionState()} {card.GetTimeToComplete():0} s, {card.GetBatteriesToUnlock()} batteries, "
            + string.Join(" ", locks);
    }

    private static string Describe(MaterialLock materialLock)
    {
        var material = materialLock.GetMaterialId();
        return $"{material}{(materialLock.IsPaid ? "+" : "")}({ManagerMaterials.GetMaterialQuantity(material)})";
    }

    private static bool NeedsTheBoard(Mission card) => card.GetMissionState() switch
    {
        State.READY_TO_COLLECT => true,
        State.LOCKED => PayableLocks(card).Any(),
        State.UNLOCKED => CanStart(card),
        _ => false,
    };

    private static bool IsHungry(Mission card) =>
        card.GetMissionState() == State.LOCKED && card.GetLockedMission().GetMaterialLocks().Any(materialLock => !materialLock.IsPaid);

    private static bool CanStart(Mission card) =>
        !card.IsCharacterInMission() && ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries() >= card.GetBatteriesToUnlock();

    /// <summary>The unpaid locks whose material she holds, counting a material once for each lock that it pays.</summary>
    private static IEnumerable<MaterialLock> PayableLocks(Mission card)
    {
        var held = Enum.GetValues<MissionMaterialId>().ToDictionary(material => material, ManagerMaterials.GetMaterialQuantity);
        foreach (var materialLock in card.GetLockedMission().GetMaterialLocks().Where(materialLock => !materialLock.IsPaid))
        {
            if (held[materialLock.GetMaterialId()]-- > 0)
            {
                yield return materialLock;
            }
        }
    }

    private static bool IsFree(CharacterId character) =>
        ManagerCharacters.Instance.GetCharacterState(character) == ManagerCharacters.CharacterState.READY
        && ManagerCharacters.Instance.IsEnoughStaminaToPlay(character);

    /// <summary>What the locks on the board still lack, less what she holds.</summary>
    private static List<MissionMaterialId> Wanted()
    {
        var held = Enum.GetValues<MissionMaterialId>().ToDictionary(material => material, ManagerMaterials.GetMaterialQuantity);
        var locks = Board.Cards.Where(card => card.GetMissionState() == State.LOCKED)
            .SelectMany(card => card.GetLockedMission().GetMaterialLocks()).Where(materialLock => !materialLock.IsPaid);
        return [.. locks.Select(materialLock => materialLock.GetMaterialId()).Where(material => held[material]-- <= 0)];
    }

    private void Collect(Mission card)
    {
        var locked = Enum.GetValues<CharacterId>().Where(ManagerUserXP.Instance.IsCharacterLocked).ToList();
        var xp = ManagerUserXP.Instance.UserXP;
        game.CollectMission(card);
        diary.Missions++;
        var total = ManagerUserXP.Instance.UserXP;
        diary.Say($"{Now} {card.GetCharacterId()} came back with {total - xp:0} XP, {total:0} in all");
        // The XP counts at once, but the bar fills first. While the hub goes to the garage, its jump buttons are off. A gain
        // that passes two thresholds opens one garage with a show, and the other quietly.
        var opened = locked.Where(character => !ManagerUserXP.Instance.IsCharacterLocked(character)).ToList();
        if (opened.Count > 0)
        {
            var jump = game.WaitFor<ScrollableScenario>().ToMissionsButton;
            game.WaitUntil(() => !jump.IsEnabled(), what: $"the garage of {opened[0]} to start opening");
            game.WaitUntil(jump.IsEnabled, timeout: 30, what: $"the garage of {opened[0]} to open");
            game.Wait(RestAfterUnlock);
            game.Shoot($"unlocked-{diary.Unlocks.Count:00}-{opened[0].ToString().ToLowerInvariant()}");
        }

        // An opening scrolls the hub to its garage.
        game.GoToBoard();
    }

    private void FeedLocks(Mission card)
    {
        foreach (var materialLock in PayableLocks(card).ToList())
        {
            game.OpenLock(materialLock);
        }

        if (card.GetLockedMission().GetMaterialLocks().All(materialLock => materialLock.IsPaid))
        {
            game.WaitUntil(() => card.GetMissionState() == State.UNLOCKED, what: "the glass to burst");
        }
    }

    /// <summary>Never won first; then whoever drops a wanted material; the seed breaks ties.</summary>
    private GameEntry? NextGame()
    {
        var wanted = Wanted();
        var free = GameList.All.Where(entry => IsFree(entry.Character)).ToList();
        return free.OrderBy(entry => diary.Won.Contains(entry.Character.ToString()))
            .ThenByDescending(entry => ManagerCharacters.Instance.GetDroppedMaterials(entry.Character).Take(2).Count(wanted.Contains))
            .ThenBy(_ => chance.Next())
            .FirstOrDefault();
    }

    /// <summary>Now and then one card of those she holds.</summary>
    private GameCardId[] HandToPlace()
    {
        var held = Enum.GetValues<GameCardId>().Where(card => card != GameCardId.NONE && ManagerCards.GetCardQuantity(card) > 0).ToList();
        return held.Count > 0 && chance.Next(2) == 0 ? [held[chance.Next(held.Count)]] : [];
    }
}
