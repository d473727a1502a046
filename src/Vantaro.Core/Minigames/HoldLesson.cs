using Vantaro.Core.Widgets.Pointing;

namespace Vantaro.Core.Minigames;

/// <summary>The lesson of a game that is played by holding and letting go.</summary>
public static class HoldLesson
{
    private const float Pause = 0.5f;

    /// <summary>The hand shows it in the middle of the world, until the child has tried it.</summary>
    public static IEnumerator<Wait> Teach(Func<bool> isLearnt)
    {
        var hand = Stage.Spawn(Main.Instance.HandTemplate());
        var invoker = new HandInvoker(hand);
        invoker.AddCommand(new CommandTeleport(Vector2.Zero, Hand.HandAnimation.HoldAndRelease));
        hand.StartRoutine(invoker.ExecuteLoop(Pause));

        yield return Wait.Until(isLearnt);
        yield return Wait.Seconds(Pause);
        invoker.ClearQueue();
        hand.Node.Destroy();
    }
}
