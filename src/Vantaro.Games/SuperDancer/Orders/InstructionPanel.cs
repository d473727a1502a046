namespace Vantaro.Games.SuperDancer.Orders;

/// <summary>A row of slots, left to right, that holds either buttons or the items of an order.</summary>
public sealed class InstructionPanel(IReadOnlyList<Node> poses) : Component
{
    private const float PoseGrowTime = 0.5f;
    private const float TimeBetweenItems = 0.1f;
    private const float GrowSoundDelay = 0.35f;
    private const float GrowDelay = 0.75f;
    private const float GrowTime = 1;

    private IReadOnlyList<InstructionButton> _buttonsInstanced = [];

    public IReadOnlyList<Node> Poses => poses;

    /// <summary>The slots grow in whenever the panel is shown.</summary>
    public bool InitAnim { get; init; }

    /// <summary>Played for each item of an order as it comes.</summary>
    public AudioClip? Grow { get; init; }

    /// <summary>Replaces the buttons, one for each slot.</summary>
    public void RefillPoses(IReadOnlyList<InstructionButton> buttonList)
    {
        foreach (var old in _buttonsInstanced)
        {
            old.Node.Destroy();
        }

        for (var i = 0; i < poses.Count; i++)
        {
            poses[i].AddChild(buttonList[i]);
        }

        _buttonsInstanced = buttonList;
    }

    /// <summary>Lets the items of an order grow in, one after the other.</summary>
    public void RefillUpperPoses(IReadOnlyList<InstructionButton> buttonList, Action onFirstGrown)
    {
        for (var i = 0; i < buttonList.Count; i++)
        {
            var item = buttonList[i].Node;
            var wait = TimeBetweenItems * i;
            item.Scale = 0;
            poses[i].AddChild(item);
            StartRoutine(Routines.Do(wait + GrowSoundDelay, () => ManagerSound.PlaySound(Grow)));
            CodeAnimation.Animate(item, GrowTime, CurveType.OUT_QUAD, wait + GrowDelay, scale: 1, onComplete: i == 0 ? onFirstGrown : null);
        }
    }

    protected override void OnActivated()
    {
        if (!InitAnim)
        {
            return;
        }

        foreach (var pose in poses)
        {
            pose.Scale = 0;
            CodeAnimation.Animate(pose, PoseGrowTime, CurveType.OUT_EXPO, scale: 1);
        }
    }
}
