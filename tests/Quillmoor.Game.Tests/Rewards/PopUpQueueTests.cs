namespace Quillmoor.Game.Tests.Rewards;

public class PopUpQueueTests
{
    [Fact]
    public void The_first_pass_opens_six_offers_at_most_and_every_notice()
    {
        using var game = TestGame.AtLevel(5);
        var queue = game.Screens.DialogLayer.Add(new InstantPopUpManager());
        var popUps = Enumerable.Range(0, 9).Select(i => queue.Register(PopUpType.NONE, new Sample(isDue: true), isLeftSide: i < 8)).ToList();

        queue.StartTask(queue.Initialize());
        game.Play(0.1f);

        Assert.Equal([true, true, true, true, true, true, false, false, true], popUps.Select(popUp => popUp.Active));
        Assert.Equal([popUps[8]], game.Widgets<Sample>());
        game.Tap("Close");
        Assert.Equal([popUps[5]], game.Widgets<Sample>());
    }

    [Fact]
    public void A_custom_pass_shows_the_first_that_is_due_and_leaves_the_rest_to_the_next_start_also_those_seen_before()
    {
        using var game = TestGame.AtLevel(5);
        var queue = game.Screens.DialogLayer.Add(new InstantPopUpManager());
        var popUps = new[] { false, true, true }.Select(isDue => queue.Register(PopUpType.NONE, new Sample(isDue))).ToList();
        queue.IntializeFromLoad();
        int endings = 0;

        for (int pass = 1; pass <= 2; pass++)
        {
            queue.onAllPopUpClose += () => endings++;
            queue.StartTask(queue.CustomInitialize());
            game.Play(0.3f);
            Assert.Equal([false, true, false], popUps.Select(popUp => popUp.Active));
            game.Tap("Close");
            game.Play(3);
            Assert.Equal([false, false, false], popUps.Select(popUp => popUp.Active));
            Assert.Equal(pass, endings);
        }
    }

    [Fact]
    public void A_pass_waits_for_a_story_and_gives_way_to_a_level_up()
    {
        using var game = TestGame.AtLevel(12);
        var queue = game.Screens.DialogLayer.Add(new InstantPopUpManager());
        var popUps = new[] { true, true }.Select(isDue => queue.Register(PopUpType.NONE, new Sample(isDue))).ToList();
        var talk = game.Screens.dialogueManager;
        talk.StartDialogue(DialogueManager.NoStory, new("talk_MIKE_0"), DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);

        queue.StartTask(queue.CustomInitialize());
        game.Play(1);
        Assert.Equal([false, false], popUps.Select(popUp => popUp.Active));
        game.Tap(talk);
        game.Play(0.3f);
        Assert.Equal([true, false], popUps.Select(popUp => popUp.Active));
        game.Tap("Close");

        // A pass that a level-up comes before, or that follows one, shows nothing: the screen of the level is enough for now.
        foreach (var afterLevelUp in new[] { false, true })
        {
            game.GainLevel();
            game.PlayUntil(() => game.Shows("lvlProg_Continue"));
            if (!afterLevelUp)
            {
                queue.StartTask(queue.CustomInitialize());
            }
            game.Play(1);
            game.Tap("lvlProg_Continue");
            if (afterLevelUp)
            {
                queue.StartTask(queue.CustomInitialize(afterLevelUp: true));
            }
            game.ReadDialogues();
            game.PlayUntil(() => queue.allPopUpsSeen);
            game.Play(1);
            Assert.Equal([false, false], popUps.Select(popUp => popUp.Active));
        }
    }

