/*
 * Plays the missions that visiting characters offer on the farm through a running TestGame: buffs,
 * take-overs of a building and borrowings of the truck. A test brings a giver with game.Giver,
 * accepts either through the panel or directly with BtnYesCallback, moves time on, and then reads
 * the giver's state and the mission's slot record. Play runs frames, Skip and the clock jump over
 * longer spans, and Restart shows what the saved records alone bring back. Giver objects fetched
 * before a restart are not used after it; the tests look them up again.
 */
using static Quillmoor.Visitors.FarmCharacter;

namespace Quillmoor.Game.Tests;

public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// Length in seconds of one played frame; Play(2, Stride) runs eight of them.
    /// </summary>
    private const float Stride = 0.25f;

    // Nobody is unlocked, so that only the givers whom a test brings are on the farm.
    private readonly TestGame game = TestGame.AtLevel(26, player => player.GRID_ENT.NPCsUnlocked.Clear());

    /// <summary>
    /// Host, Bakery and Slot look their object up at each use, so they stay valid after
    /// game.Restart, where a stored reference would still point into the scene before it.
    /// </summary>
    private NPCMissionBase Host => game.Scene.NPCMissionBase;

    private ProductionBuilding Bakery => game.Element<ProductionBuilding>(GridElement.Bakery);

    private StrMission Slot => Host.GridElement.Missions[0];

    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so every one has its own
    /// game, disposed here.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Accepting only leads to the video: watched to its end it starts the mission, broken off it
    /// sends the giver away.
    /// </summary>
    [Theory]
    [InlineData(true, VisitorState.onMission)]
    [InlineData(false, VisitorState.Leaving)]
    public void A_mission_offered_for_a_video_starts_only_when_that_is_watched(bool watched, VisitorState state)
    {
        var giver = game.Giver(VisitorMission.LUKE_BUFF_Chicken);
        game.TalkTo(giver);
        game.Tap("Mission_Generic_Accept");
        game.WatchVideo(watched);

        Assert.Equal(state, giver.State);
    }

    [Fact]
    public void Every_buff_changes_the_timers_of_what_its_giver_minds_until_its_time_is_up()
    {
        // All passes share one game and its first slot, so each must bring its mission to Done
        // before the next giver can take the slot.
        foreach (var buff in Data_Manager.instance.NPCEntityMission_Data.OfType<SO_NPCEntityMissionData_Buff>())
        {
            var giver = game.Giver(buff.Mission);
            giver.BtnYesCallback();
            var kind = MissionPlan.ElementOf(Slot.TargetId)!.Get_GridEle_Def();
            var offset = MissionBuffs.GetOffsetProduction(kind, GameControl.ServerTime + 1000, GameControl.ServerTime + Countdown.Minute);
            // Only the direction is compared: a ratio above zero must give an offset below zero,
            // and the reverse. The mission stands on both sides so that a failure names the buff.
            Assert.Equal((buff.Mission, -Math.Sign(buff.Ratio)), (buff.Mission, Math.Sign(offset)));

            // The clock stops 4 s short of the end. Two seconds of play leave the buff running
            // with about 2 s to go, and four more carry it past its end.
            game.Clock.Now += TimeSpan.FromMinutes(buff.Duration) - TimeSpan.FromSeconds(4);
            game.Play(2, Stride);
            Assert.Equal(VisitorState.onMission, giver.State);
            game.Play(4, Stride);
            Assert.Equal((VisitorState.Leaving, VisitorMissionState.Done), (giver.State, Slot.State));
        }
    }

    [Fact]
    public void Every_take_over_queues_its_good_and_ends_when_that_is_collected_for_the_giver()
    {
        foreach (var takeOver in Data_Manager.instance.NPCEntityMission_Data.OfType<SO_NPCEntityMissionData_Takeover>())
        {
            var (giver, good) = (game.Giver(takeOver.Mission), takeOver.MissionResourceData);
            giver.BtnYesCallback();
            var (building, icon) = (giver.prodBuilding!, giver.Node.GetInBranch<UI_MissionIcon>().Single());
            // The mission's name must end in the building it takes over, as LEO_TAKEOVER_Bakery
            // does for GridElement.Bakery.
            Assert.EndsWith($"_{building.Get_GridEle_Def()}", takeOver.Mission.ToString());
            game.Play(2, Stride);
            Assert.False(icon.HasEnded);

            game.Skip(TimeSpan.FromMinutes(good.TimeToProduce));
            Assert.True(icon.HasEnded);
            // Opening the building collects the finished good. It goes to the giver, so the
            // player's stock of it stays at 0.
            game.Open(building);
            Assert.Equal((takeOver.Mission, VisitorState.Leaving, 0), (takeOver.Mission, giver.State, game.Stock(good.Resource_Def)));
        }
    }

    [Fact]
    public void A_take_over_waits_for_room_pays_on_acceptance_and_is_not_queued_again_by_a_restart()
    {
        // The wheat goes into bread until the bakery has no room left, so that Leo's first
        // acceptance has to be turned away.
        game.With(Resource.Wheat, 40);
        while (Bakery.CheckForProductionPileSpaceAvaliable() != "")
        {
            game.Make(Resource.Bread, Bakery);
        }
        var (leo, coins) = (game.Giver(VisitorMission.LEO_TAKEOVER_Bakery), game.Player.Coins);
        var reward = Slot.RewardEarned;
        var tools = game.Stock(reward.ResourceRew.Resource_Def);
        Accept(leo);
        Assert.True(game.Shows("NPCMission_missionWait_slotFull"));
        Assert.Equal(coins, game.Player.Coins);

        // One bread's time frees one place, and the same offer, still open after the refusal, can
        // then be accepted.
        game.Skip(TimeSpan.FromMinutes(Data_Manager.instance.Good(Resource.Bread).TimeToProduce));
        Accept(leo);
        Assert.InRange(reward.CoinsRew, 90, 199);
        // The reward is paid on acceptance, before Leo's good is made: the coins and one piece of
        // the resource.
        Assert.Equal((coins + reward.CoinsRew, tools + 1), (game.Player.Coins, game.Stock(reward.ResourceRew.Resource_Def)));

        game.Restart();
        // Bread may still be queued beside it, so only entries of Leo's good are counted; two
        // would mean that the restart queued it again.
        Assert.Single(Bakery.Record.ResInProd, entry => entry.ResDef == Resource.LEO_A);
        game.TalkTo(Host.Missions[0]);
        Assert.True(game.Shows("NPCMission_Waiting"));
    }

    /// <summary>
    /// Turned to the foot of the view, the dish that a take-over's giver works on would lie under the build button, hidden there
    /// and its tap the button's; in every frame it is kept above the button, and a tap on it is the giver's.
    /// </summary>
    [Fact]
    public void The_bubble_of_a_giver_at_work_keeps_clear_of_the_build_button()
    {
        var giver = game.Giver(VisitorMission.LEO_TAKEOVER_Bakery);
        giver.BtnYesCallback();
        var (sign, camera) = (giver.Node.GetInBranch<UI_MissionIcon>().Single(), game.View.GetCamera());
        var picture = sign.Node.GetInBranch<Billboard>().Single();
        var button = game.Widget("BuildButton").ScreenCenter;
        // From afar, as a player sees the whole farm, with the giver's feet in view below the button.
        game.View.ZoomTarget = GameControl.control.MaxZoom;
        // The view is corrected in every frame because the zoom is still under way, and each
        // change of it shifts where the picture and the button meet the ground.
        for (var frame = 0; frame < 20; frame++)
        {
            // Where the picture hangs when nothing is in its way.
            var seen = camera.ScreenToGround(camera.WorldToScreen(sign.Node.Position + Vector3.UnitY * picture.Size / 2))!.Value;
            // Moves the view by the ground distance between the picture's natural place and the
            // button, which puts that place right under the button. Height is left out so that the
            // view only slides.
            game.LookAt(game.View.trCameraCarrier.Position + (seen - camera.ScreenToGround(button)!.Value) with { Y = 0 });

            // Half the picture's height on the screen is the distance from its middle to its top
            // edge, and serves as half the width of the box too.
            var (middle, top) = (camera.WorldToScreen(picture.Node.Position), camera.WorldToScreen(picture.Node.Position + camera.Node.Up * picture.Size / 2));
            var box = ScreenExtent.Around(middle, new Vector2(top.Y - middle.Y));
            Assert.DoesNotContain(game.Screens.HudButtons, part => ScreenExtent.Overlap(box, part));
        }
        Assert.True(game.CanTap(picture.Node));
    }

    [Fact]
    public void A_take_over_whose_good_has_vanished_ends_at_the_next_start()
    {
        game.Giver(VisitorMission.LEO_TAKEOVER_Bakery).BtnYesCallback();
        // Emptying the queue leaves a running mission without its good. The error is announced
        // before the restart because it is raised during it.
        Bakery.Record.ResInProd.Clear();
        game.ExpectError("Resource NOT in production");

        game.Restart();

        Assert.Equal(VisitorMissionState.Done, Slot.State);
        Assert.Single(Host.LeavingMissionsNPC);
    }

    [Theory]
    [InlineData(VisitorMission.OSCAR_BORROW_Van1, false)]
    [InlineData(VisitorMission.OSCAR_BORROW_Van2, true)]
    [InlineData(VisitorMission.BRUTUS_BORROW_Van1, true)]
    public void A_borrower_drives_the_truck_away_and_brings_it_back(VisitorMission mission, bool restarts)
    {
        var giver = game.Giver(mission);
        // A mission that cannot be declined starts without the panel, so only the others are
        // accepted here, and only those count towards the achievement below.
        var isAsked = giver.MissionData!.Declinable;
        if (isAsked)
        {
            Accept(giver);
        }
        game.Play(30, Stride);
        if (restarts)
        {
            game.Restart();
        }
        Assert.False(game.Board.TruckOnOrderBoard);
        Assert.True(Vector3.Distance(game.Board.Truck.Node.Position, FarmMap.TruckPlace) > 100);
        // With the truck away, another mission that borrows it does not meet its requisites.
        Assert.False(HelperGameControl.IsMissionRequisitesAvaliable(VisitorMission.OSCAR_BORROW_Van1, Visitor.OSCAR));
        Assert.Equal(isAsked ? 1 : 0, game.Player.achAggregate.Single(record => record.achievementType == AchievementType.GenerousTransporter).currentScore);

        game.Open(game.Board);
        Assert.True(game.Shows("NPCMission_Assignment"));
        game.Skip(TimeSpan.FromMinutes(10));
        Assert.True(game.Shows("NPCMission_Accomplished"));
        // A minute is enough for the truck to return and the borrower to leave, so that neither a
        // mission icon nor a giver remains.
        game.Play(60, Stride);
        Assert.True(game.Board.TruckOnOrderBoard);
        Assert.Empty(Node.FindAll<UI_MissionIcon>());
        Assert.Empty(Node.FindAll<NPCMission>());
    }

    [Fact]
    public void A_buff_resumes_after_a_restart_and_one_that_ran_out_meanwhile_frees_its_slot_as_of_its_end()
    {
        game.Giver(VisitorMission.LUKE_BUFF_Chicken).BtnYesCallback();
        // Taken before the restarts, because the slot's time is overwritten with the mission's end
        // once it is done. After 47 hours away it must hold this moment, not that of the restart.
        var end = Slot.TimeMissionAccepted + 15 * Countdown.Minute;

        game.Restart(away: TimeSpan.FromMinutes(5));
        var luke = game.Find<NPC_LUKE>();
        game.PlayUntil(() => luke.IsPlaying, limitSeconds: 12);
        game.TalkTo(luke);
        Assert.True(game.ShowsText("Animals produce 50% faster"));

        game.Restart(away: TimeSpan.FromHours(47));
        Assert.Empty(Host.Missions);
        Assert.Equal((VisitorMissionState.Done, end), (Slot.State, Slot.TimeMissionAccepted));

        // Its record stays for two days, and goes when a later buff is accepted.
        game.Giver(VisitorMission.MIKE_BUFF_AllCrops).BtnYesCallback();
        // The 5 minutes, 47 hours and this hour put Luke's acceptance 48 h 5 min back, just over
        // two days, though his buff ended only 47 h 50 min ago. Henry's acceptance therefore finds
        // Luke's record due to go, while Mike's stays.
        game.Skip(TimeSpan.FromHours(1));
        game.Giver(VisitorMission.HENRY_BUFF_Bakery).BtnYesCallback();
        Assert.Equal([VisitorMission.MIKE_BUFF_AllCrops, VisitorMission.HENRY_BUFF_Bakery], Host.GridElement.MissionsBuffs.Select(buff => buff.Mission));
    }

    [Fact]
    public void Givers_are_called_half_an_hour_apart_and_only_with_what_they_may_offer()
    {
        GameControl.control.UnlockNpc([.. CharacterUnlocks.At(4), .. CharacterUnlocks.At(11)]);
        game.Player.Level = 22;
        Host.CallNPCsIn();
        game.Player.Level = 26;
        Assert.Equal(Visitor.PETER, Slot.Visitor);

        // The gap must be exceeded, not just reached: at exactly 30 minutes the call brings
        // nobody, and one millisecond later it brings Brutus.
        game.Clock.Now += TimeSpan.FromMinutes(30);
        Host.CallNPCsIn();
        Assert.Single(Host.Missions);
        game.Clock.Now += TimeSpan.FromMilliseconds(1);
        Host.CallNPCsIn();
        Assert.Equal(VisitorMission.BRUTUS_BORROW_Van1, Host.Missions[1].Slot.Mission);

        var oscar = NPCMissionAvaliables.Of(Data_Manager.instance.Character(Visitor.OSCAR));
        // The bounds are running totals up to 100, so the first mission has a share of 40 and the
        // other three 20 each. Rounding takes out the float error.
        Assert.Equal([40, 60, 80, 100], oscar.Ponds.Select(bound => MathF.Round(bound)));
        Assert.DoesNotContain(VisitorMission.OSCAR_BORROW_Van3, oscar.Missions);
    }

    [Fact]
    public void The_report_of_one_mission_does_not_linger_under_the_next_offer()
    {
        var henry = game.Giver(VisitorMission.HENRY_BUFF_Bakery);
        henry.BtnYesCallback();
        game.TalkTo(henry);
        Assert.True(game.Shows("NPCMission_Assignment"));
        game.Screens.Hide();

        // Henry still holds the first slot, so Sarah gets the second, and her state is read from
        // her own slot below.
        var sarah = game.Giver(VisitorMission.SARAH_DEBUFF_AllCrops, slot: 1);
        game.TalkTo(sarah);

        Assert.False(game.Shows("NPCMission_Assignment"));
        game.Tap("Mission_Generic_Decline");
        Assert.Equal((VisitorState.Leaving, VisitorMissionState.Done), (sarah.State, sarah.Slot.State));
    }

    /// <summary>
    /// Goes through the panel as a player does and asserts nothing itself, since the acceptance may
    /// be refused, as with a full bakery.
    /// </summary>
    private void Accept(NPCMission giver)
    {
        game.TalkTo(giver);
        game.Tap("Mission_Generic_Accept");
    }
}
