namespace Vantaro.Core.Minigames.CountDowns;

/// <summary>The spoken three, two, one before a play starts or resumes.</summary>
public sealed class FullScreenCountDown : Component
{
    private const float TimeBetweenItems = 0.7f;

    /// <summary>Shown one after the other.</summary>
    public required IReadOnlyList<Node> CountDownItems { get; init; }

    /// <summary>A clip for each item, or none at all.</summary>
    public IReadOnlyList<AudioClip> SoundEffects { get; init; } = [];

    /// <summary>Whether the clips are narration rather than effects.</summary>
    public bool TranslateSoundFX { get; init; } = true;

    /// <summary>How long an item takes to grow in.</summary>
    public float TimePerItem { get; init; } = 1;

    /// <summary>The play button that <see cref="Show"/> puts in front.</summary>
    public BigPlayOverlay? Overlay { get; init; }

    /// <summary>Hidden when the count starts.</summary>
    public Node? ClickCatcher { get; init; }

    /// <summary>What the plain <see cref="StartCountDown()"/> leads to.</summary>
    public Action? OnEndCountDown { get; set; }

    public bool IsCounting { get; private set; }

    public static FullScreenCountDown Create()
    {
        var node = new Node("Count-down");
        var overlay = node.AddChild(BigPlayOverlay.Create());
        var countDown = node.Add(new FullScreenCountDown
        {
            CountDownItems = CountDownNumbers.AddTo(node),
            SoundEffects = [Narration.Clip("three"), Narration.Clip("two"), Narration.Clip("one")],
            Overlay = overlay,
            ClickCatcher = overlay.Node,
        });
        overlay.PlayButton.OnClick = countDown.StartCountDown;
        return countDown;
    }

    public void StartCountDown() => StartCountDown(0, () => OnEndCountDown?.Invoke());

    /// <summary>Counts from an item on, unless a count is under way. It cuts off the narration.</summary>
    public void StartCountDown(int startAt, Action callback)
    {
        if (IsCounting)
        {
            return;
        }

        ManagerSound.StopNarration();
        ClickCatcher?.Active = false;
        IsCounting = true;
        Node.Active = true;
        StartRoutine(Count(startAt, callback));
    }

    /// <summary>Waits behind the big play button.</summary>
    public void Show()
    {
        Node.Active = true;
        Overlay?.Show();
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreated() => HideItems();

    protected override void OnDeactivated()
    {
        IsCounting = false;
        HideItems();
    }

    private IEnumerator<Wait> Count(int startAt, Action callback)
    {
        for (var i = startAt; i < CountDownItems.Count; i++)
        {
            HideItems();
            CountDownNumbers.Pop(CountDownItems[i], TimePerItem);
            if (SoundEffects.Count > 0 && TranslateSoundFX)
            {
                ManagerSound.PlayNarration(SoundEffects[i]);
            }
            else if (SoundEffects.Count > 0)
            {
                ManagerSound.PlaySound(SoundEffects[i]);
            }

            yield return Wait.Seconds(TimeBetweenItems);
        }

        callback();
        Hide();
    }

    private void HideItems()
    {
        foreach (var item in CountDownItems)
        {
            item.Active = false;
        }
    }
}
