/*
 * Shows the state of the three locks as cracks, rays and a breaking padlock, each on its own
 * animation track. InitSkeletonEffects rebuilds the picture from the locks' IsUnlocked flags, so
 * the locks must have their saved state by then. UnlockAnimation opens one lock, refreshes the
 * same effects and, after the last, moves the mission on. AnimationOut then bursts the glass and
 * swaps the locked box for the unlocked one.
 */
using Vantaro.Core.Scenes.MissionControl.Materials;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

// The glass that cracks with each lock and bursts after the last, and the padlock that they hold shut.
public sealed partial class LockedMission
{
    private const int PaneTrack = 0;
    private const int RimTrack = 1;
    private const int RaysTrack = 3;
    /// <summary>
    /// The circles take one track for each lock, 4 to 6, and the cracks take 10 to 12. Other
    /// effects on this skeleton must keep off both ranges, or they would replace a loop or a crack.
    /// </summary>
    private const int FirstCircleTrack = 4;
    private const int FirstCrackTrack = 10;
    private const int FlareTrack = 13;
    /// <summary>
    /// The padlock is a skeleton of its own, so this does not clash with the rim's track of the
    /// same number.
    /// </summary>
    private const int PadlockTrack = 1;

    /// <summary>Plays an old crack through in a frame or two.</summary>
    private const float CatchUpSpeed = 20;
    private const float FlareTime = 1;
    private const float BurstTime = 0.7f;

    public required Skeleton SpecialEffectsSkeleton { get; init; }

    public required Skeleton SpecialEffectsSkeletonFront { get; init; }

    public required Skeleton Lock { get; init; }

    public required Node LockedMissionBox { private get; init; }

    public required Node UnlockedMissionBox { private get; init; }

    /// <summary>
    /// Counts locks whose material has landed. One that is paid while its material still flies is
    /// left out.
    /// </summary>
    private int OpenLocks => materialLocks.Count(materialLock => materialLock.IsUnlocked);

    public void InitSkeletonEffects()
    {
        LoopAtOwnPace(SpecialEffectsSkeleton, "reflect", PaneTrack);
        LoopAtOwnPace(SpecialEffectsSkeleton, "light_frame", RimTrack);
        CheckBrokenLock();
        CheckRays();
        CheckBrokenGlass();
    }

    public void CheckBrokenLock()
    {
        if (OpenLocks > 0)
        {
            Lock.Play($"break{OpenLocks}", track: PadlockTrack);
        }
    }

    public void CheckRays()
    {
        // The clip names the locks that are still shut. If only the second is open, the left and
        // right ones remain, hence "ray_left_right". With fewer than two shut there is no clip,
        // and the track is cleared.
        var rays = (materialLocks[0].IsUnlocked, materialLocks[1].IsUnlocked, materialLocks[2].IsUnlocked) switch
        {
            (false, false, false) => "ray_left_mid_right",
            (false, false, true) => "ray_left_mid",
            (false, true, false) => "ray_left_right",
            (true, false, false) => "ray_mid_right",
            _ => null,
        };
        LoopAtOwnPace(SpecialEffectsSkeleton, rays, RaysTrack);
        foreach (var (i, materialLock) in materialLocks.Index())
        {
            LoopAtOwnPace(SpecialEffectsSkeleton, materialLock.IsUnlocked ? null : $"circle_light{i + 1}", FirstCircleTrack + i);
            LoopAtOwnPace(SpecialEffectsSkeletonFront, materialLock.IsUnlocked ? null : $"rays_circle{i + 1}_", i);
        }
    }

    public void CheckBrokenGlass()
    {
        foreach (var materialLock in materialLocks.Where(materialLock => materialLock.IsUnlocked))
        {
            Crack(materialLock).Speed = CatchUpSpeed;
        }
    }

    /// <summary>Opens a paid lock as its material lands on it.</summary>
    public IEnumerator<Wait> UnlockAnimation(MaterialLock materialLock)
    {
        yield return Wait.Seconds(InventoryMaterial.FlightTime);
        // The flag comes before the checks below, which read it to choose their clips.
        materialLock.IsUnlocked = true;
        ProgressEffects.Instance.WinParticlesBurst(materialLock.Node.Position);
        ManagerSound.PlaySound("effects/ui/lock-open");
        ManagerSound.PlaySound("effects/ui/glass-crack");
        materialLock.Node.Active = false;
        Crack(materialLock);
        CheckBrokenLock();
        CheckRays();
        // Several locks may be opening side by side. Each sets its flag and tests the count
        // without a wait between, so only the last one to land moves the mission on. Its "unlock2"
        // replaces the "break3" that CheckBrokenLock has just started on the same track.
        if (OpenLocks == materialLocks.Count)
        {
            Lock.Play("unlock2", track: PadlockTrack);
            ParentMission.NextState(true);
        }

        SetHubButtonsEnabled(true);
    }

    public override IEnumerator<Wait> AnimationOut()
    {
        // The shards will fly over the cards on either side.
        var card = ParentMission.Node.Require<SortingGroup>();
        card.Order++;
        SpecialEffectsSkeleton.Play("rays_window1", track: FlareTrack);
        yield return Wait.Seconds(FlareTime);
        // The cracks, rays and loops sit on other tracks than the explosion and would go on over
        // it if they were not cleared. A mix of 0 starts the burst at once, without blending from
        // the old pose.
        SpecialEffectsSkeleton.ClearTracks();
        SpecialEffectsSkeletonFront.Node.Active = false;
        SpecialEffectsSkeleton.Play("window_explosion", track: PaneTrack).Mix = 0;
        ManagerSound.PlaySound("effects/ui/glass-burst");
        ProgressEffects.Instance.WinOverlayFlash();
        ShowBox(isLocked: false);
        yield return Wait.Seconds(BurstTime);
        card.Order--;
    }

    // No two cards should glitter in step. Without a clip, the track is cleared.
    private static void LoopAtOwnPace(Skeleton skeleton, string? clip, int track)
    {
        if (clip is null)
        {
            skeleton.PlayEmpty(track);
        }
        else
        {
            skeleton.Play(clip, loop: true, track).Speed = Rand.Range(0.7f, 1.3f);
        }
    }

    private Playback Crack(MaterialLock materialLock)
    {
        // The lock's place in the list picks both clip and track: the second lock has index 1, so
        // it plays "window_break2" on track 11.
        var index = materialLocks.TakeWhile(other => other != materialLock).Count();
        return SpecialEffectsSkeleton.Play($"window_break{index + 1}", track: FirstCrackTrack + index);
    }

    private void ShowBox(bool isLocked) => (LockedMissionBox.Active, UnlockedMissionBox.Active) = (isLocked, !isLocked);
}
