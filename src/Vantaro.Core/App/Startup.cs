namespace Vantaro.Core.App;

/// <summary>Names the app's scenes, creates its root and opens the first scene.</summary>
public static class Startup
{
    public static void Run()
    {
    }
}
