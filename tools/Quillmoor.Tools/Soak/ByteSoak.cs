using System.Buffers.Binary;

namespace Quillmoor.Tools;

/// <summary>
/// Changes random bytes of a level-30 save, as a failing disk or a hand at a hex editor does, and starts the game on it with a
/// good backup beside it. Each start must bring back the level-30 farm, mended or from the backup, and stop on no fault of the
/// game's own: whatever the file holds, the start must tell it from a bug.
/// </summary>
public sealed class ByteSoak : ISoak
{
    private const int SideBySide = 8;
    private const int Level = 30;
    private const string Save = "OfflineData.dat";
    private const string Backup = "OfflineData.bck";

    /// <summary>Numbers that a save's ints take in play, and ones beyond any id or size.</summary>
    private static readonly int[] Numbers = [-1, 0, 1, 51, 100, 1_000_000, int.MaxValue, int.MinValue];

    public string Name => "bytes";
    public string Description => "Changes random bytes of a level-30 save before each of that many starts, with a good backup beside it.";
    public int FullSize => 1200;

    private enum Change
    {
        /// <summary>One to four bytes anywhere take random values.</summary>
        Bytes,

        /// <summary>One bit flips.</summary>
        Bit,

        /// <summary>Four bytes anywhere take a number that ints of a save hold.</summary>
        Number,

        /// <summary>Two runs of bytes trade places, as ids and values swapped do.</summary>
        Swap,

        /// <summary>A run of bytes goes missing from the middle.</summary>
        Cut,

        /// <summary>Random bytes are put in.</summary>
        Insert,
    }

    public void Run(int size, int seed, SoakReport report)
    {
        string prepared = Directory.CreateTempSubdirectory("quillmoor-bytes-").FullName;
        try
        {
            PreparedFarms.AtLevel(Level, prepared, new VirtualClock());
            byte[] good = File.ReadAllBytes(Path.Combine(prepared, Save));
            Parallel.For(0, Math.Min(size, SideBySide), lane =>
            {
                var dice = new Random(seed * SideBySide + lane);
                for (var start = lane; start < size; start += SideBySide)
                {
                    var change = Enum.GetValues<Change>()[dice.Next(Enum.GetValues<Change>().Length)];
                    var (damaged, where) = Apply(good, change, dice);
                    StartOn(prepared, damaged, $"start {start}: {change} at {where}", report);
                    report.Count(change.ToString().ToLowerInvariant());
                }
            });
        }
        finally
        {
            Directory.Delete(prepared, recursive: true);
        }
    }

    private static void StartOn(string prepared, byte[] damaged, string round, SoakReport report)
    {
        string folder = Directory.CreateTempSubdirectory("quillmoor-bytes-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(prepared))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }
            File.WriteAllBytes(Path.Combine(folder, Save), damaged);
            // A damaged save is told of in errors; what counts is that the farm comes back.
            using var game = new TestGame(new TestSetup { DataFolder = folder, ExpectedErrors = [""] });
            try
            {
                game.Boot().Play(1);
            }
            catch (PlayException failure)
            {
                report.Fail(StartFault.HasStopped ? $"The start stopped: {FirstFault(game)}" : failure.Message, round);
                return;
            }
            report.Count("starts");
            report.Count(SaveNotices.Told switch
            {
                [] => "unchanged",
                _ when SaveNotices.Told.Any(text => text.Contains(".unreadable")) => "from_backup",
                _ => "mended",
            });
            if (game.Player.Level != Level)
            {
                report.Fail($"The farm came back at level {game.Player.Level}.", round);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string FirstFault(TestGame game) =>
        game.Log.Where(entry => entry.Message.Contains("stopped on a fault")).Select(entry => entry.Message.Split('\n')[0]).FirstOrDefault()
            ?? "no fault logged";

    private static (byte[] Bytes, int At) Apply(byte[] good, Change change, Random dice)
    {
        byte[] bytes = [.. good];
        int at = dice.Next(bytes.Length - 8);
        switch (change)
        {
            case Change.Bytes:
                dice.NextBytes(bytes.AsSpan(at, dice.Next(1, 5)));
                return (bytes, at);
            case Change.Bit:
                bytes[at] ^= (byte)(1 << dice.Next(8));
                return (bytes, at);
            case Change.Number:
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), dice.Pick(Numbers));
                return (bytes, at);
            case Change.Swap:
                int length = dice.Next(1, 9);
                int other = dice.Next(bytes.Length - length);
                byte[] run = bytes[at..(at + length)];
                bytes.AsSpan(other, length).CopyTo(bytes.AsSpan(at));
                run.CopyTo(bytes.AsSpan(other));
                return (bytes, at);
            case Change.Cut:
                return ([.. bytes[..at], .. bytes[(at + dice.Next(1, 9))..]], at);
            default:
                byte[] added = new byte[dice.Next(1, 9)];
                dice.NextBytes(added);
                return ([.. bytes[..at], .. added, .. bytes[at..]], at);
        }
    }
}
