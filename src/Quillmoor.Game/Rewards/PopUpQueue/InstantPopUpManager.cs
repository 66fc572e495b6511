namespace Quillmoor.Rewards;

/// <summary>The offers and notices that get their chance, in a fixed order, when the player's own farm has been set up.</summary>
public sealed partial class InstantPopUpManager : Widget
{
    public const int MAX_OFFERS_SHOWN = 6;

    /// <summary>At this step the tutorial runs a custom pass in place of the first.</summary>
    private const int CustomPassStep = 40;

    private readonly List<InstantPopUp> popUps = [];
    private int currentPopUp;
    private int _shownCount;
    private TimedTask? pause;

    /// <summary>The pop-up that the player sees, whose news counts as told.</summary>
    private InstantPopUpBase? inFront;

    /// <summary>The news of the pop-up in front as last told, which the player's own doings there, as a step bought, change.</summary>
    private string? toldInFront;

    /// <summary>The pop-up that the last frame showed in front, if any.</summary>
    private InstantPopUpBase? shownInFront;

    public InstantPopUpManager() => this.Covering();

    /// <summary>Raised once when a custom pass ends, and then emptied. Subscribe before the pass starts.</summary>
    public event Action? onAllPopUpClose;

    /// <param name="IsLeftSide">An offer, of which only so many are shown.</param>
    public readonly record struct InstantPopUp(PopUpType PopUpType, InstantPopUpBase popUpBase, bool IsLeftSide);

    public IReadOnlyList<InstantPopUp> PopUps => popUps;

    public UI_PiggyBank PopUpPiggyBank => (UI_PiggyBank)GetPopUp(PopUpType.PIGGY_BANK)!;

    public bool isActive { get; set; } = true;

    /// <summary>How many times the player has closed one of these pop-ups since the farm was set up.</summary>
    public int ClosedCount { get; private set; }

    /// <summary>No custom pass is under way.</summary>
    public bool allPopUpsSeen { get; private set; } = true;

    /// <summary>Appends a pop-up to the queue.</summary>
    public T Register<T>(PopUpType type, T popUp, bool isLeftSide = false) where T : InstantPopUpBase
    {
        popUps.Add(new InstantPopUp(type, popUp, isLeftSide));
        return Add(popUp);
    }

    /// <summary>
    /// The first pass after the game's start: every pop-up that is due and has news opens, all at once. When the start comes back
    /// to a lesson under way, none opens over it: they are only evaluated, as on coming home, which puts up an offer's icon, and
    /// their news is held back. What was held back at earlier starts comes one a start, so that the end of the lessons does not
    /// bring all of it in a row.
    /// </summary>
    public IEnumerator<Wait> Initialize()
    {
        // The loading screen has already given the store all the time it gets.
        yield return Wait.While(() => UI_Manager.instance.cloudsGo.Active);
        if (isActive)
        {
            _shownCount = 0;
            if (GameControl.control.playerData.PlayerSTATS.TutSteps == CustomPassStep)
            {
                yield break;
            }
            if (UI_Manager.instance.tutorial.IsLessonUnderWay || NPC_Unlocker.OwesMovingTip)
            {
                Journal.Info("[InstantPopUpManager] A lesson is under way; the pop-ups wait for the next start");
                popUps.ForEach(entry => Offer(entry, popUp => HoldBackIfDue(entry, popUp.InitializeFromLoad())));
            }
            else
            {
                var heldBackShown = false;
                popUps.ForEach(entry => Offer(entry,
                    popUp => OneHeldBackAStart(entry, popUp.Initialize(ignoreAlreadyinitializeCheck: false) && KeepOpenIfNews(entry), ref heldBackShown)));
            }
        }
        AllPopUpsSeen();
    }

    /// <summary>The pass for coming home: nothing opens.</summary>
    public void IntializeFromLoad()
    {
        _shownCount = 0;
        popUps.ForEach(entry => Offer(entry, popUp => popUp.InitializeFromLoad()));
    }

