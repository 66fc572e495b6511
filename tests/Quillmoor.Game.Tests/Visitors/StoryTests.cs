using static Quillmoor.Visitors.DialogueManager;

namespace Quillmoor.Game.Tests;

public sealed class StoryTests
{
    private const int FramesASecond = 60;

    [Fact]
    public void A_story_level_unlocks_its_cast_and_stages_a_typed_scene_whose_guest_stays_for_a_mission()
    {
        using var game = TestGame.AtLevel(8);
        var (box, music, steps) = (game.Screens.dialogueManager, game.Runtime.State<Mixer>().Music, game.Player.GRID_ENT.StorySteps);
        game.LookAt(new Vector3(150, 0, 100));

        CloseLevelUp(game);
        game.PlayUntil(() => box.Active);
        var oscar = game.Find<NPC_OSCAR>();
        Assert.True(Vector3.Distance(game.Scene.trCameraCarrier.Position, oscar.Node.Position) < 1);
        Assert.Equal((Sounds.StoryMusic, true), (music.Clip, box.typingText));

        game.Tap(box);
        Assert.Equal((true, false), (game.Shows("story_oscar_0"), box.typingText));
        game.Tap(box);
        Assert.True(game.Shows("story_oscar_1"));
        game.ReadDialogues();

        Assert.Equal((Sounds.FarmMusic, steps + 1), (music.Clip, game.Player.GRID_ENT.StorySteps));
        Assert.Equal((2, VisitorMissionState.OnMission, 0), (oscar.Slot.Id, oscar.Slot.State, oscar.Slot.RewardEarned.CoinsRew));
        Assert.Single(game.Player.GRID_ENT.NPCsUnlocked, record => record is { NpcEnum: Visitor.OSCAR, missionEnabled: true, ordersEnabled: true });
        Assert.True(game.CanTap("BuildButton"));
    }

    [Fact]
    public void Every_story_plays_to_its_end_and_its_mission_starts_on_the_farm_of_a_beginner()
    {
        using var game = TestGame.AtLevel(4, player => player.GRID_ENT.NPCsUnlocked.Clear());
        game.Player.Level = 40;
        foreach (var scene in StoryScenes.All)
        {
            var story = NPC_Story.LoadStoryConv(scene.Number)!;
            Assert.Equal(scene.Opener, story.enumId[0]);

            NPC_Unlocker.instance.NPCStoryAppear(scene.Opener, scene.Number);
            game.Play(3, frameSeconds: 0.5f);
            // One who is on the farm already takes part where they stand.
            Assert.All(story.enumId.Distinct(), speaker => Assert.Single(Node.FindAll<FarmCharacter>(), character => character.VisitorForLeavingCheck == speaker && !character.IsDoomed));
            game.Screens.dialogueManager.EndDialogue();

            Assert.All(story.strStoryMissions, mission => Assert.Contains(
                game.Scene.NPCMissionBase.GridElement.Missions, slot => slot.Mission == mission.MissionEnum && slot.State == VisitorMissionState.OnMission));
        }
        game.Play(150, frameSeconds: 0.5f);
        Assert.Equal(game.Scene.NPCMissionBase.Missions.ToHashSet<FarmCharacter>(), Node.FindAll<FarmCharacter>().ToHashSet());
    }

