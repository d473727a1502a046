namespace Vantaro.Core.App.Popups;

/// <summary>Opens every popup and keeps their stack. A popup never outlives the scene that it was opened over.</summary>
public sealed partial class PopupManager : Component
{
    private readonly Dictionary<Type, PopupController> _cachedCopies = [];
    private readonly List<PopupController> _currentShowingPopups = [];

    /// <summary>The last one is the top.</summary>
    public IReadOnlyList<PopupController> Showing => _currentShowingPopups;

    public LanguageController ShowLanguage() => Show(LanguagePopup.Create, popup => popup.SetupAndShow());

    /// <summary>The last copy made of a kind of popup, unless it has been destroyed.</summary>
    public T? Cached<T>()
        where T : PopupController => (_cachedCopies.GetValueOrDefault(typeof(T)) as T).OrNone();

    /// <summary>Shows a kind of popup on top of the others, from its template or, if it is reusable, its last copy.</summary>
    public T Show<T>(Func<T> template, Action<T> setupAndShow)
        where T : PopupController
    {
        if (Cached<T>() is not { IsReusable: true } popup)
        {
            _cachedCopies[typeof(T)] = popup = Node.AddChild(template());
        }

        setupAndShow(popup);
        AddAndSetOrder(popup);
        return popup;
    }

    protected override void OnActivated() => Stage.Leaving += DismissAll;

    protected override void OnDeactivated() => Stage.Leaving -= DismissAll;

    private void AddAndSetOrder(PopupController popup)
    {
        foreach (var below in _currentShowingPopups)
        {
            below.SetButtonsEnabled(false);
        }

        _currentShowingPopups.Add(popup);
        popup.SetOrder(_currentShowingPopups.Count);
        popup.OnClosePopup = RemoveFromPopupList;
    }

    private void RemoveFromPopupList(PopupController popup)
    {
        _currentShowingPopups.RemoveAll(showing => showing == popup);
        _currentShowingPopups.LastOrDefault()?.SetButtonsEnabled(true);
    }

    private void DismissAll()
    {
        foreach (var popup in Enumerable.Reverse(_currentShowingPopups).ToArray())
        {
            popup.Dismiss();
        }

        _currentShowingPopups.Clear();
    }
}
