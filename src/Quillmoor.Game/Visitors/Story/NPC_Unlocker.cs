namespace Quillmoor.Visitors;

/// <summary>Grows the cast with the player's level, and stages the scenes that introduce the newcomers.</summary>
public sealed class NPC_Unlocker(MainSceneLogic mainSceneLogic) : Component
{
    public const int LevelOfBuildingHint = 3;

    private const float CameraSeconds = 2.5f;
    private const float SoloYaw = -150;
    private const int BuildingHintDialogue = 19;
    private const int LevelOfMovingTip = 5;
    private const float MovingTipDelay = 3;
    private const int MovingTipLandmark = 40;
    private const int MovingTipPage = 9;

    /// <summary>
    /// Seconds of play after the moving tip's page that the lesson waits for the player to move a building: one who has not tried
    /// by then has let the tip be.
    /// </summary>
    public const float MovingTipPatience = 60;

    private const int LevelOfWelcomePack = 6;
    private const long WelcomePackMilliseconds = 2 * 24 * 60 * 60 * 1000;

    private readonly List<NPCMission> npcsStoryMission = [];
    private readonly List<NPCVisitor> npcsStoryOrders = [];

    /// <summary>Of the cast, givers who were coming or waiting with an offer, and take the story's mission instead.</summary>
    private readonly List<NPCMission> waitingInTheCast = [];
    private TimedTask? staging;

    private readonly PointerRest pointer = new();

    /// <summary>The lesson that follows a level's scene a moment after it, on its way.</summary>
    private TimedTask? followingUp;

    public static NPC_Unlocker instance => Singleton<NPC_Unlocker>.Required;

    public IEnumerable<FarmCharacter> OnStage => [.. npcsStoryMission, .. npcsStoryOrders];

    /// <summary>A scene is waiting for its turn, or is being played.</summary>
    public bool IsTelling => staging is { IsRunning: true } || OnStage.Any();

    /// <summary>
    /// The lesson that follows a scene is on its way, or waits for the player to do what its page showed: what comes unasked, such
    /// as the request for a rating, does not open between the scene and its lesson, nor while the player is at the lesson.
    /// </summary>
    public bool IsFollowingUp => followingUp is { IsRunning: true };

    /// <summary>The moving tip's lesson has not been done: a close of the game or a visit elsewhere leaves it to the next time home.</summary>
    public static bool OwesMovingTip => Preferences.GetInt(PreferenceKeys.MovingTipOwed) == 1;

    private static PlayerData Player => GameControl.control.playerData;

    private static UI_Manager Screens => UI_Manager.instance;

    public static void CheckUnlockByLevel(int level) => GameControl.control.UnlockNpc(CharacterUnlocks.At(level));

    /// <summary>Plays the scene of that level, if it has one.</summary>
    public void CheckStoryStep(int level)
    {
        if (StoryScenes.At(level) is { } scene)
        {
            NPCStoryAppear(scene.Opener, scene.Number);
        }
    }

    public void NPCStoryAppear(Visitor visitor, int storyN)
    {
        if (!IsTelling && NPC_Story.LoadStoryConv(storyN) is { enumId.Count: > 0 } dialogue)
        {
            staging = StartTask(StageCoRo(visitor, dialogue, storyN));
        }
    }

    public void StoryDialogueEnd()
    {
        // One who took part from the gate gives up the offer that they came with for the story's, unless they took it up meanwhile.
        foreach (var giver in waitingInTheCast.Where(giver => giver.State is FarmCharacter.VisitorState.GoingToFarm or FarmCharacter.VisitorState.Waiting))
        {
            mainSceneLogic.NPCMissionBase.ClearMission(giver);
            mainSceneLogic.NPCMissionBase.CallNPCsInForStory(giver);
        }
        foreach (var giver in npcsStoryMission)
        {
            if (giver.StoryMissionToTrigger == VisitorMission.None)
            {
                mainSceneLogic.NPCMissionBase.LeaveFarmFromStory(giver, WayPoints.WayPoint_ExitNorth);
            }
            else
            {
                mainSceneLogic.NPCMissionBase.CallNPCsInForStory(giver);
            }
        }
        npcsStoryOrders.ForEach(visitor => mainSceneLogic.NPCVisitorBase.LeaveFarmFromStory(visitor, WayPoints.WayPoint_ExitNorth));
        ClearStage();
        AudioManager.instance.PlayMusicClip(AudioManager.FarmMusic);
        GameControl.control.UpdateStoryStep_FB();
        FollowUp(Player.Level);
    }

