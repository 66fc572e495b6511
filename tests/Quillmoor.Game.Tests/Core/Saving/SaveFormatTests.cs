/*
 * Pins down the binary format of SaveFormat: that it agrees with CompatibilityFormatter, which
 * names it writes, and how it treats foreign or damaged bytes. Streams are compared through
 * SampleSave.Outline or NrbfDecoder, so a mistake made alike in SaveFormat's reading and writing
 * still shows. The stored save is the starting point for the damage tests, and Mutate and Swap
 * return altered copies of it.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Quillmoor.Game.Tests.Core;

public class SaveFormatTests
{
    /// <summary>
    /// Read from the folder of the test binaries on each access, so a caller gets an array of its
    /// own.
    /// </summary>
    private static byte[] StoredSave => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Core/Saving/FirstRelease.dat"));

    [Fact]
    public void The_stream_agrees_with_the_compatibility_formatter_in_both_directions()
    {
        var player = SampleSave.Create();
        // At 70,000 characters the string's length prefix takes three bytes, seven bits in each,
        // which the short sample strings do not reach.
        player.remoteGameSettingsJSON = new string('x', 70_000);
        byte[] ours = SaveFormat.Write(player);
        byte[] theirs = CompatibilityFormatter.Write(player);
        var expected = SampleSave.Outline(theirs);

        Assert.Equal(expected, SampleSave.Outline(ours));
        // Theirs is read by SaveFormat here and ours by the other formatter below; both results go
        // through SaveFormat.Write, so the three comparisons share one expected outline.
        Assert.Equal(expected, SampleSave.Outline(SaveFormat.Write(SaveFormat.Read<PlayerData>(theirs))));
        Assert.Equal(expected, SampleSave.Outline(SaveFormat.Write(CompatibilityFormatter.Read(ours))));
    }

    [Fact]
    public void A_stored_save_loses_nothing()
    {
        var rewritten = SampleSave.Outline(SaveFormat.Write(SaveFormat.Read<PlayerData>(StoredSave)));

        // Except works one way: a stored line that is missing after the rewrite fails, while lines
        // for members that the old save did not have are allowed.
        Assert.Empty(SampleSave.Outline(StoredSave).Except(rewritten));
    }

    [Fact]
    public void Records_carry_the_pinned_names()
    {
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFormat.Write(new PlayerData())));
        var roadmap = NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFormat.Write(new ToolsRoadmap(default))));

        Assert.Equal("PlayerData, Quillmoor", root.TypeName.AssemblyQualifiedName);
        // Renaming or reordering these members changes the stream. A private field of a base class
        // carries the class name as a prefix, which keeps the two Version entries apart.
        Assert.Equal(["SerializedIAPCart", "DealsUnderWay", "PurchasesUnderWay", "RemovalsUnderWay", "Version", "ASaveData+Version"], root.MemberNames.Skip(65));
        Assert.Equal("ConnectionManager+CREDENTIAL_TYPE", root.GetClassRecord("credType")!.TypeName.FullName);
        Assert.Equal("System.Collections.Generic.List`1[[StrINVRes, Quillmoor]]", root.GetClassRecord("INV")!.TypeName.FullName);
        // The same prefix separates the two CurrentPrizeIndex fields. Schedule is stored under its
        // backing field's name, so renaming the property would also change the format.
        Assert.Equal(
            ["CurrentPrizeIndex", "ARoadmap+CurrentPrizeIndex", "ARoadmap+_prizesConfigIndex", "ALiveOpData+<Schedule>k__BackingField"],
            roadmap.MemberNames);
    }

    [Fact]
    public void Null_empty_and_shared_stay_what_they_are()
    {
        // One object goes into two lists, so the copy must hold one new rock that both lists point
        // to, not two equal ones.
        var rock = new GridEleOrnament { id = "rock" };
        var player = new PlayerData { Friends = null!, UserId = null!, SalesOnPeriod = [] };
        player.GRID_ELE.GridEleObstacles.Add(rock);
        player.GRID_ELE.GridEleOrnaments.Add(rock);

        var copy = player.Clone();

        Assert.Equal((null!, null!, null, ""), (copy.Friends, copy.UserId, copy.PreviousOffersDates, copy.DisplayName));
        Assert.Empty(copy.INV);
        Assert.Empty(copy.SalesOnPeriod!);
        Assert.NotSame(rock, copy.GRID_ELE.GridEleOrnaments[0]);
        Assert.Same(copy.GRID_ELE.GridEleObstacles[0], copy.GRID_ELE.GridEleOrnaments[0]);
    }

    [Fact]
    public void An_unknown_member_is_skipped_and_a_missing_one_stays_zero()
    {
        // Both names have nine letters, so the length stored before the name still holds and only
        // the name is unknown.
        byte[] save = Swap(SaveFormat.Write(new FortuneWheel { diamCost = 7 }), "spinsLeft", "spinsGone");

        var wheel = SaveFormat.Read<FortuneWheel>(save);

        Assert.Equal((0, 7), (wheel.spinsLeft, wheel.diamCost));
    }

    [Fact]
    public void Only_the_saves_own_records_are_written_or_created()
    {
        byte[] foreignKey = Swap(StoredSave, "Roadmap.FairRoadmap", "Roadmap.RoadmapStep");
        // The first occurrence is left as it is and the later ones are changed.
        byte[] wrongPlace = Swap(StoredSave, "GridEleDock", "GridEleBase", skip: 1);

        // Besides the two swapped saves, this covers a valid stream with another root, a type that
        // is no save record, and no bytes at all. Assert.Throws wants exactly this exception type,
        // so a cast or end-of-stream error that escapes fails the test.
        Assert.All(
            [foreignKey, wrongPlace, SaveFormat.Write(new MiniGames()), CompatibilityFormatter.Write(new Version(1, 2)), []],
            bytes => Assert.Throws<SerializationException>(() => SaveFormat.Read<PlayerData>(bytes)));
        Assert.Throws<SerializationException>(() => SaveFormat.Write(new PlayerData { PendingSaleTransactions = new() { ["a"] = new() } }));
    }

    [Fact]
    public void A_few_bytes_cannot_claim_a_huge_list()
    {
        // The list is empty but its array has a million null slots, which the format writes as one
        // short run record. The stream stays small while it asks the reader for a large array.
        var farm = new GRID_ELE { GridEleObstacles = new(capacity: 1_000_000) };
        byte[] bomb = CompatibilityFormatter.Write(farm);

        Assert.InRange(bomb.Length, 0, 10_000);
        Assert.Contains("more elements", Assert.Throws<SerializationException>(() => SaveFormat.Read<GRID_ELE>(bomb)).Message);
    }

    [Fact]
    public void Damaged_saves_load_or_fail_cleanly_within_a_bounded_allocation()
    {
        const int Mutations = 4000;
        byte[] original = StoredSave;
        // The fixed seed makes a failing round repeatable by its number.
        var random = new Random(1);
        int refused = 0;
        for (int round = 0; round < Mutations; round++)
        {
            byte[] save = Mutate(original, random);
            // This counter only grows and covers this thread alone, so collections do not hide an
            // allocation. It is read after Mutate to leave the copying out.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() => SaveFormat.Read<PlayerData>(save));

            // Success is allowed, since a changed byte may only alter a value; any other exception
            // type is a failure.
            Assert.True(failure is null or SerializationException, $"Round {round}: {failure}");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
            refused += failure is null ? 0 : 1;
        }
        // Between 400 and 3800 rounds must be refused, which shows that the mutations neither miss
        // the reader's checks nor all fail at the first one.
        Assert.InRange(refused, Mutations / 10, Mutations - (Mutations / 20));
    }

    /// <summary>
    /// Returns a damaged copy and leaves the original intact for the next round. The position stays
    /// four bytes short of the end so that an int fits. The cases cut the tail off, join the head
    /// to a tail from elsewhere, write a huge int, or change one byte; the last takes two of the
    /// five numbers and draws from small values half the time.
    /// </summary>
    private static byte[] Mutate(byte[] original, Random random)
    {
        byte[] save = [.. original];
        int at = random.Next(save.Length - sizeof(int));
        switch (random.Next(5))
        {
            case 0:
                return save[..at];
            case 1:
                return [.. save[..at], .. save[random.Next(save.Length)..]];
            case 2:
                BitConverter.TryWriteBytes(save.AsSpan(at), int.MaxValue >> random.Next(8));
                return save;
            default:
                save[at] = (byte)random.Next(random.Next(2) == 0 ? 24 : 256);
                return save;
        }
    }

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so binary data survives the trip through a
    /// string. The first skip occurrences keep the name: with skip 1, three occurrences become
    /// name, replacement, replacement. The name must occur more than skip times, and the
    /// replacement must be as long as the name, because stored lengths are not adjusted.
    /// </summary>
    private static byte[] Swap(byte[] save, string name, string replacement, int skip = 0)
    {
        string[] parts = Encoding.Latin1.GetString(save).Split(name);
        return Encoding.Latin1.GetBytes(
            string.Join(name, parts[..(skip + 1)]) + replacement + string.Join(replacement, parts[(skip + 1)..]));
    }
}
