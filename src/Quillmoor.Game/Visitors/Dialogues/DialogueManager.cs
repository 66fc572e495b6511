namespace Quillmoor.Visitors;

/// <summary>
/// The dialogue box. It covers the screen, so that a click anywhere reads on. Dialogues wait their turn, since each has an ending
/// that the game depends on; only the tutorial may interrupt itself.
/// </summary>
public sealed partial class DialogueManager : Screen, IClickable
{
    public const int NoStory = -1;

    private const float EntranceSeconds = 1;
    private const float SecondsPerLetter = 0.005f;

    /// <summary>Less than a frame: the hand is looked at in every frame while a dialogue waits for it.</summary>
    private const float WatchSeconds = 0.001f;

    private readonly List<Request> waiting = [];

    /// <summary>Dialogues that came while a press or a stroke was under way, oldest first.</summary>
    private readonly Queue<Request> handBusy = new();

    /// <summary>A window that the player closes himself was open when the first of those came: the hand's release did not open it.</summary>
    private bool windowBeforeHandBusy;
    private TimedTask? letIn;
    private Request? playing;
    private int nextSentence;
    private Visitor lastNpc;
    private TimedTask? typing;

    public enum DIALOGUE_TYPE
    {
        TUTORIAL,
        STORY,
        CUSTOMDIALOGUE,
    }

    /// <summary>None while the box is closed.</summary>
    public DIALOGUE_TYPE? dialogueType => playing?.Type;

    public bool typingText => typing is { IsRunning: true };

    /// <param name="visitor">Whose portrait opens the dialogue; <see cref="Visitor.None"/> for the guide's.</param>
    /// <param name="comesAgain">
    /// For a dialogue that comes by itself and may as well come later: a press that the player made before he could have seen it
    /// was aimed at the farm, and the dialogue gives way to it, untold, and this is called to bring it again.
    /// </param>
    /// <remarks>
    /// A dialogue never opens over a press or a stroke in progress, such as a building carried out of the build menu: one that
    /// comes meanwhile, by a lesson's step or a story's scene, waits until the hand is free, and then until the window that the
    /// release opened, as the news that the player pressed for, is closed. One that answers a tap opens at once.
    /// </remarks>
    public void StartDialogue(int storyN, Dialogue dialogue, DIALOGUE_TYPE _dialogueType, Visitor visitor, Action? comesAgain = null)
    {
        var request = new Request(dialogue, _dialogueType, visitor, comesAgain);
        if (handBusy.Count > 0 || !Attention.HandIsFree)
        {
            windowBeforeHandBusy = handBusy.Count > 0 ? windowBeforeHandBusy : Attention.IsDialogOpen(UI_Manager.instance);
            handBusy.Enqueue(request);
            letIn ??= CallLater(WatchSeconds, LetInWhenHandIsFree);
            return;
        }
        Start(request);
    }

    private void LetInWhenHandIsFree()
    {
        // Over that window it would take the taps meant for it, read on unread, and lay its speaker's name over the window's title.
        if (!Attention.HandIsFree || (!windowBeforeHandBusy && Attention.IsDialogOpen(UI_Manager.instance)))
        {
            letIn = CallLater(WatchSeconds, LetInWhenHandIsFree);
            return;
        }
        letIn = null;
        while (handBusy.TryDequeue(out var request))
        {
            Start(request);
        }
    }

    private void Start(Request request)
    {
        var isLesson = request.Type == DIALOGUE_TYPE.TUTORIAL;
        waiting.RemoveAll(other => isLesson && other.Type == DIALOGUE_TYPE.TUTORIAL);
        if (playing == null || (isLesson && playing.Type == DIALOGUE_TYPE.TUTORIAL))
        {
            Play(request);
        }
        else
        {
            waiting.Add(request);
        }
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        AudioManager.Play(Sounds.Paper, playOnlyOnce: true);
        var (line, request) = (nextSentence, playing);
        DisplayNextSentence();
        if (playing != null && ReferenceEquals(playing, request) && nextSentence != line)
        {
            // The line that the click brought has just opened: a press that the player made before he could have read it, as the
            // second of a double click, was aimed at the line before, and is let go rather than close this one unread.
            Input.CameOver(this);
        }
    }