    /// <summary>On the own farm, takes up a lesson that a scene was followed by and that the player has not done.</summary>
    public void TakeUpOwedLesson()
    {
        if (OwesMovingTip && !IsFollowingUp && !GameControl.control.IsVisitor)
        {
            followingUp = StartTask(MovingTipCoRo());
        }
    }

    /// <summary>Drops the scene when the farm is left; it is not played again.</summary>
    public void DestroyBase()
    {
        if (IsTelling)
        {
            // A scene dropped on its way to the gate gives the pointer back.
            Screens.BlockInterface(false);
            mainSceneLogic.cameraLocked = false;
            AudioManager.instance.PlayMusicClip(AudioManager.FarmMusic);
        }
        StopTasks();
        OnStage.ToList().ForEach(character => character.Remove());
        ClearStage();
    }

    protected override void OnCreated() => Singleton<NPC_Unlocker>.Set(this);

    protected override void OnUpdate() => pointer.Watch();

    private IEnumerator<Wait> StageCoRo(Visitor opener, Dialogue dialogue, int storyN)
    {
        while (Screens.dialogueManager.Active)
        {
            yield return Wait.NextFrame;
        }
        while (true)
        {
            // The view glides over the open farm, so it waits as long as the game's other moves that no lesson asks for do.
            yield return Wait.For(TillTheFarmIsLeftAloneCoRo());
            Screens.Hide();
            var (started, since) = (Time.Frame, Time.Elapsed);
            bool aimed() => Input.PressedSince(started) || pointer.MovedSince(since);
            yield return Wait.For(MoveCameraToCoRo(StagePlace(dialogue), until: aimed));
            if (!aimed())
            {
                break;
            }
            // A press or a move of the pointer on the way is the player's, aimed at the farm as he sees it: the view stops there
            // and the scene waits for him.
        }
        // The cast comes in where the view has come, and the view goes on to the first of them if they stood elsewhere.
        var lead = PlaceCast(dialogue);
        mainSceneLogic.SetCameraTarget(mainSceneLogic.InSight(lead.Position), ignoreZoom: false);

        Tell(opener, dialogue, storyN, lead);
    }

