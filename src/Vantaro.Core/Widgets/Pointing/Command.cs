namespace Vantaro.Core.Widgets.Pointing;

/// <summary>One move of a <see cref="HandInvoker"/>'s script, and the gesture that goes with it.</summary>
public abstract class Command(Vector2? destination, Hand.HandAnimation animation)
{
    public Hand? HandReference { get; private set; }

    public Hand.HandAnimation Animation { get; } = animation;

    public Vector2? Destination { get; } = destination;

    public void AddHandReference(Hand? hand) => HandReference = hand;

    /// <summary>Does nothing without a hand.</summary>
    public abstract IEnumerator<Wait> Execute();
}

/// <summary>Puts the hand at a world point at once.</summary>
public sealed class CommandTeleport(Vector2? destination, Hand.HandAnimation animation = Hand.HandAnimation.Idle)
    : Command(destination, animation)
{
    public override IEnumerator<Wait> Execute()
    {
        if (HandReference is { } hand)
        {
            yield return Wait.For(Hand.Teleport(hand.Node, Destination));
        }
    }
}

/// <summary>Glides the hand to a point of its parent.</summary>
public sealed class CommandTravel(Vector2? destination, float time = 1, Hand.HandAnimation animation = Hand.HandAnimation.Idle)
    : Command(destination, animation)
{
    public override IEnumerator<Wait> Execute()
    {
        if (HandReference is { } hand)
        {
            yield return hand.Travel(hand.Node, time, Destination);
        }
    }
}