    /// <summary>Completes the sentence that is being typed, or else goes on to the next.</summary>
    public void DisplayNextSentence()
    {
        if (playing == null)
        {
            return;
        }
        if (typingText)
        {
            StopTyping();
        }
        else if (nextSentence == playing.Dialogue.sentences.Count)
        {
            EndDialogue();
        }
        else if (playing.Type == DIALOGUE_TYPE.STORY)
        {
            TellSentence(playing.Dialogue, nextSentence++);
        }
        else
        {
            ShowSentence(LanguageManager.Text(playing.Dialogue.sentences[nextSentence++]));
        }
    }

    public void EndDialogue()
    {
        var ended = dialogueType;
        playing = null;
        Hide();
        RunEnding(ended);

        // An ending may have opened a follow-up, which belongs right after it.
        if (playing == null && waiting is [var next, ..])
        {
            waiting.RemoveAt(0);
            Play(next);
        }
    }

    private static void RunEnding(DIALOGUE_TYPE? type)
    {
        var screens = UI_Manager.instance;
        switch (type)
        {
            case DIALOGUE_TYPE.TUTORIAL:
                screens.tutorial.onNextStep?.Invoke();
                break;
            case DIALOGUE_TYPE.STORY:
                NPC_Unlocker.instance.StoryDialogueEnd();
                break;
            case DIALOGUE_TYPE.CUSTOMDIALOGUE when GameControl.control.playerData.Level == NPC_Unlocker.LevelOfBuildingHint:
                screens.Hide();
                screens.ShowGridElementsMenu();
                screens.uI_GridElementsMenu.BtnGridElementsTab_Pushed(UI_GridElementsMenu.FarmTab);
                break;
        }
    }

    private void Play(Request request)
    {
        (playing, nextSentence, lastNpc) = (request, 0, request.Opener);
        if (request.Type == DIALOGUE_TYPE.STORY)
        {
            AudioManager.instance.PlayMusicClip(AudioManager.StoryMusic);
        }
        StopTyping();
        Show();
        // Its first words wait for the speaker to come in: until they show, the player cannot have seen what it says.
        Input.CameOver(this, request.ComesAgain is { } comesAgain ? () => GiveWay(request, comesAgain) : null, EntranceSeconds);
        BringIn(request.Opener);
        DisplayNextSentence();
    }

    /// <summary>Closes the dialogue untold, with none of its ending, as if it had not come yet.</summary>
    private void GiveWay(Request request, Action comesAgain)
    {
        if (!ReferenceEquals(playing, request))
        {
            return;
        }
        StopTyping();
        playing = null;
        Hide();
        comesAgain();
    }

    private void TellSentence(Dialogue story, int index)
    {
        var speaker = story.enumId.ElementAtOrDefault(index);
        var isNewSpeaker = speaker != lastNpc;
        if (isNewSpeaker)
        {
            BringIn(lastNpc = speaker);
        }
        ShowSentence(story.sentences[index]);
        RestartTask(ref typing, DisplayTextInTime(story.sentences[index], isNewSpeaker || index == 0 ? EntranceSeconds : 0));
    }

    private IEnumerator<Wait> DisplayTextInTime(string sentence, float initialTimeWait)
    {
        sentenceText.VisibleLetters = 0;
        if (initialTimeWait > 0)
        {
            yield return Wait.Seconds(initialTimeWait);
        }
        // A letter for each moment of play that has passed, so that a slow frame, as software drawing makes them, shows all the
        // letters of its time rather than one: the sentence takes as long at a few pictures a second as at sixty.
        for (var typed = 0f; sentenceText.VisibleLetters < sentence.Length; typed += Time.Delta)
        {
            sentenceText.VisibleLetters = Math.Max(sentenceText.VisibleLetters + 1, (int)(typed / SecondsPerLetter));
            yield return Wait.NextFrame;
        }
        StopTyping();
    }

    private void StopTyping()
    {
        typing?.Stop();
        sentenceText.VisibleLetters = int.MaxValue;
    }

    private sealed record Request(Dialogue Dialogue, DIALOGUE_TYPE Type, Visitor Opener, Action? ComesAgain = null);
}
