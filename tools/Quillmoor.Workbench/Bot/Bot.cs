namespace Quillmoor.Workbench;

/// <summary>
/// Plays a farm as a keen player would who pays nothing and watches no video: one long first evening, then a few short sittings a day.
/// Lessons, pop-ups and purchases go by pointer. Routine work calls what the pointer would, and is charged the time that a hand takes.
/// </summary>
public sealed partial class Bot
{
    /// <summary>The first sitting lasts until the stall opens.</summary>
    private const int LevelOfFirstBreak = Market.UnlockLevel;

    /// <summary>So many days without a new level, or anything else that is new, mean that the farm is stuck.</summary>
    private const int DaysOfPatience = 14;

    private const float LongFrameSeconds = 4;
    private const float LeastRoundSeconds = 20;

    private static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan LongestFirstSitting = TimeSpan.FromHours(4);
    private static readonly int[] SittingHours = [8, 12, 17, 21];

    private readonly TestGame game;
    private readonly TutorialPlayer pupil;

    /// <summary>Of work that has been done, and whose time has not been played yet.</summary>
    private float secondsOwed;

    public Bot(TestGame game) => (this.game, pupil, Diary) = (game.Use(), new TutorialPlayer(game) { MayPan = true, FarmsAlone = false }, new Diary(game));

    public Diary Diary { get; }

    private static Data_Manager Data => Data_Manager.instance;

    private int Level => game.Player.Level;

    /// <summary>Plays until the goal is reached, and throws a <see cref="PlayException"/> when the farm is stuck.</summary>
    public void PlayUntil(Func<bool> goal)
    {
        while (Sit(goal))
        {
            if (game.Clock.Now - Diary.LastNews > TimeSpan.FromDays(DaysOfPatience))
            {
                throw new PlayException($"Nothing new has happened for {DaysOfPatience} days at level {Level}. {DescribeFarm()}");
            }
            TakeBreak();
        }
    }

    private static int Stock(Resource good) => InventoryManager.Instance.Get(good).Balance;

    private static bool HasRoomFor(SO_ResourceData good) => InventoryStorage.Instance.HasEnoughSpace(good.Resource_Def, good.AmountProduced);

    private List<T> All<T>() => [.. game.Grid.Elements.OfType<T>()];

    /// <summary>False when the goal has been reached.</summary>
    private bool Sit(Func<bool> goal)
    {
        var start = game.Clock.Now;
        while (game.Clock.Now - start < (Level < LevelOfFirstBreak ? LongestFirstSitting : SittingLength))
        {
            AttendToScreen();
            if (goal())
            {
                return false;
            }
            PlayRound();
        }
        AttendToScreen();
        return true;
    }

    private void PlayRound()
    {
        var start = game.Clock.Now;
        foreach (var chore in (Action[])[Gather, Trade, Improve, StartWork])
        {
            chore();
            CatchUp();
        }
        Spend(LeastRoundSeconds - (float)(game.Clock.Now - start).TotalSeconds);
        CatchUp();
    }

    private void Spend(float seconds) => secondsOwed += Math.Max(0, seconds);

    private void CatchUp()
    {
        if (secondsOwed > 0)
        {
            game.Screens.Hide();
            game.Play(secondsOwed, secondsOwed / MathF.Ceiling(secondsOwed / LongFrameSeconds));
            secondsOwed = 0;
            AttendToScreen();
        }
    }

    private void TakeBreak()
    {
        var now = game.Clock.Now;
        var midnight = now - now.TimeOfDay;
        var next = SittingHours.Append(SittingHours[0] + TimeSpan.HoursPerDay).Select(hour => midnight.AddHours(hour)).First(time => time > now);
        Diary.NoteBreak(next - now);
        game.Restart(away: next - now);
    }

    private string DescribeFarm() =>
        $"Coins {game.Player.Coins}, diamonds {game.Player.Diamonds}, silo {InventoryStorage.Instance.SiloCapacity}, "
        + $"barn {InventoryStorage.Instance.BarnCapacity}: "
        + string.Join(", ", game.Player.INV.Where(row => row.Balance > 0).Select(row => $"{row.Balance} {row.Resource_Def}"));
}