    /// <summary>
    /// Not in the middle of the player's own tap or stroke, nor over what he opened: the scene waits for both, until the player has
    /// left the farm alone for longer than he looks about between chores, and the level's rewards have long landed. A pointer on
    /// the move is a hand aiming at the farm as it is, though no button is down yet, and holds it back as well.
    /// </summary>
    private IEnumerator<Wait> TillTheFarmIsLeftAloneCoRo()
    {
        while (!Attention.IsFreeForAStory(Screens) || !Input.HandHasRested(Attention.LookAboutSeconds)
            || !pointer.HasRested(Attention.LookAboutSeconds))
        {
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// From here on the dialogue box keeps the pointer off the farm, and must get the clicks itself. Coming by itself, it may come
    /// under a click already on its way to what lay there, as the cog: it gives way to that click, and the cast waits where it
    /// stands until the farm is left alone again.
    /// </summary>
    private void Tell(Visitor opener, Dialogue dialogue, int storyN, Node lead) => Screens.dialogueManager.StartDialogue(storyN, dialogue,
        DialogueManager.DIALOGUE_TYPE.STORY, opener, comesAgain: () => staging = StartTask(TellAgainCoRo(opener, dialogue, storyN, lead)));

    private IEnumerator<Wait> TellAgainCoRo(Visitor opener, Dialogue dialogue, int storyN, Node lead)
    {
        // The farm's own tune plays under what the click opened, as the settings.
        AudioManager.instance.PlayMusicClip(AudioManager.FarmMusic);
        yield return Wait.For(TillTheFarmIsLeftAloneCoRo());
        mainSceneLogic.SetCameraTarget(mainSceneLogic.InSight(lead.Position), ignoreZoom: false);
        Tell(opener, dialogue, storyN, lead);
    }

    /// <summary>Where the first of the cast comes in: a soloist at the gate, several beside it.</summary>
    private static Vector3 StagePlace(Dialogue dialogue) =>
        WayPoints.entranceWayPoint[dialogue.enumId.Distinct().Count() == 1 ? 0 : 1];

    /// <returns>The first of the cast, whom the camera goes to.</returns>
    private Node PlaceCast(Dialogue dialogue)
    {
        var (speakers, places) = (dialogue.enumId.Distinct().ToList(), WayPoints.entranceWayPoint);
        if (speakers is [var soloist])
        {
            var solo = Enter(soloist, places[0], dialogue);
            solo.Yaw = OnStage.Any() ? SoloYaw : solo.Yaw;
            return solo;
        }
        var cast = speakers.Zip(places.Skip(1), (speaker, place) => Enter(speaker, place, dialogue)).ToList();
        cast.Where(member => OnStage.Any(character => character.Node == member)).ToList().ForEach(member => member.LookAt(places[0]));
        return cast[0];
    }

    /// <summary>
    /// Puts a speaker on the stage, or finds them on the farm: nobody is there twice. One who is on the way out comes back on
    /// stage, and so does a giver still on the road in, whose offer the player has not yet seen: far down the road, where the view
    /// cannot go, they would talk unseen or behind the dialogue box. One who is already there takes part where they are. A giver
    /// who waits with an offer takes the story's mission instead, while one at work or with an order keeps to it.
    /// </summary>
    private Node Enter(Visitor speaker, Vector3 place, Dialogue dialogue)
    {
        foreach (var onTheWay in mainSceneLogic.NPCMissionBase.Missions
            .Where(giver => giver.VisitorForLeavingCheck == speaker && giver.State == FarmCharacter.VisitorState.GoingToFarm).ToList())
        {
            mainSceneLogic.NPCMissionBase.ClearMission(onTheWay);
            onTheWay.Remove();
        }
        FarmCharacter[] present = [.. mainSceneLogic.NPCMissionBase.Missions, .. mainSceneLogic.NPCVisitorBase.Visitors];
        if (present.FirstOrDefault(character => character.VisitorForLeavingCheck == speaker) is { } there)
        {
            var storyMission = dialogue.strStoryMissions.FirstOrDefault(mission => mission.NpcEnum == speaker).MissionEnum;
            if (storyMission != VisitorMission.None
                && there is NPCMission { State: FarmCharacter.VisitorState.GoingToFarm or FarmCharacter.VisitorState.Waiting } waiting)
            {
                waiting.StoryMissionToTrigger = storyMission;
                waitingInTheCast.Add(waiting);
            }
            return there.Node;
        }
        FarmCharacter[] leaving = [.. mainSceneLogic.NPCMissionBase.LeavingMissionsNPC, .. mainSceneLogic.NPCVisitorBase.LeaveVisitorsNPC];
        leaving.Where(character => character.VisitorForLeavingCheck == speaker).ToList().ForEach(character => character.Remove());

        var data = Data_Manager.instance.Character(speaker);
        FarmCharacter character;
        if (MissionGivers.Create(data, mainSceneLogic.NPCMissionBase) is { } giver)
        {
            giver.StoryMissionToTrigger = dialogue.strStoryMissions.FirstOrDefault(mission => mission.NpcEnum == speaker).MissionEnum;
            npcsStoryMission.Add(giver);
            character = giver;
        }
        else
        {
            npcsStoryOrders.Add(FarmCharacter.Create(new NPCVisitor(mainSceneLogic.NPCVisitorBase), data, Node));
            character = npcsStoryOrders[^1];
        }
        character.GetIntoGameStory(place);
        Effects.Puff(character.Node.Position);
        return character.Node;
    }

    /// <summary>
    /// Keeps to where the view may go, so that it does not slide on once the scene hands it back. It stops where it is once
    /// <paramref name="until"/> holds, leaving the view to what the player does there.
    /// </summary>
    private IEnumerator<Wait> MoveCameraToCoRo(Vector3 toPosition, Func<bool> until)
    {
        (var from, toPosition) = (mainSceneLogic.trCameraCarrier.Position, mainSceneLogic.InSight(toPosition));
        // Whatever the view was on its way to before is left behind: a tap on the way sets where it goes after.
        mainSceneLogic.StayWhereItIs();
        mainSceneLogic.cameraLocked = true;
        // The view glides by itself over the open farm: a quick hand goes on clicking what it saw before the view set off.
        Input.GlidesByItself();
        for (float seconds = 0; seconds < CameraSeconds; seconds += Time.Delta)
        {
            if (until())
            {
                mainSceneLogic.cameraLocked = false;
                yield break;
            }
            mainSceneLogic.SetCameraPosition(Vector3.Lerp(from, toPosition, seconds / CameraSeconds));
            yield return Wait.NextFrame;
        }
        mainSceneLogic.SetCameraPosition(toPosition);
        mainSceneLogic.cameraLocked = false;
        mainSceneLogic.SetCameraTarget(toPosition, ignoreZoom: false);
    }

    private void ClearStage()
    {
        waitingInTheCast.Clear();
        npcsStoryMission.Clear();
        npcsStoryOrders.Clear();
    }

    private void FollowUp(int level)
    {
        switch (level)
        {
            case LevelOfBuildingHint:
                Screens.dialogueManager.StartDialogue(
                    DialogueManager.NoStory, Screens.tutorial.dialogues[BuildingHintDialogue], DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
                break;
            case LevelOfMovingTip:
                Preferences.Set(PreferenceKeys.MovingTipOwed, 1);
                followingUp = StartTask(MovingTipCoRo());
                break;
            case LevelOfWelcomePack when GameControl.ServerTime - Player.firstOffer < WelcomePackMilliseconds:
                Screens.uI_InstantPopUpManager.ShowWhenFree(PopUpType.WELCOME_PACK);
                break;
        }
    }

    /// <summary>
    /// The tip comes by itself a moment after the scene, its page over the farm: not over a tap, nor over what the tap opened, nor
    /// while the view still glides to what was tapped, as to the truck whose pay the tap collects. Coming by itself, the page may
    /// come under a click already on its way to what lay there, as the cog: it gives way to that click, and comes again once the
    /// hand rests and the screen is free.
    /// </summary>
    private IEnumerator<Wait> MovingTipCoRo()
    {
        yield return Wait.Seconds(MovingTipDelay);
        AnalyticsService.TrackFTUE(MovingTipLandmark);
        var page = Screens.panelTutorial;
        for (var gaveWay = true; gaveWay;)
        {
            yield return Wait.Until(() => Attention.HandAndScreenAreFree(Screens) && Input.HandHasRested(Attention.HandRestSeconds)
                && !mainSceneLogic.GlidesToTapped);
            gaveWay = false;
            Screens.tutorial.DisplayTutorialInfo(LanguageManager.Text("tuto_stepUIDisplayMoveBuilding"), MovingTipPage);
            Input.CameOver(page, givesWay: () => (gaveWay, page.Active) = (true, false));
            yield return Wait.While(() => page.Active);
        }
        // The page's OK sends the player off to hold a building and move it, which may take him a while of looking about the farm:
        // the lesson goes on until he has lifted one and set it down again.
        var lifted = false;
        for (float seconds = 0; seconds < MovingTipPatience; seconds += Time.Delta)
        {
            if (lifted && !IsAnythingLifted())
            {
                break;
            }
            lifted |= IsAnythingLifted();
            yield return Wait.NextFrame;
        }
        Preferences.Delete(PreferenceKeys.MovingTipOwed);
    }

    private static bool IsAnythingLifted() =>
        GameControl.control.MyGridLogic?.Elements.Any(element => element.MyState == GridElementLogic.State.RegularDrag) == true;
}
