/*
 * Strike rolls a number from 0 to 99 and turns it into a clock jump, a restart, a cloud or window
 * event, new stock, a journey or the like, run through Happen. The game, the hand and the dice are
 * shared with PointerRound, so a strike also shifts the rolls that follow it. PointerRound listens
 * to Failed, and asks HasCutTheCloud and ExplainsError which logged errors an outage accounts for.
 */
namespace Quillmoor.Tools;

/// <summary>What befalls a game from outside, at moments that nobody chose: in the middle of a drag, a dialog or a journey.</summary>
public sealed class Mishaps(TestGame game, string friendId, RandomHand hand, Random dice, SoakReport report)
{
    private static readonly TimeSpan[] Jumps = [.. new[] { 0.5, 3, 20, 120, 600, 1500, 12_000 }.Select(TimeSpan.FromMinutes)];
    private static readonly string[] OutageErrors =
        ["Cloud saving failed", "Error on unique id transaction", "[FireAuth]", "[FireStorage]", "[ConflictResolver]"];
    private static readonly Vector2[] Windows = [new(960, 540), new(1280, 720), new(1024, 768), new(2560, 1080)];

    /// <summary>Tells what a mishap has cost the player.</summary>
    public event Action<string>? Failed;

    /// <summary>
    /// Stays true once set, even after the link is released, so outage errors go on being excused
    /// for the rest of the round.
    /// </summary>
    public bool HasCutTheCloud { get; private set; }

    /// <summary>It is one that the game has to log when the cloud is cut off under it.</summary>
    public static bool ExplainsError(string error) => OutageErrors.Any(error.Contains);

    public void Strike()
    {
        game.Use();
        // The bounds add up: 28 to 35 is a jump back, 8 rolls in 100. A roll whose guard fails
        // goes on to the next arm that takes it: 59 while offline becomes a recovery, and 82 at
        // level 50 a windfall.
        switch (dice.Next(100))
        {
            case < 28: Happen("jumps_forward", () => game.Clock.Now += dice.Pick(Jumps)); break;
            case < 36: Happen("jumps_back", () => game.Clock.Now -= dice.Pick(Jumps)); break;
            case < 46: Happen("waits", () => game.Play(dice.Next(3, 30), frameSeconds: 0.25f)); break;
            case < 51: Restart(killed: dice.Next(2) == 0); break;
            case < 59: Happen("outages", CutTheCloud); break;
            case < 60 when MainSceneLogic.instance != null && game.IsOnline: Happen("sign_ins_elsewhere", () => game.Cloud.Set(CloudPaths.LoginDate(game.UserId), 1)); break;
            case < 73: Happen("recoveries", game.Link.Release); break;
            case < 79: Happen("pauses", Minimise); break;
            case < 82: Happen("resizes", () => Display.Pixels = dice.Pick(Windows)); break;
            // Stops rolls from 82 up here, so the arms below can count on a deployed farm and a
            // finished tutorial.
            case < 100 when hand.IsInTutorial || MainSceneLogic.instance is not { IsDeployed: true }: break;
            case < 85 when game.Player.Level < 50: Happen("level_ups", game.GainLevel); break;
            case < 88: Happen("windfalls", Restock); break;
            case < 100 when WayOut.IsAtRest(game) && (GameControl.control.IsVisitor || dice.Next(2) == 0): Happen("journeys", Travel); break;
        }
    }

    /// <summary>Ends the game, with a quit or unwarned, and starts it again.</summary>
    public void Restart(bool killed) => Happen(killed ? "kills" : "restarts", () =>
    {
        if (!killed)
        {
            game.Runtime.Quit();
            if (MainSceneLogic.instance is { IsDeployed: true })
            {
                SaveComparison.Unsaved(game.Player).ToList().ForEach(path => Failed?.Invoke($"Quitting lost a change to {path}."));
            }
        }
        // The quit, if there was one, has already run above, so Relaunch is told of a kill either
        // way.
        game.Relaunch(killed: true, dice.Pick(Jumps));
        hand.PlayUntilPlaced();
    });

    private void Happen(string name, Action mishap)
    {
        hand.Note(name);
        report.Count(name);
        mishap();
    }

    private void CutTheCloud()
    {
        HasCutTheCloud = true;
        dice.Pick<Action>([game.Link.Drop, game.Link.Hold, game.Link.HoldReplies])();
    }

    /// <summary>
    /// Focus goes before the pause and comes back after it, and the clock jumps while the game is
    /// paused.
    /// </summary>
    private void Minimise()
    {
        game.Runtime.SetFocus(false);
        game.Runtime.SetPaused(true);
        game.Clock.Now += dice.Pick(Jumps);
        game.Runtime.SetPaused(false);
        game.Runtime.SetFocus(true);
    }

    /// <summary>Empties the stores or overfills them, or anything between.</summary>
    private void Restock()
    {
        var most = dice.Pick([1, 3, 8, 30]);
        // With most at 1 a balance becomes 0, at 30 it lands between 0 and 29; wheat keeps at
        // least 1.
        game.Player.INV.ToList().ForEach(row => game.With(row.Resource_Def, Math.Max(row.Resource_Def == Resource.Wheat ? 1 : 0, dice.Next(most))));
        AutoSaveManager.ChangesMade = true;
    }

    private void Travel()
    {
        if (GameControl.control.IsVisitor)
        {
            game.Scene.LoadOwnedFarmData();
        }
        else
        {
            game.Scene.LoadVisitorFarmData(game.IsOnline && dice.Next(3) > 0 ? friendId : SO_NPCFarm.MikeId, VisitorDirectToMarket: dice.Next(3) == 0);
        }
    }
}
