namespace Vantaro.Core.DevTools;

/// <summary>Rules off the log, so that what follows is easy to find.</summary>
public sealed class Config : Component
{
    protected override void Begin()
    {
        for (var line = 0; line < 3; line++)
        {
            Log.Info("####");
        }
    }
}
