/*
 * Parses command lines with the play command, without running it, to see which lists of cards it
 * takes.
 */
using Vantaro.Playtest.Commands;

namespace Vantaro.Core.Tests.Tools;

public class PlayCommandTests
{
    [Theory]
    [InlineData("ROCKET_SILVER,EXTRALIFE_SILVER", new[] { GameCardId.ROCKET_SILVER, GameCardId.EXTRALIFE_SILVER })]
    [InlineData("rocket_gold ROCKET_GOLD", new[] { GameCardId.ROCKET_GOLD, GameCardId.ROCKET_GOLD })]
    public void CardsAreReadOneByOne(string cards, GameCardId[] expected)
    {
        // Splits at spaces only, so the comma list reaches the parser as one argument and the
        // second case as two.
        var given = PlayCommand.Create().Parse(["Jetpack", "--cards", .. cards.Split(' ')]);

        Assert.Empty(given.Errors);
        Assert.Equal(expected, given.GetValue<GameCardId[]>("--cards"));
    }

    /// <summary>
    /// The last case has four valid names, so the list as a whole is refused.
    /// </summary>
    [Theory]
    [InlineData("ROCKET_GOLD,BANANA")]
    [InlineData("7")]
    [InlineData("NONE")]
    [InlineData("ROCKET_GOLD,ROCKET_GOLD,ROCKET_GOLD,ROCKET_GOLD")]
    public void WrongCardsAreRefused(string cards) =>
        Assert.NotEmpty(PlayCommand.Create().Parse(["Jetpack", "--cards", cards]).Errors);
}