    /// <summary>
    /// The chef is still on the road in with an offer when his story comes: he is brought to the gate with the others, and the
    /// view has them all in sight above the dialogue box, not far down the road where the view cannot follow.
    /// </summary>
    [Fact]
    public void A_giver_still_on_the_road_in_comes_to_the_gate_for_his_story()
    {
        using var game = TestGame.AtLevel(5);
        var (box, host) = (game.Screens.dialogueManager, game.Scene.NPCMissionBase);
        var slot = host.GridElement.Missions.First(slot => slot.State == VisitorMissionState.Done);
        var offer = GameControl.control.GenerateVisitorMission_FB(slot.Id, [NPCMissionAvaliables.Of(Data_Manager.instance.Character(Visitor.LEO))], storyMission: false);
        var walking = host.CreateVisitor(offer, isWaiting: false)!;
        game.Play(1);
        Assert.Equal(FarmCharacter.VisitorState.GoingToFarm, walking.State);

        NPC_Unlocker.instance.NPCStoryAppear(Visitor.LEO, 7);
        game.PlayUntil(() => box.Active, limitSeconds: 60);
        game.Play(1);

        var camera = game.View.GetCamera();
        var cast = Node.FindAll<FarmCharacter>().Where(character => !character.IsDoomed && character.VisitorForLeavingCheck is Visitor.LEO or Visitor.FISHERMAN).ToList();
        Assert.Equal(2, cast.Count);
        Assert.All(cast, character =>
        {
            var seen = camera.WorldToScreen(character.Node.Position);
            Assert.True(seen.X > 0 && seen.X < Display.Width && seen.Y > Display.Height / 3 && seen.Y < Display.Height,
                $"{character.VisitorForLeavingCheck} stands at {seen} on the screen.");
        });
    }

    [Fact]
    public void The_first_story_ends_in_the_build_menu()
    {
        using var game = TestGame.AtLevel(2);

        CloseLevelUp(game);
        game.ReadDialogues();

        Assert.True(game.BuildMenu.isPanelActive);
    }

    [Fact]
    public void The_story_of_a_level_gained_on_a_visit_waits_for_the_way_home()
    {
        using var game = TestGame.AtLevel(10);
        game.TravelTo(SO_NPCFarm.MikeId);

        CloseLevelUp(game);
        Assert.False(NPC_Unlocker.instance.IsTelling);
        game.TravelTo();
        game.ReadDialogues();

        Assert.Equal(VisitorMission.PETER_BUFF_AllCrops, game.Player.GRID_ELE.GridEleNPCMissionBase.Missions[^1].Mission);
    }

    [Fact]
    public void A_character_who_gains_a_role_keeps_their_place_in_the_conversation()
    {
        using var game = TestGame.AtLevel(4);
        var cast = game.Player.GRID_ENT.NPCsUnlocked;
        cast[0] = cast[0] with { ConversationStep = 3 };

        NPC_Unlocker.CheckUnlockByLevel(5);
        NPC_Unlocker.CheckUnlockByLevel(5);

        Assert.Equal([Visitor.MIKE, Visitor.SARAH, Visitor.BRUTUS, Visitor.LEO], cast.Select(record => record.NpcEnum));
        Assert.Equal((3, true), (cast[0].ConversationStep, cast[0].missionEnabled));
    }

