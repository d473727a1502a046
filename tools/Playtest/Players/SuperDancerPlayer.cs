using Vantaro.Games.SuperDancer;

namespace Vantaro.Playtest.Players;

/// <summary>
/// Waits until it can make out the order's first picture, looks for it among the buttons, and taps. A child looks for
/// longer the more buttons there are, and now and then picks the wrong one.
/// </summary>
public sealed class SuperDancerPlayer(Finger finger) : GamePlayer(finger)
{
    private const float LegibleScale = 0.6f;
    private const float CarefulLookTime = 0.15f;
    private const float ChildLookTime = 0.4f, ChildLookTimePerButton = 0.15f;
    private const float ChildSlipChance = 0.06f;

    private float _lookTimeLeft = float.NaN;

    private static Controller Game => Controller.Instance;

    private bool IsChild => Finger.Skill == Skill.Child;

    protected override void Play()
    {
        if (HasLooked())
        {
            Tap(wrong: IsChild && Finger.Chance.NextSingle() < ChildSlipChance);
        }
    }

    protected override void GiveUp()
    {
        if (HasLooked())
        {
            Tap(wrong: true);
        }
    }

    private bool HasLooked()
    {
        if (Finger.IsBusy || !Game.IsListening || !Game.Desk.IsShown || Game.OrderController.Orders[0].Node.Scale < LegibleScale)
        {
            _lookTimeLeft = float.NaN;
            return false;
        }

        _lookTimeLeft = float.IsNaN(_lookTimeLeft) ? DrawLookTime() : _lookTimeLeft - Time.Delta;
        return _lookTimeLeft <= 0;
    }

    private float DrawLookTime() => IsChild
        ? (ChildLookTime + ChildLookTimePerButton * Game.Desk.AllButtons.Count) * (0.6f + 0.8f * Finger.Chance.NextSingle())
        : CarefulLookTime;

    private void Tap(bool wrong)
    {
        var wanted = Game.OrderController.Orders[0].Instruction;
        Finger.Tap(Finger.Over(Game.Desk.AllButtons.First(button => (button.Instruction != wanted) == wrong).Node.XY));
    }
}
