/*
 * Draws a single day of the calendar as claimed, due today or still to come. Create builds the
 * page with its glow, tick and three reward layouts, and Setup then dresses it for its day and
 * fills the layout that fits the number of rewards. The manager makes new pages at every Display
 * and calls Setup once on each, which is why Setup sets colours for today and for past days but
 * does not restore them for a future one.
 */
using static Vantaro.Core.Scenes.MissionControl.DailyReward.DailyRewardManager;

namespace Vantaro.Core.Scenes.MissionControl.DailyReward;

/// <summary>One page of the calendar.</summary>
public sealed class DailyRewardView : Component
{
    private const float PastLabelAlpha = 0.75f;

    private static readonly Color CurrentDayColor = Color.Hex(0xFFF0A0);
    private static readonly Color PastDayColor = Color.Hex(0xA8A4D4);

    /// <summary>Shines around today's page.</summary>
    public required SpriteRenderer Glow { get; init; }

    public required SpriteRenderer Background { get; init; }

    public required SpriteRenderer Border { get; init; }

    public required Label DayLabel { get; init; }

    /// <summary>Ticks off a day that has been claimed.</summary>
    public required Node CheckMark { get; init; }

    public required CodeAnimator Pulse { get; init; }

    /// <summary>For days with one, two and three rewards.</summary>
    public required IReadOnlyList<RewardsContainer> RewardContainers { get; init; }

    public static DailyRewardView Create()
    {
        var node = new Node("Day");
        // The pulse scales this child, so everything on the page swells together while the outer
        // node keeps the place that the manager gives it.
        var page = node.AddChild("Page");
        var glow = page.AddSprite("cards/glow", size: new Vector2(2.55f, 2.7f), color: Palette.Yellow);
        var background = page.AddSprite("hub/daily/page");
        // The layouts lie on top of one another and start inactive; filling one activates it. With
        // a single reward every picture is in the middle, and only the layout for three gives each
        // picture a place of its own.
        var rewards = page.AddChild("Layouts", y: -0.22f);
        return node.Add(new DailyRewardView
        {
            Glow = glow,
            Background = background,
            Border = page.AddSprite("hub/daily/border"),
            DayLabel = page.AddLabel("", y: 0.72f, size: 0.34f),
            RewardContainers =
            [
                rewards.AddChild(RewardsContainer.Create(1, Vector2.Zero, Vector2.Zero, Vector2.Zero)),
                rewards.AddChild(RewardsContainer.Create(0.7f, new(-0.4f, -0.05f), new(0.44f, 0), new(0.44f, 0))),
                rewards.AddChild(RewardsContainer.Create(0.62f, new(-0.4f, -0.28f), new(0.46f, 0), new(-0.38f, 0.34f))),
            ],
            CheckMark = page.AddSprite("icons/check-green", 0.5f, -0.6f, scale: 1.3f).Node,
            Pulse = page.Add(new CodeAnimator
            {
                AnimationType = AnimationType.Scale,
                AutoPlay = false,
                CurveType = CurveType.SOFT_LOOP,
                Duration = 1.2f,
                Iterations = CodeAnimator.Endless,
                XTarget = 1.08f,
                YTarget = 1.08f,
            }),
        });
    }

    /// <param name="day">Counts from 1.</param>
    public void Setup(int day, RewardData data, RewardDateState rewardState)
    {
        // The first day's look wins over the special one. Day 1, when current, gets
        // "hub/daily/page-first"; a later special day gets "hub/daily/page-special" in any state,
        // and an ordinary one plain "hub/daily/page".
        var look = day == 1 && rewardState != RewardDateState.Future ? "-first" : data.IsSpecial ? "-special" : "";
        Background.Sprite = $"hub/daily/page{look}";
        Border.Sprite = $"hub/daily/border{look}";
        DayLabel.Text = rewardState == RewardDateState.Current ? "TODAY" : $"Day {day}";
        Glow.Enabled = rewardState == RewardDateState.Current;
        CheckMark.Active = rewardState == RewardDateState.Past;
        // Today's highlight goes on the page of an ordinary day but on the label of a special one,
        // whose own artwork keeps its colours under white.
        if (rewardState == RewardDateState.Current)
        {
            (Background.Color, DayLabel.Color) = data.IsSpecial ? (Color.White, CurrentDayColor) : (CurrentDayColor, Color.White);
            Pulse.Play();
        }
        else if (rewardState == RewardDateState.Past)
        {
            Background.Color = Border.Color = PastDayColor;
            DayLabel.Alpha = PastLabelAlpha;
        }

        SetupRewards(data, fadeContent: rewardState == RewardDateState.Past);
    }

    /// <summary>
    /// The layouts are ordered by size, so a day with coins and a card counts 2 and takes index 1.
    /// A day without rewards would give index -1; RewardCalendar.Check expects every day to give
    /// something.
    /// </summary>
    public void SetupRewards(RewardData data, bool fadeContent) =>
        RewardContainers[data.CountRewards() - 1].SetAndDisplayRewards(data.Currency, data.Material, data.Card, fadeContent);
}
