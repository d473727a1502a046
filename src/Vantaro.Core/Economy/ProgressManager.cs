namespace Vantaro.Core.Economy;

/// <summary>
/// A keeper of progress on the root: it loads when created and when the app comes back, and saves when the app goes.
/// </summary>
public abstract class ProgressManager<T> : Component
    where T : ProgressManager<T>
{
    private static T? _instance;

    public static T Instance => _instance ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created.");

    public abstract void LoadData();

    public abstract void SaveData();

    protected override void OnCreated()
    {
        _instance ??= (T)this;
        LoadData();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            SaveData();
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
        {
            LoadData();
        }
    }

    protected override void OnAppQuit()
    {
        // The pause has saved already, and saving again would lose the time since then, which no gauge has been charged for.
        if (!Runtime.IsPaused)
        {
            SaveData();
        }
    }
}
