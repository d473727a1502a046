/*
 * Stacks the jungle's scenery on a node carried with the view, and tints it to suit the current
 * level. Each Tick moves the sky and both rows of trees part of the way to the level's Mood, so a
 * level change shows as a gradual shift of light. The lights, roof, river and reeds keep their own
 * colours.
 */
using Vantaro.Games.TailSwing.Elements;
using Vantaro.Games.TailSwing.Levels;

namespace Vantaro.Games.TailSwing.Backgrounds;

/// <summary>The scenery, whose light changes with each level.</summary>
public sealed class Jungle(IReadOnlyList<Mood> moods, DifficultLadder<LevelData> ladder) : Component
{
    /// <summary>The share of the way to a new mood that is covered in a second.</summary>
    private const float BlendRate = 1.2f;

    public required SpriteRenderer Sky { get; init; }
    public required SceneryBand FarTrees { get; init; }
    public required SceneryBand NearTrees { get; init; }

    /// <param name="carried">A node in the middle of the view.</param>
    public static void AddTo(Node carried, IReadOnlyList<Mood> moods, DifficultLadder<LevelData> ladder)
    {
        const float TreePace = 0.5f;
        carried.Add(new Jungle(moods, ladder)
        {
            Sky = carried.AddSprite("tail-swing/sky", order: DrawOrder.Backdrop, size: new Vector2(24, 9.8f)),
            FarTrees = SceneryBand.AddTo(carried, "far-trees", y: 0, DrawOrder.Backdrop, pace: 0.22f),
            NearTrees = SceneryBand.AddTo(carried, "near-trees", y: 0.05f, DrawOrder.Backdrop, TreePace),
        });
        // Same height and pace as the near trees, so that the lights stay in place among them.
        SceneryBand.AddTo(carried, "lights", y: 0.05f, DrawOrder.Backdrop, TreePace).Tint = Color.White.WithAlpha(0.75f);
        SceneryBand.AddTo(carried, "river-back", Course.RiverY + 0.3f, DrawOrder.Backdrop, pace: 0.8f, drift: -0.3f);
        SceneryBand.AddTo(carried, "roof", Course.RoofY, DrawOrder.Roof, pace: 1);
        SceneryBand.AddTo(carried, "river", Course.RiverY, DrawOrder.River, pace: 1, drift: 0.5f);
        SceneryBand.AddTo(carried, "reeds", y: -4.9f, DrawOrder.River, pace: 1.35f);
        carried.AddChild(Bursts.Fireflies());
    }

    /// <summary>
    /// A share of 1 lands on the first mood at once, so the game does not open with a fade.
    /// </summary>
    protected override void OnCreated() => Blend(1);

    /// <summary>
    /// At 60 frames a second each frame covers 0.02 of what is left, so the change is quick at
    /// first and then slows.
    /// </summary>
    protected override void Tick() => Blend(BlendRate * Time.Delta);

    private void Blend(float share)
    {
        // The level serves as an index, so moods needs an entry for each level the ladder can
        // reach.
        var mood = moods[(int)ladder.CurrentDifficultLevel];
        // The far trees copy the sky's colour, so the two cannot drift apart.
        Sky.Color = FarTrees.Tint = Color.Lerp(Sky.Color, mood.Haze, share);
        NearTrees.Tint = Color.Lerp(NearTrees.Tint, mood.Trees, share);
    }
}
