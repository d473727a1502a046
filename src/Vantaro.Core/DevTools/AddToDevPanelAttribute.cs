namespace Vantaro.Core.DevTools;

/// <summary>Gives a static method a control on the developer panel: a button, or by its parameter a pad, keyboard or toggle.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AddToDevPanelAttribute(string buttonName, bool showOutsideMinigames) : Attribute
{
    public string CommandName { get; } = buttonName;

    public bool ShowOutsideMinigames { get; } = showOutsideMinigames;
}
