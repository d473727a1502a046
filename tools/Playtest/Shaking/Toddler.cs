/*
 * Each call to DoSomething draws one habit by weight and plays it out on the driver before
 * returning. The habits take their points, lengths and counts from the caller's Random, the same
 * one that picks the habit. Adding or reordering a draw therefore changes everything that a seed
 * does afterwards.
 */
namespace Vantaro.Playtest.Shaking;

/// <summary>Mashes the screen and the keyboard, pulls at the window, wanders off and plays with the clock.</summary>
internal sealed class Toddler
{
    private readonly Driver _game;
    private readonly Random _chance;
    private readonly (int Weight, Action Act)[] _habits;

    public Toddler(Driver game, Random chance)
    {
        (_game, _chance) = (game, chance);
        // The weights add up to 1000, so tapping a button has 360 chances in a thousand and moving
        // the clock 4.
        _habits =
        [
            (360, () => game.Tap(AnyButton())),
            (60, Drum),
            (150, () => game.Tap(Anywhere())),
            (120, () => game.Drag(Anywhere(), Anywhere(), Between(0.02f, 0.6f))),
            (30, () => game.Drag(AnyButton(), Anywhere(margin: 0.3f), Between(0.02f, 0.4f))),
            (100, Hold),
            (140, () => game.Wait(Between(0, 2))),
            (16, () => game.PressKey(Key.Back)),
            (12, () => game.LookAway(TimeSpan.FromSeconds(Between(0, 600)))),
            (8, Resize),
            (4, () => game.Clock.Advance(TimeSpan.FromHours(Between(-30, 50)))),
        ];
    }

    public void DoSomething()
    {
        var roll = _chance.Next(_habits.Sum(habit => habit.Weight));
        // The roll is below the sum, so some habit always takes it under zero. A roll of 400
        // leaves 40 after the first habit and -20 after the second, which picks Drum.
        _habits.First(habit => (roll -= habit.Weight) < 0).Act();
    }

    private float Between(float low, float high) => float.Lerp(low, high, _chance.NextSingle());

    /// <summary>
    /// A margin of 0.3 stretches both axes to -0.3 through 1.3, so a drag can end outside the view.
    /// </summary>
    private Vector2 Anywhere(float margin = 0) => Driver.Viewport(Between(-margin, 1 + margin), Between(-margin, 1 + margin));

    /// <summary>
    /// Hit areas out of reach give null, which OfType drops; with none left, any point will do.
    /// </summary>
    private Vector2 AnyButton() =>
        Stage.FindAll<HitArea>().Select(Driver.Reach).OfType<Vector2>().ToList() is [_, ..] points ? points[_chance.Next(points.Count)] : Anywhere();

    /// <summary>Taps as fast as taps can come: on one button, or on it and another by turns.</summary>
    private void Drum()
    {
        var first = AnyButton();
        Vector2[] points = [first, _chance.Next(2) == 0 ? first : AnyButton()];
        for (int tap = 0, taps = _chance.Next(2, 7); tap < taps; tap++)
        {
            InputQueue.Press(points[tap % 2]);
            InputQueue.Release(points[tap % 2]);
            _game.Step(2);
        }
    }

    /// <summary>Sometimes the other hand is busy meanwhile.</summary>
    private void Hold()
    {
        var point = _chance.Next(2) == 0 ? AnyButton() : Anywhere();
        InputQueue.Press(point);
        _game.Wait(Between(0.1f, 1.5f));
        // Back and looking away each come once in 24 holds, while the press is still down.
        switch (_chance.Next(24))
        {
            case 0:
                _game.PressKey(Key.Back);
                break;
            case 1:
                _game.LookAway(TimeSpan.FromSeconds(1));
                break;
        }

        InputQueue.Release(point);
        _game.Step();
    }

    private void Resize()
    {
        var height = _chance.Next(240, 1100);
        // A height of 300 gives a width from 400 to about 648.
        Screen.Resize((int)(height * Between(4f / 3, 2.16f)), height);
        _game.Step();
    }
}
