namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The hub's board of mission cards.</summary>
public sealed class MissionsController : Component
{
    public static MissionsController? Instance { get => field.OrNone(); private set; }

    public IEnumerator<Wait> AnimateGarageOpen(CharacterId characterId)
    {
        yield return Wait.Frame;
    }

    protected override void OnCreated() => Instance ??= this;
}