    /// <summary>
    /// A pop-up open as a dialogue begins, or opened under a level's screen, is not seen while that lies over it, and comes back
    /// once it ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pop_up_is_not_seen_under_a_dialogue_or_a_level_up_until_it_ends(bool underLevelUp)
    {
        using var game = TestGame.AtLevel(5);
        var queue = game.Screens.DialogLayer.Add(new InstantPopUpManager());
        var popUp = queue.Register(PopUpType.NONE, new Sample(isDue: true));
        var talk = game.Screens.dialogueManager;
        if (underLevelUp)
        {
            game.GainLevel();
            game.PlayUntil(() => game.Shows("lvlProg_Continue"));
            popUp.OpenPopUp();
        }
        else
        {
            popUp.OpenPopUp();
            talk.StartDialogue(DialogueManager.NoStory, new("talk_MIKE_0"), DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
        }

        game.Play(0.3f);
        Assert.False(popUp.IsVisible);
        if (underLevelUp)
        {
            game.Tap("lvlProg_Continue");
        }
        else
        {
            game.Tap(talk);
        }
        game.Play(0.3f);
        Assert.True(popUp.IsVisible);
    }

    [Fact]
    public void A_pop_up_closed_while_a_pass_waits_for_its_first_lets_the_pass_go_on()
    {
        using var game = TestGame.AtLevel(5);
        var queue = game.Screens.DialogLayer.Add(new InstantPopUpManager());
        var popUps = new[] { true, true }.Select(isDue => queue.Register(PopUpType.NONE, new Sample(isDue))).ToList();
        popUps[1].OpenPopUp();

        queue.StartTask(queue.CustomInitialize());
        game.Play(1);
        Assert.Equal([false, true], popUps.Select(popUp => popUp.Active));
        game.Tap("Close");
        game.Play(0.3f);

        Assert.Equal([true, false], popUps.Select(popUp => popUp.Active));
    }

    [Fact]
    public void What_the_player_closed_opens_again_at_a_start_only_with_news()
    {
        using var game = TestGame.AtLevel(5, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        Assert.Equal([PopUpType.GLOBAL_EVENT, PopUpType.LIVE_OPS_ROADMAP_FAIR], OpenAtStart(game));
        CloseAll(game);

        game.Play(20);
        game.Restart(away: TimeSpan.FromSeconds(10));
        Assert.Empty(OpenAtStart(game));
        Assert.True(game.Shows(nameof(PopUpType.WELCOME_PACK)));

        // A day later the farm pack's showing is news, and the piggy bank's first; the season's greeting is not, which comes again
        // with the next season, and the welcome pack, which cannot be bought yet, keeps to its icon.
        game.Restart(away: TimeSpan.FromHours(30));
        var open = OpenAtStart(game);
        Assert.DoesNotContain(PopUpType.WELCOME_PACK, open);
        Assert.DoesNotContain(PopUpType.GLOBAL_EVENT, open);
        Assert.Contains(PopUpType.FARMPACK_OFFER, open);
        CloseAll(game);

        game.Restart(away: TimeSpan.FromDays(100));
        Assert.Contains(PopUpType.GLOBAL_EVENT, OpenAtStart(game));
    }

    [Fact]
    public void What_the_player_closed_opens_again_in_a_pass_one_at_a_time_only_with_news()
    {
        using var game = TestGame.AtLevel(5, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        Assert.Contains(PopUpType.GLOBAL_EVENT, OpenAtStart(game));
        CloseAll(game);
        game.Play(20);

        // The pass that a farm waiting for its first order makes at each start and level, one pop-up after another.
        var manager = game.Screens.uI_InstantPopUpManager;
        manager.StartTask(manager.CustomInitialize());
        var shown = new HashSet<PopUpType>();
        for (var look = 0; look < 40 && !manager.allPopUpsSeen; look++)
        {
            game.Play(1);
            shown.UnionWith(manager.PopUps.Where(entry => entry.popUpBase.Active).Select(entry => entry.PopUpType));
            CloseAll(game);
        }

        Assert.True(manager.allPopUpsSeen);
        Assert.DoesNotContain(PopUpType.GLOBAL_EVENT, shown);
        Assert.DoesNotContain(PopUpType.LIVE_OPS_ROADMAP_FAIR, shown);
    }

    /// <summary>
    /// An offer that the player's level cannot buy yet opens by itself neither at a start nor in a pass, however often the farm is
    /// started: its icon tells of it, and it opens when the player taps that.
    /// </summary>
    [Fact]
    public void An_offer_not_yet_sold_at_the_players_level_opens_only_when_asked()
    {
        using var game = TestGame.AtLevel(4, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        var manager = game.Screens.uI_InstantPopUpManager;
        var shown = new HashSet<PopUpType>();
        for (var start = 0; start < 3; start++)
        {
            shown.UnionWith(OpenAtStart(game));
            CloseAll(game);
            manager.StartTask(manager.CustomInitialize());
            for (var look = 0; look < 40 && !manager.allPopUpsSeen; look++)
            {
                game.Play(1);
                shown.UnionWith(manager.PopUps.Where(entry => entry.popUpBase.Active).Select(entry => entry.PopUpType));
                CloseAll(game);
            }
            game.Restart(away: TimeSpan.FromSeconds(20));
        }
        Assert.Contains(PopUpType.LIVE_OPS_ROADMAP_FAIR, shown);
        Assert.DoesNotContain(PopUpType.WELCOME_PACK, shown);

        game.Tap(nameof(PopUpType.WELCOME_PACK));
        game.Play(0.5f);
        Assert.True(game.Shows<UI_WelcomePack>());
    }

    [Fact]
    public void A_pop_up_that_the_game_was_closed_on_has_been_seen_and_one_that_waited_behind_it_has_not()
    {
        using var game = TestGame.AtLevel(5, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        Assert.Equal([PopUpType.GLOBAL_EVENT, PopUpType.LIVE_OPS_ROADMAP_FAIR], OpenAtStart(game));

        game.Restart();
        Assert.Equal([PopUpType.GLOBAL_EVENT], OpenAtStart(game));
    }

    /// <summary>
    /// A step that the player buys in an open roadmap is no news to him, even when the game is closed before the roadmap: the next
    /// start leaves it shut. A step bought since he last saw it is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_bought_in_a_roadmap_in_front_is_no_news_at_the_next_start(bool closedFirst)
    {
        using var game = TestGame.AtLevel(3, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        CloseAll(game);
        game.Skip(TimeSpan.FromDays(1));
        game.Tap("ToolsRoadmap");
        game.Play(0.3f);
        game.BuyStep(0);
        game.Play(1);
        if (closedFirst)
        {
            game.Tap("Close");
        }

        game.Restart();
        Assert.DoesNotContain(PopUpType.LIVE_OPS_ROADMAP_TOOL, OpenAtStart(game));
    }

    /// <summary>
    /// Level four brings its screen and then the neighbour's gift, and no offer after them: those wait for the first start that does
    /// not come back to the lessons that follow. The welcome pack that the level brings cannot be bought before level six, and keeps
    /// to its icon.
    /// </summary>
    [Fact]
    public void Level_four_brings_its_screen_and_the_neighbours_gift_and_the_offers_wait_for_the_next_start()
    {
        using var game = TestGame.AtLevel(3, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        CloseAll(game);
        (game.Player.PlayerSTATS.TutSteps, game.Player.diamondsReceivedFromMike) = (40, false);
        game.GainLevel();

        var seen = new List<string>();
        for (var look = 0; look < 150; look++)
        {
            game.Play(0.1f);
            var offers = game.Screens.uI_InstantPopUpManager.PopUps.Where(entry => entry.popUpBase.IsVisible).ToList();
            var open = game.Shows("lvlProg_Continue") ? "level" : game.Shows("shell_Claim") ? "gift" : offers.Count > 0 ? $"{offers[0].PopUpType}" : null;
            if (open != null && seen.LastOrDefault() != open)
            {
                seen.Add(open);
            }
            if (open != null && game.Shows("lvlProg_Continue"))
            {
                game.Tap("lvlProg_Continue");
            }
            else if (open == "gift")
            {
                game.Tap("shell_Claim");
            }
            else if (open != null)
            {
                game.Tap("Close");
            }
            else if (game.Screens.dialogueManager.Active)
            {
                game.Tap(game.Screens.dialogueManager);
            }
        }
        Assert.Equal(["level", "gift"], seen);

        // The lesson of the first order has begun, and a start in it takes it up with no offer over it.
        Assert.Equal(TutStep.SendOrder, game.Scene.tutorial.Step);
        game.Restart();
        Assert.Empty(OpenAtStart(game));
        Assert.Equal(TutStep.SendOrder, game.Scene.tutorial.Step);

        game.Scene.tutorial.CheckTutorialState((int)TutStep.MainPartDone);
        game.Restart();
        Assert.Empty(OpenAtStart(game));
        Assert.True(game.Shows(nameof(PopUpType.WELCOME_PACK)));
    }

    /// <summary>
    /// What starts in the lessons held back comes afterwards one a start, in the queue's order, none of it lost and none of it twice;
    /// a start with nothing held back opens all that is due.
    /// </summary>
    [Fact]
    public void Pop_ups_held_back_by_the_lessons_come_one_a_start_afterwards()
    {
        using var game = TestGame.AtLevel(5, player => (player.PreviousOffersDates, player.PlayerSTATS.TutSteps) = (null, (int)TutStep.NamingTalk),
            new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        Assert.Empty(OpenAtStart(game));
        game.Restart();
        Assert.Empty(OpenAtStart(game));

        game.Scene.tutorial.CheckTutorialState((int)TutStep.MainPartDone);
        var shown = new List<PopUpType>();
        for (int start = 0; start < 4; start++)
        {
            game.Restart();
            var open = OpenAtStart(game);
            Assert.True(open.Count <= 1, $"start {start} opened {string.Join(", ", open)}");
            shown.AddRange(open);
            CloseAll(game);
        }
        Assert.Equal([PopUpType.GLOBAL_EVENT, PopUpType.LIVE_OPS_ROADMAP_FAIR], shown);

        game.Restart(away: TimeSpan.FromDays(100));
        Assert.True(OpenAtStart(game).Count > 1);
    }

    private static List<PopUpType> OpenAtStart(TestGame game)
    {
        game.Play(1);
        return [.. game.Screens.uI_InstantPopUpManager.PopUps.Where(entry => entry.popUpBase.Active).Select(entry => entry.PopUpType)];
    }

    private static void CloseAll(TestGame game)
    {
        while (game.Screens.uI_InstantPopUpManager.PopUps.Any(entry => entry.popUpBase.Active))
        {
            game.Tap("Close");
            game.Play(0.5f);
        }
    }

    private sealed class Sample(bool isDue) : InstantPopUpBase
    {
        public override bool CheckConditions(bool ignoreAlreadyinitializeCheck) => isDue;

        protected override Widget Build() => new Dialog(titleKey: null, Close);
    }
}
