/*
 * Notes each life cycle and pointer call with its node's path at that moment; probes given the
 * same list record one common order across nodes.
 */
namespace Vantaro.Engine.Tests;

/// <summary>Writes down what the engine calls on it.</summary>
public sealed class Probe(List<string> calls) : Component, IPointerListener
{
    public Action? Ticked { get; init; }

    public void OnPressed() => Note("pressed");

    public void OnReleased() => Note("released");

    public void OnClicked() => Note("clicked");

    protected override void OnCreated() => Note("created");

    protected override void OnActivated() => Note("activated");

    protected override void Begin() => Note("begun");

    /// <summary>
    /// Ticks are not noted, which keeps the list short however many frames run.
    /// </summary>
    protected override void Tick() => Ticked?.Invoke();

    protected override void OnDeactivated() => Note("deactivated");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string call) => calls.Add($"{Node.Path} {call}");
}
