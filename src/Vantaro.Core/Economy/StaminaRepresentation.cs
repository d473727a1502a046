/*
 * Lays out a character's balls on a plate and, each frame, shares the stamina among them by
 * Gauge.Segment. It keeps no level of its own, so spends and refills show at the next Tick without
 * any call from ManagerCharacters.
 */
namespace Vantaro.Core.Economy;

/// <summary>A character's three balls of stamina, on a plate 2.5 units wide and 0.85 high.</summary>
public sealed class StaminaRepresentation(CharacterId characterId, StaminaBall[] staminaBalls) : Component
{
    private const float BallGap = 0.76f;

    public static StaminaRepresentation Create(CharacterId characterId)
    {
        const int Count = ManagerCharacters.StaminaBalls;
        var node = new Node("Stamina");
        node.AddSprite("ui/pill", scale: 1.5f, size: new Vector2(1.64f, 0.56f));
        var balls = new StaminaBall[Count];
        for (var i = 0; i < Count; i++)
        {
            balls[i] = node.AddChild(StaminaBall.Create());
            // Centres the row on the node: three balls stand at -0.76, 0 and 0.76.
            balls[i].Node.LocalX = BallGap * (i - (Count - 1) / 2f);
        }

        return node.Add(new StaminaRepresentation(characterId, balls));
    }

    protected override void Tick()
    {
        var stamina = ManagerCharacters.Instance.GetCharacterCurrentStamina(characterId);
        for (var i = 0; i < staminaBalls.Length; i++)
        {
            staminaBalls[i].UpDateBar(Gauge.Segment(stamina, i, staminaBalls.Length));
        }
    }
}
