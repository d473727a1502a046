namespace Vantaro.Engine.Physics;

/// <summary>The two worlds' place in the frame loop.</summary>
internal static class Simulation
{
    public static void FixedStep()
    {
        if (PhysicsSettings.Current.Stepping == Stepping.Fixed)
        {
            Step(Time.FixedDelta);
        }
    }

    /// <summary>After the frame's fixed steps, if it had any, and before its ticks.</summary>
    public static void FrameStep()
    {
        if (PhysicsSettings.Current.Stepping == Stepping.Fixed)
        {
            World2D.Show(Time.FixedBlend);
            World3D.Show(Time.FixedBlend);
        }
        else if (Time.Delta > 0)
        {
            Step(Time.Delta);
        }
    }

    private static void Step(float seconds)
    {
        World2D.Step(seconds);
        World3D.Step(seconds);
    }
}
