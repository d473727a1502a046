/*
 * Plays one chosen minigame through once for each seed and reports how many were won. Create
 * declares the options, and its local function Play turns them into a PlayPlan and BootOptions for
 * PlayAll, which gives every run its own copy of one prepared save. ParseCards and ParseSize read
 * the two options that need their own syntax, and report bad input as parse errors, before any
 * game starts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vantaro.Core;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Playtest.Commands;

public static class PlayCommand
{
    private const float LongRunSeconds = 600;

    public static Command Create()
    {
        var name = new Argument<string>("game").AcceptOnlyFromAmong([.. GameList.All.Select(game => game.Name)]);
        var player = new Option<Skill>("--player") { Description = "Who plays; careful unless told." };
        var cards = new Option<GameCardId[]>("--cards")
        {
            Description = "Up to three cards, by name.",
            AllowMultipleArgumentsPerToken = true,
            CustomParser = ParseCards,
        };
        var revive = new Option<bool>("--revive") { Description = "Take the revive offer." };
        var pauseAt = new Option<float[]>("--pause-at") { Description = "Pause at these seconds.", AllowMultipleArgumentsPerToken = true };
        var pauseOften = new Option<bool>("--pause-often") { Description = "Pause every few seconds." };
        var seconds = new Option<float?>("--seconds") { Description = "Play at least this long before giving up." };
        var longRun = new Option<bool>("--long") { Description = "Play for ten minutes, or --seconds, invincible." };
        var size = new Option<(int Width, int Height)>("--size") { HelpName = "WxH", CustomParser = ParseSize };
        size.DefaultValueFactory = _ => (1280, 720);
        // This arity counts tokens, not cards, so ParseCards has to check the number of cards
        // again.
        cards.Arity = new ArgumentArity(1, ArcadeHubController.MAX_CARDS);

        return Playtests.Define("play", "Plays a minigame from its garage to the finish screen and back to the hub.", Play,
            name, player, cards, revive, pauseAt, pauseOften, seconds, longRun, size);

        string Play(ParseResult given, Runs runs)
        {
            var plan = new PlayPlan
            {
                Skill = given.GetValue(player),
                Cards = given.GetValue(cards) ?? [],
                Revive = given.GetValue(revive),
                PauseAt = given.GetValue(pauseAt) ?? [],
                PauseOften = given.GetValue(pauseOften),
                Invincible = given.GetValue(longRun),
            };
            var (width, height) = given.GetValue(size);
            // Set in a second step because it falls back on the plan's own default. An explicit
            // --seconds wins, then --long gives 600: --long with --seconds 90 plays for 90, still
            // invincible.
            plan = plan with { Seconds = given.GetValue(seconds) ?? (plan.Invincible ? LongRunSeconds : plan.Seconds) };
            return PlayAll(runs, given.GetRequiredValue(name), plan, new BootOptions { Width = width, Height = height });
        }
    }

    private static string PlayAll(Runs runs, string name, PlayPlan plan, BootOptions options)
    {
        using var prepared = new TempFolder();
        var saves = prepared.Path;
        PreparedSave.Write(saves);
        if (plan.Cards.Length > 0)
        {
            Console.WriteLine($"cards: {string.Join(' ', plan.Cards)}");
        }

        var wins = runs.Collect(run =>
        {
            // A copy for each run keeps what one seed earns or spends out of the next one's save.
            // The folder is declared before the game, so it is disposed after it.
            using var folder = PreparedSave.Copy(saves);
            using var game = App.Start(run, options with { DataFolder = folder.Path }).SayUnansweredTaps(run.Seed);
            var result = game.PlayThrough(GameList.Named(name), plan, run.Seed);
            Console.WriteLine($"seed {run.Seed}: {result}");
            // A lost game is still a result, not a failure; it only stays out of the count of
            // wins.
            return result.Won;
        });
        return $"won {wins.Count(won => won)} of {runs.Count}; {Playtests.Unanswered(runs.UnansweredTaps)}";
    }

    // The enum's own parser would read "A,B" as one card whose value is A | B.
    private static GameCardId[] ParseCards(ArgumentResult given)
    {
        // Names may come as separate tokens, joined by commas, or both: "A,B" followed by "C"
        // gives three. Repeated names are kept, and count towards the limit.
        List<GameCardId> chosen = [];
        foreach (var name in given.Tokens.SelectMany(token => token.Value.Split(',', StringSplitOptions.RemoveEmptyEntries)))
        {
            // Matching against the known names ignores case and turns away numbers, which
            // Enum.Parse alone would accept. NONE is a member of the enum but no card to play, so
            // it gets the same error as an unknown name.
            if (Enum.GetNames<GameCardId>().FirstOrDefault(known => known.Equals(name.Trim(), StringComparison.OrdinalIgnoreCase))
                is { } known && known != nameof(GameCardId.NONE))
            {
                chosen.Add(Enum.Parse<GameCardId>(known));
            }
            else
            {
                given.AddError($"--cards: there is no card \"{name}\".");
            }
        }

        // Four names joined by commas are a single token, which the arity lets through; this
        // catches them.
        if (chosen.Count > ArcadeHubController.MAX_CARDS)
        {
            given.AddError($"--cards takes up to {ArcadeHubController.MAX_CARDS} cards.");
        }

        return [.. chosen];
    }

    private static (int, int) ParseSize(ArgumentResult given)
    {
        // Exactly two parts must remain around a lower-case x, both whole numbers above zero. So
        // 1024x768 passes, while 1024, 1024X768, 0x768 and 1x2x3 are refused.
        if (given.Tokens[0].Value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
            && width > 0 && height > 0)
        {
            return (width, height);
        }

        // The added error is what rejects the input; the default pair of zeros only satisfies the
        // return type.
        given.AddError("--size takes a width and a height, as in 1024x768.");
        return default;
    }
}