    [Fact]
    public void Dialogues_of_different_kinds_wait_their_turn_and_only_a_lesson_replaces_a_lesson()
    {
        using var game = TestGame.AtLevel(10);
        var (box, lessonsEnded, steps) = (game.Screens.dialogueManager, 0, game.Player.GRID_ENT.StorySteps);
        game.Screens.tutorial.onNextStep = () => lessonsEnded++;

        box.StartDialogue(NoStory, new("talk_MIKE_0"), DIALOGUE_TYPE.TUTORIAL, Visitor.None);
        box.StartDialogue(2, NPC_Story.LoadStoryConv(2)!, DIALOGUE_TYPE.STORY, Visitor.FISHERMAN);
        box.StartDialogue(NoStory, new("talk_MIKE_1"), DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
        box.StartDialogue(NoStory, new("talk_MIKE_2"), DIALOGUE_TYPE.TUTORIAL, Visitor.None);
        Assert.True(game.Shows("talk_MIKE_2") && game.Shows("character_HENRY"));

        game.Tap(box);
        box.StartDialogue(NoStory, new("talk_MIKE_3"), DIALOGUE_TYPE.TUTORIAL, Visitor.None);
        Assert.Equal((1, true), (lessonsEnded, game.Shows("story_river_0")));
        while (box.dialogueType == DIALOGUE_TYPE.STORY)
        {
            game.Tap(box);
        }
        Assert.Equal((steps + 1, true), (game.Player.GRID_ENT.StorySteps, game.Shows("talk_MIKE_1")));
        game.Tap(box);
        Assert.True(game.Shows("talk_MIKE_3"));
        game.Tap(box);
        Assert.Equal((2, false), (lessonsEnded, box.Active));
    }

    /// <summary>
    /// A story that comes by itself waits for the press that is down and then for the menu that the press opened, however long the
    /// player looks at it; it comes once the menu is closed.
    /// </summary>
    [Fact]
    public void A_story_waits_for_the_press_that_is_down_and_for_the_menu_that_it_opened()
    {
        using var game = TestGame.AtLevel(4);
        var (box, menu) = (game.Screens.dialogueManager, game.Screens.uI_GridElementsMenu);

        game.Press("BuildButton");
        NPC_Unlocker.instance.NPCStoryAppear(Visitor.SARAH, 6);
        game.Play(3);
        Assert.Equal((false, 0), (box.Active, NPC_Unlocker.instance.OnStage.Count()));
        game.Release();
        game.Play(10);
        Assert.Equal((true, false, 0), (menu.isPanelActive, box.Active, NPC_Unlocker.instance.OnStage.Count()));

        menu.BtnGridElementsMenu_HideMenu();
        game.PlayUntil(() => box.Active);
    }

    /// <summary>
    /// The newcomer has come and the view glides to her when the player taps a field where he saw it: the tap is the player's, the
    /// view stays on the field, and she talks only once the field's panel has closed and the hand has rested.
    /// </summary>
    [Fact]
    public void A_tap_on_the_farm_while_the_view_glides_to_a_newcomer_goes_to_what_was_tapped_and_the_story_waits()
    {
        using var game = TestGame.AtLevel(4);
        var (box, camera, field) = LookingAtAField(game);
        var aim = game.PointOf(field);

        NPC_Unlocker.instance.NPCStoryAppear(Visitor.SARAH, 6);
        game.PlayUntil(() => Vector3.Distance(camera.Position, field.Position) > 2);
        QuickHandViewTests.Tap(game, aim);
        game.Play(2 * (float)Attention.ViewRestSeconds);

        Assert.True(game.Shows<ElementPanel>() && !box.Active, "The tap on the field was not answered, or the story opened over it.");
        Assert.True(Vector3.Distance(camera.Position, field.Position) < 2, "The view did not stay on the field that was tapped.");
        game.Screens.Hide();
        game.PlayUntil(() => box.Active);
        Assert.True(Vector3.Distance(camera.Position, NPC_Unlocker.instance.OnStage.First().Node.Position) < 2);
    }

    /// <summary>
    /// The player has left the farm alone and the view sets off to the newcomer by itself. A quick click on the field where he saw
    /// it, made as the glide slides the field from under the pointer, goes to the field as the still view showed it, or to nothing:
    /// never to what slid there.
    /// </summary>
    [Fact]
    public void A_click_as_the_view_sets_off_to_a_newcomer_goes_to_what_the_still_view_showed()
    {
        using var game = TestGame.AtLevel(4);
        var (_, camera, field) = LookingAtAField(game);
        var onField = game.PointsDrawnOn(field, reach: 8, step: 12);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var still = camera.Position;

        NPC_Unlocker.instance.NPCStoryAppear(Visitor.SARAH, 6);
        game.PlayUntil(() => Vector3.Distance(camera.Position, still) > 2);
        var spot = onField.First(point => HitTest.Drawn(point)?.FindAbove<HarvestGround>() != field);
        QuickHandViewTests.Tap(game, spot);

        Assert.True(landed[^1].LetGo || landed[^1].On?.FindAbove<HarvestGround>() == field,
            $"The click went to {(object?)landed[^1].On ?? "the ground"}, which the glide slid there.");
    }

    /// <summary>
    /// The level's screen closes and the player farms on at once, a tap a second on the grass and then one on a field: the newcomer
    /// waits for him, the view stays where he aims all the while, and the field's panel answers its tap. She comes once the panel
    /// has closed and the hand has rested.
    /// </summary>
    [Fact]
    public void A_newcomer_waits_while_the_player_farms_on_after_the_level_s_screen_and_the_view_stays_under_his_hand()
    {
        using var game = TestGame.AtLevel(2);
        var (box, camera, field) = LookingAtAField(game);

        CloseLevelUp(game);
        var (held, farthest, grass) = (camera.Position, 0f, QuickHandViewTests.Grass(game));
        for (var tap = 0; tap < 5; tap++)
        {
            for (var frame = 0; frame < FramesASecond; frame++)
            {
                game.Step();
                farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
            }
            QuickHandViewTests.Tap(game, grass);
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} from under the player's taps.");
        game.Tap(field);
        game.Play(2 * (float)Attention.ViewRestSeconds);

        Assert.True(game.Shows<ElementPanel>() && !box.Active && !NPC_Unlocker.instance.OnStage.Any(), "The field's tap was not answered, or the story came over it.");
        game.Screens.Hide();
        game.PlayUntil(() => box.Active);
    }

    /// <summary>
    /// The level's screen closes, and the player looks about for a few seconds while its rewards fly and land, and then clicks a
    /// field where he saw it: the view has stayed, and the click opens the field. The newcomer comes once he has left the farm
    /// alone for longer, with the field's panel closed.
    /// </summary>
    [Fact]
    public void A_newcomer_waits_while_the_player_looks_about_after_the_level_s_screen_and_his_click_finds_the_field()
    {
        using var game = TestGame.AtLevel(2);
        var (box, camera, field, held, aim) = LevelsScreenClosedOverAField(game);
        var farthest = 0f;
        for (var frame = 0; frame < 9 * FramesASecond / 2; frame++)
        {
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} while the player looked about.");
        QuickHandViewTests.Tap(game, aim);

        Assert.True(game.Shows<ElementPanel>() && !box.Active, "The click on the field was not answered, or the story came over it.");
        game.Screens.Hide();
        game.PlayUntil(() => box.Active);
    }

    /// <summary>
    /// The level's screen closes, and the player keeps his fingers off the buttons but moves the pointer about the farm for a long
    /// while, aiming, and then clicks the field: the view stays under the pointer all the while, the newcomer waits, and the click
    /// opens the field. Once the panel is closed and the pointer rests too, the view sets off to her; a move of the pointer on the
    /// way stops it where it is, and she talks only after both have rested again.
    /// </summary>
    [Fact]
    public void A_newcomer_waits_while_the_pointer_aims_after_the_level_s_screen_and_a_move_on_the_way_stops_the_view()
    {
        using var game = TestGame.AtLevel(2);
        var (box, camera, field, held, aim) = LevelsScreenClosedOverAField(game);
        var farthest = 0f;
        for (var frame = 0; frame < 3 * (int)Attention.LookAboutSeconds * FramesASecond; frame++)
        {
            game.Runtime.Input.Move(aim + new Vector2(MathF.Sin(frame / 20f), MathF.Cos(frame / 30f)) * 200);
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
        }
        Assert.True(farthest < 0.5f && !box.Active, $"The view moved {farthest:0.0} from under the aiming pointer, or the story came.");
        QuickHandViewTests.Tap(game, aim);
        Assert.True(game.Shows<ElementPanel>(), "The click on the field was not answered.");

        game.Screens.Hide();
        game.PlayUntil(() => Vector3.Distance(camera.Position, held) > 2, limitSeconds: 2 * (float)Attention.LookAboutSeconds);
        game.Runtime.Input.Move(aim + new Vector2(100, 0));
        game.Step();
        var stopped = camera.Position;
        game.Play(1);
        Assert.True(Vector3.Distance(camera.Position, stopped) < 0.5f && !box.Active, "The view slid on under a moving pointer, or the story came.");
        game.PlayUntil(() => box.Active, limitSeconds: 3 * (float)Attention.LookAboutSeconds);
    }

    /// <summary>
    /// A story's first sentence types out, after its speaker has come in, at its pace of a letter every 5 ms of play, whether the
    /// frames come sixty a second or ten, as software drawing makes them, and whether the pointer moves every second or rests: a
    /// slow frame shows the letters of its time, not one.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.1f, true)]
    public void A_story_s_sentence_types_out_at_its_pace_whatever_the_frames_and_the_pointer(float frameSeconds, bool pointerMoves)
    {
        const float entranceSeconds = 1, secondsPerLetter = 0.005f;
        using var game = TestGame.AtLevel(4);
        var box = game.Screens.dialogueManager;
        NPC_Unlocker.instance.NPCStoryAppear(Visitor.SARAH, 6);
        game.PlayUntil(() => box.Active);
        var letters = NPC_Story.LoadStoryConv(6)!.sentences[0].Length;

        var played = 0f;
        for (; box.typingText; played += frameSeconds)
        {
            Assert.True(played < 30, "The sentence was still being typed.");
            if (pointerMoves && played % 1 < frameSeconds)
            {
                game.Runtime.Input.Move(Display.Center + new Vector2(played * 40 % 400 - 200, 0));
            }
            game.Step(frameSeconds);
        }

        Assert.InRange(played, entranceSeconds + letters * secondsPerLetter - frameSeconds, entranceSeconds + letters * secondsPerLetter + 2 * frameSeconds);
    }

    /// <summary>
    /// The tip on moving things comes by itself a moment after Leo's scene, as the player taps the truck that is back with its pay:
    /// the press is held over the moment, the tap collects the pay, and the tip comes once the hand has rested.
    /// </summary>
    [Fact]
    public void The_tip_after_a_story_waits_for_a_tap_on_the_truck_and_the_tap_collects_the_pay()
    {
        using var game = TestGame.AtLevel(4, Trade.OrderFarms.Ordering(Resource.Bread)).With(Resource.Bread, 5);
        var truck = game.Board.Truck;
        game.SendOrder(0);
        game.WaitForTruck();
        CloseLevelUp(game);
        game.ReadDialogues();
        game.LookAt(truck.Node.Position);
        var coins = game.Player.Coins;

        game.Play(2.5f);
        game.Press(truck);
        game.Play(1);
        game.Release();

        Assert.Equal((coins + Trade.OrderFarms.Coins, false), (game.Player.Coins, game.Shows<MovingPage>()));
        game.PlayUntil(game.Shows<MovingPage>);
    }

    /// <summary>
    /// A close of the game on the tip's page, or after it before anything was moved, brings the tip again at the next start, with
    /// nothing opening over it; once a building has been moved, a start brings it no more.
    /// </summary>
    [Fact]
    public void The_moving_tip_comes_again_at_a_start_until_something_has_been_moved()
    {
        using var game = TestGame.AtLevel(4, player => player.PreviousOffersDates = null, new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        while (game.Screens.uI_InstantPopUpManager.PopUps.Any(entry => entry.popUpBase.Active))
        {
            game.Tap("Close");
            game.Play(0.5f);
        }
        CloseLevelUp(game);
        game.ReadDialogues();
        game.PlayUntil(game.Shows<MovingPage>);

        foreach (var readFirst in new[] { false, true })
        {
            if (readFirst)
            {
                var ok = game.Widget<TutorialInfoPanel>().Branch().OfType<Button>().Single(button => button is not CloseButton);
                game.PlayUntil(() => game.CanTap(ok));
                game.Tap(ok);
                game.Play(5);
            }
            game.Restart();
            game.PlayUntil(game.Shows<MovingPage>);
            Assert.DoesNotContain(game.Screens.uI_InstantPopUpManager.PopUps, entry => entry.popUpBase.Active);
        }

        var okAgain = game.Widget<TutorialInfoPanel>().Branch().OfType<Button>().Single(button => button is not CloseButton);
        game.PlayUntil(() => game.CanTap(okAgain));
        game.Tap(okAgain);
        game.Move(game.Element(GridElement.Silo), game.FreeCell(2));
        game.Play(1);
        game.Restart();
        game.Play(2 * NPC_Unlocker.MovingTipPatience);
        Assert.False(game.Shows<MovingPage>());
    }

    /// <summary>
    /// A field is being carried out of the build menu, the button still down, when a lesson's talk and then a story's come by
    /// themselves: neither opens over the stroke, and once the field is dropped they come in their turn.
    /// </summary>
    [Fact]
    public void A_dialogue_that_comes_during_a_stroke_from_the_build_menu_waits_for_its_end()
    {
        using var game = TestGame.AtLevel(10);
        var box = game.Screens.dialogueManager;
        var cell = game.FreeCell();
        var data = Data_Manager.instance.Element(GridElement.HarvestGround);

        game.Carry(game.MenuEntry(GridElement.HarvestGround), game.Grid.GetGridPositionForElement(cell.X, cell.Y, data.sizeInInventory.X, data.sizeInInventory.Y));
        box.StartDialogue(NoStory, new("talk_MIKE_0"), DIALOGUE_TYPE.TUTORIAL, Visitor.None);
        box.StartDialogue(2, NPC_Story.LoadStoryConv(2)!, DIALOGUE_TYPE.STORY, Visitor.FISHERMAN);
        game.Play(1);
        Assert.False(box.Active);
        Assert.True(Input.IsDragging);

        game.Release();
        Assert.NotNull(game.Grid.OccupantOf(cell));
        game.Play(0.5f);
        Assert.True(game.Shows("talk_MIKE_0"));
        game.Tap(box);
        Assert.True(game.Shows("story_river_0"));
    }

    /// <summary>
    /// Leo's story is due when the player, quick at his chores, pulls the pasture's card slowly out of the build menu and holds the
    /// button: whether he has looked at the open menu for long, or has just clicked the menu open, and its tab, from the farm he
    /// saw a moment before, as the story's first line came over it unseen. The story neither opens over the stroke nor takes the
    /// pasture from under his hand, whether the frames come sixty a second or three. The pasture is set down where it is let go,
    /// and the story comes once the farm is left alone, from its first line.
    /// </summary>
    [Theory]
    [InlineData(false, 1 / 60f)]
    [InlineData(false, 0.3f)]
    [InlineData(true, 1 / 60f)]
    [InlineData(true, 0.3f)]
    public void A_story_that_is_due_waits_for_a_slow_stroke_out_of_the_build_menu(bool storyCameFirst, float frameSeconds)
    {
        using var game = TestGame.AtLevel(4);
        var box = game.Screens.dialogueManager;
        var input = game.Runtime.Input;
        CloseLevelUp(game);
        if (storyCameFirst)
        {
            game.PlayUntil(() => box.Active, limitSeconds: 4 * (float)Attention.LookAboutSeconds);
            var button = game.PointOf("BuildButton");
            input.Move(button);
            input.Press(button);
            game.Step(frameSeconds);
            input.Release(button);
            game.Step(frameSeconds);
        }
        var entry = game.MenuEntry(GridElement.CowPasture);
        if (!storyCameFirst)
        {
            game.Play(2 * (float)Attention.LookAboutSeconds, frameSeconds);
        }
        Assert.True(game.BuildMenu.isPanelActive && !box.Active, "The build menu is not open, or the story is over it.");
        var data = Data_Manager.instance.Element(GridElement.CowPasture);
        var cell = game.FreeCell(data.sizeInInventory.X);
        var coins = game.Player.Coins;

        var from = game.PointOf(entry);
        input.Move(from);
        input.Press(from);
        game.Step(frameSeconds);
        for (var moved = 0f; moved < 0.15f; moved += frameSeconds)
        {
            input.Move(from + new Vector2(UI_GridElementsMenu.PanelWidth * MathF.Min(1, (moved + frameSeconds) / 0.15f), 0));
            game.Step(frameSeconds);
        }
        for (var held = 0f; held < 2 * Attention.LookAboutSeconds; held += frameSeconds)
        {
            game.Step(frameSeconds);
            Assert.False(box.Active, $"The story came {held:0.00} s into the held stroke.");
        }
        game.MoveTo(game.Grid.GetGridPositionForElement(cell.X, cell.Y, data.sizeInInventory.X, data.sizeInInventory.Y));
        Assert.False(box.Active);
        game.Release();
        Assert.True(game.Grid.OccupantOf(cell) is { } pasture && pasture.GridElementData == data, "The pasture was not set down.");
        Assert.True(game.Player.Coins < coins);

        game.BuildMenu.BtnGridElementsMenu_HideMenu();
        game.PlayUntil(() => box.Active, limitSeconds: 4 * (float)Attention.LookAboutSeconds);
        game.Play(0.5f);
        Assert.True(game.Shows("story_leo_0"), "The story did not start from its first line.");
    }

    /// <summary>
    /// A level gained while the last level's screen is still open, its experience still on its way to the counter, has its story
    /// told when its own screen closes, and only then: told at both closings, its cast would come twice.
    /// </summary>
    [Fact]
    public void The_story_of_a_level_gained_under_the_screen_of_the_last_is_told_once_at_its_own()
    {
        using var game = TestGame.AtLevel(19);
        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);

        game.GainLevel();
        game.Tap("lvlProg_Continue");
        Assert.Equal((21, false), (game.Player.Level, NPC_Unlocker.instance.IsTelling));

        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");
        game.ReadDialogues();
        game.Play(5);
        Assert.False(NPC_Unlocker.instance.IsTelling);
        Assert.Single(Node.FindAll<NPC_BRUTUS>());
        Assert.Single(game.Scene.NPCMissionBase.GridElement.Missions, slot => slot.Mission == VisitorMission.BRUTUS_TAKEOVER_Bakery);
    }

    /// <summary>
    /// A character of a scene who is on the farm already is not put on the stage beside themselves: one who waits takes part
    /// where they stand, and takes the story's mission in place of their offer; one on the way out comes back on stage.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_on_the_farm_is_never_staged_a_second_time(bool leaving)
    {
        using var game = TestGame.AtLevel(21);
        var brutus = game.Giver(VisitorMission.BRUTUS_BORROW_Van1);
        if (leaving)
        {
            game.Scene.NPCMissionBase.ClearMissionAndLeave(brutus, missionCompleted: false);
        }
        game.Play(1);

        NPC_Unlocker.instance.NPCStoryAppear(Visitor.VINCENT, 0);
        game.PlayUntil(() => game.Screens.dialogueManager.Active);
        Assert.Single(Node.FindAll<NPC_BRUTUS>());
        Assert.Equal(leaving, brutus.IsDoomed);
        game.ReadDialogues();
        game.Play(5);
        Assert.Single(Node.FindAll<NPC_BRUTUS>());
        Assert.Single(game.Scene.NPCMissionBase.GridElement.Missions, slot => slot is { Visitor: Visitor.BRUTUS, State: not VisitorMissionState.Done });
        Assert.Contains(game.Scene.NPCMissionBase.GridElement.Missions, slot => slot is { Mission: VisitorMission.BRUTUS_TAKEOVER_Bakery, State: VisitorMissionState.OnMission });
    }

    private static void CloseLevelUp(TestGame game)
    {
        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");
    }

    /// <summary>The dialogue box and the view, looking at the farm's first field.</summary>
    private static (DialogueManager Box, Node Camera, HarvestGround Field) LookingAtAField(TestGame game)
    {
        var field = game.Grid.Elements.OfType<HarvestGround>().First();
        game.LookAt(field.Position);
        return (game.Screens.dialogueManager, game.Scene.trCameraCarrier, field);
    }

    /// <summary>
    /// Looking at a field, the level's screen just closed; where the view stood and where the player saw the field before it closed.
    /// </summary>
    private static (DialogueManager Box, Node Camera, HarvestGround Field, Vector3 Held, Vector2 Aim) LevelsScreenClosedOverAField(TestGame game)
    {
        var (box, camera, field) = LookingAtAField(game);
        var (held, aim) = (camera.Position, game.PointOf(field));
        CloseLevelUp(game);
        return (box, camera, field, held, aim);
    }
}
