/*
 * Runs the developer panel: it slides it in and out, and fills it by reflection. OnCreated
 * connects the tab to ShowHidePanel, and Begin starts AddMarkedThings, which a frame later turns
 * marked static methods into controls and marked economy fields into rows of the sheet. A button
 * calls its method directly or passes it to a pad that collects the argument, while a toggle
 * passes its new state.
 */
using System.Reflection;
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.DevTools;

/// <summary>The testers' panel, which slides in from the left. It finds its commands and its values by their markers.</summary>
public sealed partial class DevToolsManager : Component
{
    private const float SlideTime = 0.15f;

    /// <summary>
    /// Starts false, which must agree with the template placing the panel at -PanelWidth.
    /// </summary>
    private bool _isShowingPanel;

    /// <summary>Its origin is its left edge.</summary>
    public required Node DevPanel { get; init; }

    public required float PanelWidth { get; init; }

    public required Button ShowButton { get; init; }

    public required Label ShowButtonLabel { get; init; }

    public required Func<string, Button> ButtonTemplate { get; init; }

    public required Func<string, Toggle> ToggleTemplate { get; init; }

    public required Node ButtonsContainer { get; init; }

    public required NumPadController NumPad { get; init; }

    public required KeyboardController Keyboard { get; init; }

    public required Label AppVersionLabel { get; init; }

    public required Toggle AdsToggle { get; init; }

    public required InitialValuesPanel InitialValuesPanel { get; init; }

    public static void RestartGame() => Host.Current.Device.Restart();

    public void ShowHidePanel()
    {
        _isShowingPanel = !_isShowingPanel;
        StartRoutine(Slide(_isShowingPanel ? 0 : -PanelWidth));
        // The shift is relative, so each call undoes the one before. A tab 0.9 wide moves from
        // 6.75 to 5.85 on opening, which brings it inside the board's right edge, and back again
        // on closing.
        ShowButton.Node.LocalX += ShowButton.Node.Require<HitArea>().Size.X * (_isShowingPanel ? -1 : 1);
        ShowButtonLabel.Text = _isShowingPanel ? "<" : ">";

        // Remote values may have thrown the switch since the panel began.
        AdsToggle.SetWithoutNotify(AdsManager.AdsEnabled);
    }

    /// <summary>Makes the control that suits a method's first parameter, if any does.</summary>
    public void AddNewCommand(MethodInfo method, string name)
    {
        // Only the first parameter is looked at. One of another type, such as float, adds no
        // control and logs nothing.
        var parameter = method.GetParameters().FirstOrDefault()?.ParameterType;
        // Reflection lists a generic class as its open definition, and a method of that cannot be
        // invoked.
        if (method.DeclaringType is { IsGenericType: true })
        {
            Log.Error("Cannot use commands on generic classes");
        }
        else if (parameter is null)
        {
            AddNewButton(method, name, CommandType.GenericButton);
        }
        else if (parameter == typeof(int))
        {
            AddNewButton(method, name, CommandType.IntButton);
        }
        else if (parameter == typeof(string))
        {
            AddNewButton(method, name, CommandType.StringButton);
        }
        else if (parameter == typeof(bool))
        {
            AddNewToggle(method, name);
        }
    }

    /// <summary>
    /// Invoke gets a null target because the commands are static. For a type not listed the handler
    /// is null, which an event accepts, so the button appears but does nothing.
    /// </summary>
    public void AddNewButton(MethodInfo method, string name, CommandType type) =>
        ButtonsContainer.AddChild(ButtonTemplate(name)).Clicked += type switch
        {
            CommandType.GenericButton => () => method.Invoke(null, null),
            CommandType.IntButton or CommandType.FloatButton => () => NumPad.Setup(method),
            CommandType.StringButton => () => Keyboard.Setup(method),
            _ => null,
        };

    /// <summary>
    /// Passes exactly one argument, so Invoke throws if the method has a second parameter.
    /// </summary>
    public void AddNewToggle(MethodInfo method, string name) =>
        ButtonsContainer.AddChild(ToggleTemplate(name)).Changed += isOn => method.Invoke(null, [isOn]);

    protected override void OnCreated() => ShowButton.Clicked += ShowHidePanel;

    protected override void Begin()
    {
        StartRoutine(AddMarkedThings());
        // The toggle takes the current state before the handler is attached, so that showing it
        // writes nothing back to AdsManager.
        AdsToggle.SetWithoutNotify(AdsManager.AdsEnabled);
        AdsToggle.Changed += static isOn => AdsManager.AdsEnabled = isOn;
        AppVersionLabel.Text = "App v" + typeof(Main).Assembly.GetName().Version?.ToString(3);
    }

    /// <summary>
    /// Sorting needs the complete list, so the whole assembly is scanned when the first command is
    /// asked for. Within a namespace the order is that of the compiled metadata, not of the names.
    /// </summary>
    private static IEnumerable<(MethodInfo Method, AddToDevPanelAttribute Marker)> MarkedCommands() =>
        from type in typeof(Main).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from marker in method.GetCustomAttributes<AddToDevPanelAttribute>()
        orderby type.Namespace, method.MetadataToken
        select (method, marker);

    private IEnumerator<Wait> AddMarkedThings()
    {
        yield return Wait.Frame;
        foreach (var (method, marker) in MarkedCommands())
        {
            AddNewCommand(method, marker.CommandName);
        }

        var economy = GameEconomyManager.Instance;
        // MarkedFields gives only int and float fields. Their values are read at this moment, so
        // the sheet shows stored overrides only if GameEconomyManager.Initialize has already
        // applied them.
        foreach (var (field, marker) in MarkedFields(economy))
        {
            InitialValuesPanel.DrawField(marker.DisplayName, field.Name, field.FieldType, field.GetValue(economy), marker.Rule);
        }
    }

    /// <summary>
    /// Starts from wherever the panel is, so a slide begun halfway does not jump. With frames of
    /// 0.06 s, t is 0, 0.4 and 0.8, and opening passes -6.3, -3.78 and -1.26. The loop ends before
    /// t = 1, so the last line is what lands exactly on the target.
    /// </summary>
    private IEnumerator<Wait> Slide(float target)
    {
        var start = DevPanel.LocalX;
        for (var t = 0f; t < 1; t += Time.Delta / SlideTime)
        {
            DevPanel.LocalX = Maths.Lerp(start, target, t);
            yield return Wait.Frame;
        }

        DevPanel.LocalX = target;
    }
}
