/*
 * Runs a bot through a new game and prints a row for each level it reaches, then a summary of what
 * was never made, built or seen. Play sets up the game, the bot and the watch on bodies, and the
 * diary that the bot keeps supplies both the rows and the summary. The exit code is 0 only if the
 * bot did not get stuck and no body faults were collected.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

/// <summary>Shows how the game's data plays: how long each level takes, and whether all of it can be reached without paying.</summary>
public sealed class PlaythroughTool : ITool
{
    public Command Describe()
    {
        var level = new Option<int?>("--to-level") { Description = "Stops there, rather than when everything has been done." };
        var seed = new Option<int>("--seed") { Description = "Of the game's dice.", DefaultValueFactory = _ => 1 };
        var picture = new Option<string?>("--picture") { Description = "A PNG file for the last screen." };
        var command = new Command("playthrough", "Lets a bot play a new farm to the last level, and prints the time that each takes.")
        {
            level, seed, picture,
        };
        command.SetAction(call => Play(call.GetValue(level), call.GetValue(seed), call.GetValue(picture), call.InvocationConfiguration.Output));
        return command;
    }

    private static int Play(int? toLevel, int seed, string? picture, TextWriter output)
    {
        using var game = TestGame.New(new TestSetup { Seed = seed });
        var bot = new Bot(game);
        var bodies = BodyWatch.On(game);
        var diary = bot.Diary;
        output.WriteLine("level  minutes  in all h   days  in all     coins  diamonds  silo  barn");
        // Subscribed before play starts, so that no level is missed. The previous milestone sits
        // at Level - 2: reaching level 5 reads index 3, which is level 4 in a list that begins
        // with level 1. Max keeps level 1 from reading index -1.
        diary.LevelReached += reached => output.WriteLine(Row(reached, diary.Milestones[Math.Max(0, reached.Level - 2)]));
        try
        {
            // Without --to-level the diary decides when to stop, which can be later than the last
            // level.
            bot.PlayUntil(() => toLevel == null ? diary.IsComplete : game.Player.Level >= toLevel);
            bodies.Faults.ToList().ForEach(fault => output.WriteLine($"bodies {fault}"));
            return bodies.Faults.Count == 0 ? 0 : 1;
        }
        catch (PlayException stuck)
        {
            output.WriteLine($"stuck {stuck}");
            return 1;
        }
        finally
        {
            // Runs after a stuck game too, so the report and picture show how far the bot came.
            // The game is declared outside the try and is disposed only after this block.
            Summarise(diary, output);
            if (picture != null)
            {
                Screenshots.Save(game.Runtime, picture);
            }
        }
    }

    /// <summary>
    /// Minutes and days are differences from the milestone before, while the "in all" columns are
    /// running totals. Invariant formatting keeps the decimal point the same on every machine. It
    /// is called twice because joining two interpolated strings with + gives a plain string, which
    /// it does not accept.
    /// </summary>
    private static string Row(Milestone now, Milestone before) => FormattableString.Invariant(
        $"{now.Level,5} {(now.Played - before.Played).TotalMinutes,8:0} {now.Played.TotalHours,9:0.0} {(now.Passed - before.Passed).TotalDays,6:0.0} ")
        + FormattableString.Invariant($"{now.Passed.TotalDays,7:0.0} {now.Coins,9} {now.Diamonds,9} {now.Silo,5} {now.Barn,5}");

    private static void Summarise(Diary diary, TextWriter output)
    {
        // A null Tutorial prints nothing after the key.
        output.WriteLine($"tutorial_minutes {diary.Tutorial?.TotalMinutes:0}");
        output.WriteLine($"play_hours {diary.Played.TotalHours:0}");
        output.WriteLine($"days {diary.Passed.TotalDays:0}");
        output.WriteLine($"ships_sent {diary.Ships}");
        List("never_made", diary.NeverMade.Select(good => good.Resource_Def));
        List("never_built", diary.NeverBuilt.Select(kind => kind.ModelName));
        List("lessons_never_seen", diary.LessonsNeverSeen);
        List("stories_never_seen", diary.StoriesNeverSeen.Select(scene => scene.Opener));

        // An empty list is written as "none", so that a key never stands without a value.
        void List<T>(string key, IEnumerable<T> things) => output.WriteLine($"{key} {(things.Any() ? string.Join(",", things) : "none")}");
    }
}
