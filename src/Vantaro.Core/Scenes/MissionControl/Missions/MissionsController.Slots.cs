/*
 * Keeps the board's slots filled and saved. LoadData restores cards from the file and makes new
 * ones for the slots left over; CompleteMission, called by a card once its reward is handed over,
 * swaps collected cards for new ones. Both work on _currentMissions, where the index is the slot,
 * a null entry is an empty slot, and a null list means that there is nothing to save.
 */
using Vantaro.Core.Services;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

// Filling the slots, from the file and from the templates, and saving them.
public sealed partial class MissionsController
{
    private const string CompletedMissions = "completed_missions";

    public static void DeleteData()
    {
        if (SaveFiles.MissionsData.Delete())
        {
            Log.Info("Missions Data erased");
        }

        // Without the list SaveData writes nothing, so closing the board afterwards does not bring
        // the erased missions back.
        Instance?._currentMissions = null;
    }

    public void SaveData()
    {
        if (_currentMissions is not null)
        {
            // A card whose collection has begun is left out, so it cannot be loaded and collected
            // again. The next load finds fewer records and fills the slot with a new mission.
            SaveFiles.MissionsData.Save(Cards.Where(card => !card.MustDie()).Select(card => card.GetMissionData()).ToList());
        }
    }

    /// <summary>Replaces every collected card.</summary>
    public void CompleteMission()
    {
        // Holds the number of the next mission to complete: the first one reports 1 and stores 2.
        var count = Preferences.GetInt(CompletedMissions, 1);
        Preferences.SetInt(CompletedMissions, count + 1);
        AppAnalytics.Send(AnalyticsEvents.COMPLETED_MISSIONS, ("n_missions", count));
        GameAnalytics.SendDesign(CompletedMissions, count);
        // With no list the comparison with null is false, so the loop does not run.
        for (var slot = 0; slot < _currentMissions?.Count; slot++)
        {
            if (_currentMissions[slot] is { } card && card.GetMissionState() == Mission.MissionState.COMPLETED)
            {
                // Collect has cleared the owed reward by now, so the card's deactivation does not
                // pay it twice.
                card.Node.Destroy();

                // Emptied first, so that the pick does not count the collected card's character as on the board.
                _currentMissions[slot] = null;
                if (CreateMissionFromPossibleMissions() is { } replacement)
                {
                    _currentMissions[slot] = replacement;
                    replacement.Node.Scale = 0;
                    GrowIn(replacement);
                    ManagerSound.PlaySound("effects/ui/card-show");
                }
            }
        }

        SetUpMissionPositions();
    }

    protected override void OnDeactivated() => SaveData();

    protected override void OnAppQuit() => SaveData();

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            SaveData();
        }
    }

    private void LoadData()
    {
        _currentMissions = [];
        var records = SaveFiles.MissionsData.TryLoad<List<Mission.MissionData>>(out var stored) ? stored : [];
        // Records beyond the number of slots are dropped. The index goes along because the
        // tutorial changes the card in slot 1, the second one.
        foreach (var (index, record) in records.Take(MissionPositions.Count).Index())
        {
            var card = Node.AddChild(MissionTemplate());
            card.SetUpMissionFromMissionData(record, isRealMission: true, index);
            _currentMissions.Add(card);
        }

        // Counted before the filling, so that the file is written only if a new card was made.
        var loaded = _currentMissions.Count;
        for (var slot = loaded; slot < MissionPositions.Count; slot++)
        {
            Log.Info("Creating new mission");
            if (CreateMissionFromPossibleMissions() is { } card)
            {
                _currentMissions.Add(card);
            }
        }

        if (_currentMissions.Count > loaded)
        {
            SaveData();
        }

        MissionStateChange(null);
        SetUpMissionPositions();
    }

    /// <summary>
    /// Gives null when no template is available. The card is not on the board yet: the caller puts
    /// it in the list and then places it.
    /// </summary>
    private Mission? CreateMissionFromPossibleMissions()
    {
        if (PossibleMissionsData.Instance.GetAvailableMission() is not { } template)
        {
            return null;
        }

        var card = Node.AddChild(MissionTemplate());
        var name = RandomNamesGenerator.Instance.GetRandomWord(Cards.Select(other => other.Face.Destination));
        card.SetUpMissionFromPossibleMissionData(template, name);
        return card;
    }

    private void SetUpMissionPositions()
    {
        // Pairs by index, so a null entry uses up its position and the cards after it do not move
        // over.
        foreach (var (card, position) in GetActiveMissions().Zip(MissionPositions))
        {
            card?.Node.Position = position.Position;
        }
    }
}
