namespace Vantaro.Core.Economy;

/// <summary>The top bar's place for the XP bar of the character in progress.</summary>
public sealed class UserXPRepresentation : Component
{
    public UserXPBar? CurrentUserXPBar { get; private set; }

    public static UserXPRepresentation Create() =>
        // In front of its neighbours, which a pulsing bar overlaps.
        new Node("XP bars").Add(new SortingGroup { Order = 1 }).Node.Add(new UserXPRepresentation());

    /// <summary>Replaces the bar; with no character, none is shown.</summary>
    public void DrawBar(CharacterId? characterId, float value)
    {
        CurrentUserXPBar?.Node.Destroy();
        var unlock = GameEconomyManager.Instance.GetCharacterInfos().FirstOrDefault(info => info.CharacterId == characterId);
        CurrentUserXPBar = unlock is null ? null : Node.AddChild(UserXPBar.Create(unlock.CharacterId, unlock.UnlockLevel - 1));
        CurrentUserXPBar?.SetValue(value, animate: false);
    }

    public void UpdateBar(float value) => CurrentUserXPBar?.SetValue(value, animate: true);

    public IEnumerator<Wait> CompleteCharacterAnimation()
    {
        if (CurrentUserXPBar?.GetPresent() is { } present)
        {
            ProgressEffects.Instance.WinParticlesBurst(present.Position, onInterface: true);
            present.Scale /= 2;
            CodeAnimation.Animate(present, 0.7f, CurveType.OUT_ELASTIC, scale: 1);
        }

        yield return Wait.Frame;
    }
}
