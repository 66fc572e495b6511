/*
 * Spoils the database file of the embedded cloud between two runs in one data folder, then checks
 * that the file is set aside unchanged, the player is told, and play goes on with a new cloud.
 */
using System.Security.Cryptography;

namespace Quillmoor.Game.Tests;

/// <summary>The file of the cloud inside the game, damaged between two starts.</summary>
public sealed class DamagedCloudTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmoor-cloud-").FullName;

    /// <summary>
    /// Builds a new setup at each use, but with the same folder, which is how a later game finds
    /// the earlier one's files.
    /// </summary>
    private TestSetup Setup => new() { DataFolder = folder, EmbeddedCloud = true };

    private string InCloud(string name) => Path.Combine(folder, "cloud", name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("random bytes")]
    [InlineData("cut in half")]
    public void A_cloud_that_cannot_be_read_is_kept_aside_and_a_fresh_one_serves_the_game_and_the_player_is_told_once(string damage)
    {
        // The block disposes the first game before its file is read and overwritten.
        using (var first = TestGame.AtLevel(10, setup: Setup))
        {
            first.GoOnline();
        }
        var bytes = File.ReadAllBytes(InCloud("cloud.db"));
        File.WriteAllBytes(InCloud("cloud.db"), damage == "random bytes" ? RandomNumberGenerator.GetBytes(bytes.Length) : bytes[..(bytes.Length / 2)]);
        var damaged = File.ReadAllBytes(InCloud("cloud.db"));

        using var game = new TestGame(Setup);
        var kept = Path.Combine("cloud", "cloud.db.unreadable1");
        game.PlayUntil(() => game.Shows("cloudNotice_FreshTitle"));
        Assert.True(game.ShowsText(kept));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, kept)));
        game.Tap("cloudNotice_Ok");
        game.Boot().GoOnline();
        // The level cannot come from the unreadable file, so it shows that the farm outlived it.
        Assert.Equal(10, game.Player.Level);

        game.Restart().GoOnline();
        Assert.False(game.Shows("cloudNotice_FreshTitle"));
        // A second numbered file would mean that the fresh cloud was rejected too.
        Assert.False(File.Exists(InCloud("cloud.db.unreadable2")));
    }
}