    /// <summary>
    /// Shows the first pop-up that is due, once nothing else has the player's attention; as at a start, one that the player closed
    /// with nothing new since stays shut. Nothing that comes unasked opens straight after another: the others that are due, and all
    /// of them when a level-up came first, wait for the next start.
    /// </summary>
    /// <param name="afterLevelUp">The pass follows the screen of a level that the player has just closed.</param>
    public IEnumerator<Wait> CustomInitialize(bool afterLevelUp = false)
    {
        if (!isActive)
        {
            yield break;
        }
        (currentPopUp, allPopUpsSeen) = (-1, false);
        RestartTask(ref pause, ShowNextWhenFreeCoRo(afterLevelUp));
        while (!allPopUpsSeen)
        {
            yield return Wait.NextFrame;
        }
        var continuation = onAllPopUpClose;
        onAllPopUpClose = null;
        continuation?.Invoke();
    }

    /// <summary>Moves the pass on when the pop-up it showed is closed. Until it has shown its first, the pass still waits for
    /// the player's attention, and a pop-up that the player opened and closed meanwhile is none of its business.</summary>
    public void ClosePopUp(InstantPopUpBase closed)
    {
        if (popUps.Find(entry => entry.popUpBase == closed) is { popUpBase: not null } seen)
        {
            ClosedCount++;
            RememberSeen(seen);
        }
        if (!allPopUpsSeen && currentPopUp >= 0 && popUps[currentPopUp].popUpBase == closed)
        {
            pause?.Stop();
            popUps.Skip(currentPopUp + 1).ToList().ForEach(HoldBack);
            AllPopUpsSeen();
        }
    }

    /// <summary>Opens a pop-up that the player did not ask for, once nothing else has their attention.</summary>
    public void ShowWhenFree(PopUpType popUpType) => StartTask(ShowWhenFreeCoRo(popUpType));

    public InstantPopUpBase? GetPopUp(PopUpType t) => popUps.Find(entry => entry.PopUpType == t).popUpBase;

    public void ShowAlreadyInitializePopUp(PopUpType popUpType) => GetPopUp(popUpType)?.OpenPopUp();

    public void InitializeCustomPopUp(PopUpType t) => GetPopUp(t)?.Initialize(ignoreAlreadyinitializeCheck: true);

    public void CloseActivePopUp() => popUps.Find(entry => entry.popUpBase.Active).popUpBase?.Close();

    /// <summary>
    /// Of several that are open, the player sees one at a time, and none behind a sheet of the device's, a level-up or a dialogue,
    /// such as the lesson's that begins after the start has opened its pop-ups: its title would lie over theirs. What has been in
    /// front of the player has told its news, even if the game is closed on it before the player closes it, and so has what the
    /// player did there; what waited behind it has not. One that came by itself and now shows, as the next when the one before is
    /// closed or what covered it goes, comes under a hand that may be on its way to what lay there.
    /// </summary>
    protected override void OnLateUpdate()
    {
        bool covered = SystemSheet.IsOpen || UI_Manager.Existing is { } screens
            && (screens.dialogueManager.Active || screens.uI_LevelProgression.IsShowingLevelUp);
        InstantPopUpBase? shown = null;
        for (int i = popUps.Count - 1; i >= 0; i--)
        {
            if (popUps[i].popUpBase is { Active: true } open)
            {
                if (!covered && (open != inFront || open.News != toldInFront))
                {
                    (inFront, toldInFront) = (open, open.News);
                    RememberSeen(popUps[i]);
                }
                if (!covered)
                {
                    shown = open;
                }
                (open.Alpha, covered) = (covered ? 0 : 1, true);
            }
        }
        if (!covered)
        {
            inFront = null;
        }
        if (shown != shownInFront && shown is { CameByItself: true })
        {
            Input.CameOver(shown);
        }
        shownInFront = shown;
    }

    /// <summary>The pop-up of a custom pass waits for a story or a dialog that came up meanwhile, and gives way to a level-up.</summary>
    private IEnumerator<Wait> ShowNextWhenFreeCoRo(bool afterLevelUp)
    {
        var levelUpCame = afterLevelUp;
        yield return Wait.Until(() =>
        {
            levelUpCame |= UI_Manager.Existing is not { } screens || screens.uI_LevelProgression.IsShowingLevelUp
                || MainSceneLogic.instance is { } farm && farm.AnnouncedLevel < GameControl.control.playerData.Level;
            return UI_Manager.Existing is not { } free || Attention.IsFree(free);
        });
        if (levelUpCame)
        {
            Journal.Info("[InstantPopUpManager] A level-up came first; the pop-ups wait for the next start");
            popUps.ForEach(HoldBack);
            AllPopUpsSeen();
            yield break;
        }
        ShowNextPopUp();
    }

