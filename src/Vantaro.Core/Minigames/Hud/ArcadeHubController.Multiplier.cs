namespace Vantaro.Core.Minigames.Hud;

// The draining bar, shared by the multiplier cards and the games' own timed power-ups.
public sealed partial class ArcadeHubController
{
    private Routine? _multiplierBarRoutine;
    private Routine? _barunfillRoutine;

    /// <summary>The tag by the wallet.</summary>
    public required Node TopMultiplierUI { get; init; }

    public required Label TopMultiplier { get; init; }

    /// <summary>The bar with its badge.</summary>
    public required Node BotMultiplierUI { get; init; }

    public required Label BotMultiplier { get; init; }

    /// <summary>A power-up's picture, in the badge.</summary>
    public required SpriteRenderer CustomImageBar { get; init; }

    public required ProgressBar MultiplierBar { get; init; }

    public void SetMultiplier(int multiplier, float time)
    {
        (TopMultiplierUI.Active, BotMultiplierUI.Active, CustomImageBar.Node.Active) = (true, true, false);
        TopMultiplier.Text = BotMultiplier.Text = $"x{multiplier}";
        _multiplierBarRoutine?.Stop();
        _multiplierBarRoutine = StartRoutine(Drain(time));
    }

    /// <summary>Shows a power-up's picture on the bar, which drains over <paramref name="time"/> seconds.</summary>
    public void SetCustomMultiplier(Sprite sp, float time)
    {
        const float PictureSize = 0.72f;
        BotMultiplier.Text = "";
        (BotMultiplierUI.Active, CustomImageBar.Node.Active) = (true, true);
        CustomImageBar.Sprite = sp;
        CustomImageBar.Node.Scale = PictureSize / MathF.Max(sp.Size.X, sp.Size.Y);
        _barunfillRoutine?.Stop();
        _barunfillRoutine = StartRoutine(Drain(time));
    }

    /// <summary>Clears the bar away, and the card in use with it.</summary>
    public void StopMultiplier()
    {
        HideMultiplier();
        CustomImageBar.Node.Active = false;
        _multiplierBarRoutine?.Stop();
        _barunfillRoutine?.Stop();
        _destroyCardRoutine?.Stop();
        _usingCard.OrNone()?.Destroy();
    }

    private IEnumerator<Wait> Drain(float time)
    {
        for (var left = time; left > 0; left -= Time.Delta)
        {
            MultiplierBar.SetAmountInstant(left / time);
            yield return Wait.Frame;
        }

        HideMultiplier();
    }

    private void HideMultiplier() => (TopMultiplierUI.Active, BotMultiplierUI.Active) = (false, false);
}
