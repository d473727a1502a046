using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Economy;

/// <summary>The wallet's counter, which follows the balance in steps.</summary>
public sealed class WalletScore(Label coinsLabel) : Component
{
    private const float StepTime = 0.1f;

    /// <summary>The value asked for last. Count-ups overlap, and all head for this one so that none ends on an old balance.</summary>
    private int _target;

    public required Node ParticlesParent { get; init; }

    /// <summary>Where added coins end and paid coins start.</summary>
    public required Node ParticlesDestinationPoint { get; init; }

    /// <summary>What the label shows.</summary>
    public int CurrentValue
    {
        get;
        private set
        {
            field = value;
            coinsLabel.SetNumber(value);
        }
    }

    public void SetValue(int value, float time = 0, float delay = 0)
    {
        _target = value;
        if (time <= 0)
        {
            CurrentValue = value;
        }
        else
        {
            StartRoutine(CountUp(Maths.Round(time / StepTime), delay));
        }
    }

    public static void OnClick()
    {
        if (!CoreTutorial.CoreTutorialEnabled)
        {
            Main.OpenShop();
        }
    }

    // On real time, like the coins that it counts in, so that a pause does not hold it halfway.
    private IEnumerator<Wait> CountUp(int steps, float delay)
    {
        var stride = (int)Math.Round(Math.Abs((double)_target - CurrentValue) / Math.Max(1, steps));
        if (delay > 0)
        {
            yield return Wait.RealSeconds(delay);
        }

        for (var step = 0; step < steps; step++)
        {
            CurrentValue += Math.Clamp(_target - CurrentValue, -stride, stride);
            yield return Wait.RealSeconds(StepTime);
        }

        CurrentValue = _target;
    }
}