    private IEnumerator<Wait> ShowWhenFreeCoRo(PopUpType popUpType)
    {
        yield return Attention.UntilFree();
        ShowAlreadyInitializePopUp(popUpType);
    }

    private void ShowNextPopUp()
    {
        while (++currentPopUp < popUps.Count)
        {
            var entry = popUps[currentPopUp];
            Journal.Info($"ShowNextPopUp {entry.PopUpType}");
            if (Offer(entry, popUp => popUp.Initialize(ignoreAlreadyinitializeCheck: true) && KeepOpenIfNews(entry)) && entry.popUpBase.Active)
            {
                return;
            }
        }
        AllPopUpsSeen();
    }

    private bool Offer(InstantPopUp entry, Func<InstantPopUpBase, bool> evaluate)
    {
        bool shown = !(entry.IsLeftSide && _shownCount >= MAX_OFFERS_SHOWN) && evaluate(entry.popUpBase);
        if (shown && entry.IsLeftSide)
        {
            _shownCount++;
        }
        return shown;
    }

    /// <summary>
    /// A pop-up that the player closed with nothing new since, or one that may not open by itself, stays shut at this start; its
    /// icon, if it has one, stays.
    /// </summary>
    private static bool KeepOpenIfNews(InstantPopUp entry)
    {
        if (!entry.popUpBase.OpensByItself)
        {
            Journal.Info($"[InstantPopUpManager] {entry.PopUpType} does not open by itself");
            entry.popUpBase.Active = false;
        }
        else if (entry.popUpBase.News is { } news && Preferences.GetString(SeenKey(entry.PopUpType), fallback: "") == news)
        {
            Journal.Info($"[InstantPopUpManager] {entry.PopUpType} has no news since it was closed");
            entry.popUpBase.Active = false;
        }
        return true;
    }

    /// <summary>
    /// A pop-up held back at an earlier start opens at this one only if no other held back has opened before it; the rest stay held
    /// back for the starts after, with their icons. One that is not due or has no news any more waits for nothing.
    /// </summary>
    private static bool OneHeldBackAStart(InstantPopUp entry, bool isDue, ref bool heldBackShown)
    {
        if (Preferences.GetInt(HeldBackKey(entry.PopUpType)) == 1 && isDue && entry.popUpBase.Active)
        {
            if (heldBackShown)
            {
                Journal.Info($"[InstantPopUpManager] {entry.PopUpType} was held back and waits for a later start");
                entry.popUpBase.Active = false;
                return true;
            }
            heldBackShown = true;
        }
        Preferences.Delete(HeldBackKey(entry.PopUpType));
        return isDue;
    }

    private static bool HoldBackIfDue(InstantPopUp entry, bool isDue)
    {
        if (isDue)
        {
            HoldBack(entry);
        }
        return isDue;
    }

    /// <summary>Not evaluated, or evaluated without opening: whatever news it has is held back for a later start.</summary>
    private static void HoldBack(InstantPopUp entry) => Preferences.Set(HeldBackKey(entry.PopUpType), 1);

    private static void RememberSeen(InstantPopUp entry)
    {
        if (entry.popUpBase.News is { } news)
        {
            Preferences.Set(SeenKey(entry.PopUpType), news);
        }
    }

    /// <summary>This device's memory of what a pop-up last told the player.</summary>
    private static string SeenKey(PopUpType type) => $"{PreferenceKeys.PopUpSeen} {type}";

    private static string HeldBackKey(PopUpType type) => $"{PreferenceKeys.PopUpHeldBack} {type}";

    private void AllPopUpsSeen()
    {
        allPopUpsSeen = true;
        IAPManager.Instance.InitCompleteCartStatus();
    }
}
