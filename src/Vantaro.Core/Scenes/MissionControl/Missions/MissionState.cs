namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The base of a card's four views, of which one shows at a time.</summary>
public abstract class MissionState : Component
{
    /// <summary>Seconds in each half of a card's turning over.</summary>
    private const float TurnTime = 0.2f;

    public Mission ParentMission => field ??= Node.GetInParents<Mission>() ?? throw new InvalidOperationException($"{this} is on no card.");

    public Mission GetParentMission() => ParentMission;

    public virtual void SetButtonsEnabled(bool value)
    {
    }

    public virtual IEnumerator<Wait> AnimationIn()
    {
        yield return Wait.Frame;
    }

    public virtual IEnumerator<Wait> AnimationOut()
    {
        yield return Wait.Frame;
    }

    protected Wait TurnAway()
    {
        CodeAnimation.Animate(Node, TurnTime, CurveType.IN_QUAD, xScale: 0);
        return Wait.Seconds(TurnTime);
    }

    protected Wait TurnUp()
    {
        Node.LocalScale = Vector3.One with { X = 0 };
        CodeAnimation.Animate(Node, TurnTime, CurveType.OUT_QUAD, xScale: 1);
        return Wait.Seconds(TurnTime);
    }
}
