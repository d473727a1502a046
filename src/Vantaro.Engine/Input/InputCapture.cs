namespace Vantaro.Engine.Input;

/// <summary>While it runs, the pointer and the keys reach only its node and what lies below it. The newest one wins.</summary>
public sealed class InputCapture : Component
{
    private static readonly List<InputCapture> Running = [];

    public static bool IsCaptured => Running.Count > 0;

    internal static bool Admits(Node? node) => !IsCaptured || (node is not null && node.IsWithin(Running[^1].Node));

    private protected override void OnRunningChanged(bool running) => Running.SetMember(this, running);
}
