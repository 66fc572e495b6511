namespace Quillmoor.Game.Tests.Tools;

public sealed class PlaythroughTests
{
    private const int LastLevel = 9;

    [Fact]
    public void A_new_farm_grows_through_its_first_levels_at_the_intended_pace()
    {
        using var game = TestGame.New();
        var bot = new Bot(game);
        var diary = bot.Diary;

        bot.PlayUntil(() => game.Player.Level >= LastLevel);

        Assert.InRange(diary.Tutorial!.Value.TotalMinutes, 10, 20);
        Assert.InRange(diary.Milestones.Single(reached => reached.Level == 7).Played.TotalMinutes, 45, 80);
        Assert.InRange(diary.Passed.TotalDays, 0.2, 2);
        Assert.DoesNotContain(diary.NeverMade, good => good.UnlockLevel < LastLevel - 1);
        Assert.DoesNotContain(diary.NeverBuilt, kind => kind is SO_GridEle_ProductionBuildingData && MenuOffer.For(kind)!.UnlockLevel < LastLevel);
        Assert.DoesNotContain(diary.StoriesNeverSeen, scene => scene.Level <= LastLevel);
        Assert.Equal(TutStep.DockTalk, diary.LessonsNeverSeen.First());
    }

    /// <summary>The bot gives up when nothing new has happened for two weeks of the farm's time, as when the stall's goods stop selling.</summary>
    [Fact]
    public void A_new_farm_reaches_the_last_level_with_everything_made_built_and_seen()
    {
        // On virtual time the game saves many times a second, and a drive that others are busy with would set the pace.
        using var disk = ScratchDisk.CanMount ? new ScratchDisk(megabytes: 256) : null;
        using var game = TestGame.New(new TestSetup { DataFolder = disk?.Path });
        var bot = new Bot(game);
        var diary = bot.Diary;

        bot.PlayUntil(() => diary.IsComplete);

        Assert.True(diary.Milestones.Single(reached => reached.Level == 12).Coins > 5_000, "The farm earns too little by level 12.");
        Assert.InRange(diary.Played.TotalHours, 60, 130);
    }
}
