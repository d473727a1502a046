using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Economy;

// The XP bar, and the celebration when it fills.
public sealed partial class ManagerUserXP(UserXPRepresentation userXPRepresentation)
{
    private const float TutorialPause = 2;

    /// <summary>Adds and saves on its first step, then waits for the bar, which carries on if the caller is gone.</summary>
    public IEnumerator<Wait> AddXP(float value)
    {
        var previous = GetCharacterInProgressByUserXP(UserXP);
        AddXPNoAnimation(value);
        yield return StartRoutine(UpdateXPRepresentation(previous));
    }

    public void ForceHideBar() => userXPRepresentation.DrawBar(null, 0);

    protected override void Begin()
    {
        if (GetCharacterInProgressByUserXP(UserXP) is { } next)
        {
            userXPRepresentation.DrawBar(next, 0);
            StartRoutine(UpdateXPRepresentation(next));
        }
    }

    private IEnumerator<Wait> UpdateXPRepresentation(CharacterId? previous)
    {
        if (GetCharacterInProgressByUserXP(UserXP) != previous)
        {
            userXPRepresentation.UpdateBar(1);
            if (userXPRepresentation.Node.IsLive)
            {
                ManagerSound.PlaySound("effects/ui/bar-fill");
            }

            yield return Wait.Seconds(UserXPBar.FillTime);
            if (previous is { } unlocked)
            {
                yield return Wait.For(Celebrate(unlocked));
            }

            userXPRepresentation.DrawBar(GetCharacterInProgressByUserXP(UserXP), 0);
        }

        if (GetCharacterInProgressByUserXP(UserXP) is { } next && StretchTo(next) is var (from, to))
        {
            userXPRepresentation.UpdateBar(Maths.InverseLerp(from, to, UserXP));
        }

        var lateInTutorial = CoreTutorial.CoreTutorialEnabled && CoreTutorial.CurrentStep > CoreTutorial.TutorialStep.STEP_12;
        yield return lateInTutorial ? Wait.Seconds(TutorialPause) : Wait.Frame;
    }

    /// <summary>Skipped if the player has left the hub: the garage then simply stands open at the next visit.</summary>
    private IEnumerator<Wait> Celebrate(CharacterId unlocked)
    {
        if (MissionsController.Instance is not { } board)
        {
            yield break;
        }

        yield return Wait.For(userXPRepresentation.CompleteCharacterAnimation());
        if (board.IsAlive())
        {
            ManagerSound.PauseMusic();
            yield return board.StartRoutine(board.AnimateGarageOpen(unlocked));
            ManagerSound.ResumeMusic();
        }
    }
}
