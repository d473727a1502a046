/*
 * Shows the items one at a time, a second each with a sound, then calls OnEndCountDown and
 * switches its node off. StartCountDown ignores calls while Count runs, and accepts a new one once
 * it has finished.
 */
namespace Vantaro.Core.Minigames.CountDowns;

/// <summary>The slower count-down that beeps in place of speaking.</summary>
public sealed class FullScreenCountDownOld(IReadOnlyList<Node> countDownItems) : Component
{
    private const float TimePerItem = 1;

    private bool _counting;

    public Action? OnEndCountDown { get; set; }

    public static FullScreenCountDownOld Create()
    {
        var node = new Node("Count-down");
        return node.Add(new FullScreenCountDownOld(CountDownNumbers.AddTo(node)));
    }

    public void StartCountDown()
    {
        if (!_counting)
        {
            _counting = true;
            Node.Active = true;
            StartRoutine(Count());
        }
    }

    protected override void OnCreated()
    {
        foreach (var item in countDownItems)
        {
            item.Active = false;
        }
    }

    private IEnumerator<Wait> Count()
    {
        foreach (var item in countDownItems)
        {
            CountDownNumbers.Pop(item, TimePerItem);
            // Compared with the last item itself, so only the closing one gets the go sound.
            ManagerSound.PlaySound(item == countDownItems[^1] ? "effects/ui/count-go" : "effects/ui/count-beep");
            yield return Wait.Seconds(TimePerItem);
            item.Active = false;
        }

        // The flag is still set here, so a StartCountDown made from inside the callback does
        // nothing.
        OnEndCountDown?.Invoke();
        (Node.Active, _counting) = (false, false);
    }
}
