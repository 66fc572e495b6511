/*
 * The constructor gives the game and a friend's game one clock and one cloud, draws the starting
 * state from the seed, and wires the hand and the mishaps to Fail. Play then mixes actions with
 * checks of the farm, its bodies and the log, rests now and then, and ends with a restart. One
 * Random serves the setup, the hand and the mishaps, so adding or moving a roll changes what
 * follows for a seed. Faults go to the report and let the round go on; an exception ends it.
 */
namespace Quillmoor.Tools;

/// <summary>One farm under a random hand and random mishaps, checked as it goes.</summary>
public sealed class PointerRound : IDisposable
{
    private const int ActionsBetweenChecks = 20;
    private const int ActionsBetweenRests = 250;
    private const double MishapChance = 0.05;

    /// <summary>How often a new player does what the guide asks. With the hand alone the tutorial would hardly move.</summary>
    private const double ObedienceChance = 0.2;

    /// <summary>Level 1 is a new player. The others stand at, or just before, the unlocking of something.</summary>
    private static readonly int[] Levels = [1, 5, 7, 10, 1, 14, 17, 20, 25, 32, 50];

    private readonly int seed;
    private readonly SoakReport report;
    private readonly Random dice;
    private readonly TestGame game;
    private readonly TestGame friend;
    private readonly RandomHand hand;
    private readonly Mishaps mishaps;
    private readonly BodyWatch bodies;
    private readonly Desktop.Frame frame = new();
    /// <summary>
    /// Counts from 1 and is shown in failures; those of the closing restart carry count + 1.
    /// </summary>
    private int actions;
    private int linesRead;

    public PointerRound(int seed, SoakReport report)
    {
        (this.seed, this.report, dice) = (seed, report, new Random(seed));
        // Seeds 0 to 10 walk the list once; seed 15 gives index 4, a new player again.
        var level = Levels[seed % Levels.Length];
        var clock = new VirtualClock();
        clock.Now += TimeSpan.FromHours(dice.Next(24 * 14));
        var setup = new TestSetup { Seed = seed, Clock = clock, Cloud = new MemoryCloud(clock) };

        friend = TestGame.AtLevel(18, player => player.DisplayName = "Next Door", setup).GoOnline();
        friend.OpenStall();
        friend.Sell(Resource.Egg, advertise: true);

        // In one round of three, another game links the hand's account name on the same cloud and
        // is closed before the game under test starts.
        if (dice.Next(3) == 0)
        {
            using var oldDevice = TestGame.AtLevel(12, setup: setup).GoOnline();
            oldDevice.LinkProvider(CredentialType.GOOGLE_PLAY, RandomHand.AccountName, isNewAccount: true).AwaitOnline();
        }

        game = level == 1 ? TestGame.New(setup) : TestGame.AtLevel(level, SetPurse, setup);
        if (level >= 7 && dice.Next(4) > 0)
        {
            game.GoOnline().Befriend(friend);
        }
        game.ExpectError("");
        bodies = BodyWatch.On(game);
        hand = new RandomHand(game, dice);
        mishaps = new Mishaps(game, friend.UserId, hand, dice, report);
        // Lets a mishap strike in the middle of what the hand is doing, besides those that Act
        // rolls for between actions.
        hand.Interrupted += mishaps.Strike;
        hand.Misaimed += fault => Fail(fault);
        mishaps.Failed += fault => Fail(fault);
    }

    public IEnumerable<Type> ScreensSeen => hand.ScreensSeen;

    public void Play(int count)
    {
        try
        {
            for (actions = 1; actions <= count; actions++)
            {
                Act();
                if (actions % ActionsBetweenChecks == 0)
                {
                    FarmChecks.Faults(game).Concat(bodies.NewFaults()).ToList().ForEach(fault => Fail(fault));
                }
                if (actions % ActionsBetweenRests == 0)
                {
                    Rest();
                }
                ReadLog();
            }
            // Quits once more, so that a deployed farm is compared with its save even if no
            // restart struck before.
            mishaps.Restart(killed: false);
            report.Count("tutorials_finished", Levels[seed % Levels.Length] == 1 && !hand.IsInTutorial ? 1 : 0);
        }
        catch (Exception failure)
        {
            Fail(failure is PlayException ? failure.Message : failure.ToString());
        }
        // Outside the try, so errors logged before an exception or during the closing restart are
        // still reported.
        ReadLog();
    }

    public void Dispose()
    {
        game.Dispose();
        friend.Dispose();
    }

    /// <summary>
    /// A third of the farms are nearly broke, with 0 to 99 coins and 0 to 4 diamonds, a third keep
    /// their purse, and a third are rich.
    /// </summary>
    private void SetPurse(PlayerData player) => (player.Coins, player.Diamonds) = dice.Next(3) switch
    {
        0 => (dice.Next(100), dice.Next(5)),
        1 => (player.Coins, player.Diamonds),
        _ => (500_000, 3000),
    };

    private void Act()
    {
        if (dice.NextDouble() < MishapChance)
        {
            var (runtime, frame, pixels) = (game.Runtime, Time.Frame, Display.Pixels);
            mishaps.Strike();
            // One that plays no frame and leaves the window as it was, such as an outage, leaves the aim that the game holds.
            if (game.Runtime != runtime || Time.Frame != frame || Display.Pixels != pixels)
            {
                hand.Forget();
            }
        }
        // The guide's step comes on top of the hand's own action below, not in its place.
        if (hand.IsInTutorial && dice.NextDouble() < ObedienceChance)
        {
            hand.FollowGuide();
        }
        hand.Act();
        report.Count("actions");
        if (game.Runtime.QuitRequested)
        {
            mishaps.Restart(killed: false);
        }
    }

    /// <summary>Whatever has happened, the player must get back to a farm that answers, even while the cloud stays away.</summary>
    private void Rest()
    {
        friend.Step();
        if (new WayOut(game, hand).Obstacle() is { } obstacle)
        {
            Fail($"No way out: {obstacle}", string.Join(" | ", game.VisibleTexts.TakeLast(20)));
            mishaps.Restart(killed: false);
        }
        frame.Gather(game.Runtime);
        report.Count("rests");
    }

    private void ReadLog()
    {
        for (; linesRead < game.Log.Count; linesRead++)
        {
            if (game.Log[linesRead] is { Severity: Severity.Error, Message: var error } && !(mishaps.HasCutTheCloud && Mishaps.ExplainsError(error)))
            {
                // The first three lines make the failure's text; the fourth to the eighth go along
                // as detail.
                var lines = error.Split('\n');
                Fail(string.Join('\n', lines.Take(3)), string.Join('\n', lines.Skip(3).Take(5)));
            }
        }
    }

    /// <summary>
    /// Adds the seed, the action and the hand's trail, from which the round can be run again. With
    /// SHOT set, seed 3 at action 250 also leaves 3-250.png in that folder.
    /// </summary>
    private void Fail(string what, string detail = "")
    {
        report.Fail(what, $"{detail.Trim()}\n  seed {seed}, action {actions}, after: {string.Join("; ", hand.Trail)}");
        if (Environment.GetEnvironmentVariable("SHOT") is { } shot) Screenshots.Save(game.Runtime, $"{shot}/{seed}-{actions}.png");
    }
}
