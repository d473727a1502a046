using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Economy;

// The XP bar, and the celebration when it fills.
public sealed partial class ManagerUserXP(UserXPRepresentation userXPRepresentation)
{
    private const float TutorialPause = 2;

    /// <summary>The last gain's update. Each waits for the one before, so that garages open one at a time.</summary>
    private Routine? _barUpdate;

    /// <summary>Adds and saves on its first step, then waits for the bar, which carries on if the caller is gone.</summary>
    public IEnumerator<Wait> AddXP(float value)
    {
        var previous = GetCharacterInProgressByUserXP(UserXP);
        AddXPNoAnimation(value);
        _barUpdate = StartRoutine(UpdateXPRepresentation(previous, UserXP, after: _barUpdate));
        yield return _barUpdate;
    }

    /// <summary>Brings the bar up to date with XP that was added without a show.</summary>
    public void RedrawBar()
    {
        if (_barUpdate is not { IsRunning: true })
        {
            userXPRepresentation.DrawBar(GetCharacterInProgressByUserXP(UserXP), ShareOfTheWay(UserXP));
        }
    }

    public void ForceHideBar() => userXPRepresentation.DrawBar(null, 0);

    protected override void Begin()
    {
        if (GetCharacterInProgressByUserXP(UserXP) is { } next)
        {
            userXPRepresentation.DrawBar(next, 0);
            _barUpdate = StartRoutine(UpdateXPRepresentation(next, UserXP, after: _barUpdate));
        }
    }

    private float ShareOfTheWay(float userXP) =>
        GetCharacterInProgressByUserXP(userXP) is { } next && StretchTo(next) is var (from, to) ? Maths.InverseLerp(from, to, userXP) : 0;

    private IEnumerator<Wait> UpdateXPRepresentation(CharacterId? previous, float userXP, Routine? after)
    {
        if (after is { IsRunning: true })
        {
            yield return after;
        }

        var next = GetCharacterInProgressByUserXP(userXP);
        if (next != previous)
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

            userXPRepresentation.DrawBar(next, 0);
        }

        userXPRepresentation.UpdateBar(ShareOfTheWay(userXP));
        if (userXP == UserXP)
        {
            // A gain across two thresholds celebrates one garage. With no gain left to wait for, the other simply opens.
            MissionsController.Instance?.MissionStateChange(null);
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
