namespace Quillmoor.Production;

/// <summary>What one repair or upgrade takes once it is paid for, and what it earns.</summary>
/// <param name="Diamonds">To skip the whole wait.</param>
public readonly record struct WorkTerms(int Minutes, int Diamonds, int Xp);

/// <summary>
/// A fixed place that every farm has as a ruin: the mine, the dock and the spots. From its level on it is repaired for coins,
/// waited for, and opened with a tap.
/// </summary>
public abstract class RepairableSite<TRecord, TData> : GridElementLogic<TRecord, TData>
    where TRecord : GridEleBase, new()
    where TData : SO_GridElementData
{
    private TimedTask? repairTask;
    private ConstructionSigns? signs;

    /// <summary>No repair has been paid for yet.</summary>
    public abstract bool IsBroken { get; }

    /// <summary>Work is going on, or is over and waits for its tap.</summary>
    public bool IsUnderConstruction => !IsBroken && WorkStart != 0;

    public bool IsWorking => !IsBroken && WorkStart == 0;

    protected abstract int UnlockLevel { get; }

    /// <summary>The record's game time at which the work began; 0 when there is none.</summary>
    protected abstract long WorkStart { get; set; }

    /// <summary>Coins for the next piece of work.</summary>
    protected abstract int RepairPrice { get; }

    protected abstract ExpenseType RepairExpense { get; }

    /// <summary>Of the work that was last paid for.</summary>
    protected abstract WorkTerms Terms { get; }

    protected virtual string RepairButtonKey => "repair_MineButton";

    protected virtual string LookDuringWork => $"{Data.ModelName}.Repair";

    protected virtual SitePanel BuildPanel => UI_Manager.instance.UI_InstantProducerLogic;

    protected override IUIActivableGridElement uI_Activable => BuildPanel;

    private Construction Work => new(WorkStart, Terms.Minutes * TimeSpan.SecondsPerMinute, Terms.Diamonds);

    public sealed override bool IsDragable() => false;

    public override void ActivateElement_Interface()
    {
        if (!TutorialAllows())
        {
            return;
        }
        if (GameControl.control.playerData.Level < UnlockLevel)
        {
            UI_Manager.instance.ShowUnlockPopUp(LanguageManager.Text($"repair_UnlockLevel{Kind}", UnlockLevel), Data.sprMenuSprite);
        }
        else if (!GameControl.control.IsVisitor)
        {
            AnswerOwner();
        }
    }

    public bool CheckBuildingIsReadyToUse() => Work.IsFinished;

    /// <summary>Pays for the next piece of work and starts it.</summary>
    public void RepairCallback()
    {
        if (IsDoomed || IsUnderConstruction)
        {
            return;
        }
        if (!ExpenseManager.Instance.TrySpendCoins(RepairPrice, Position, RepairExpense))
        {
            UI_Manager.instance.ShowCoinsRequiredPopUp(RepairPrice, InssufficientCoinsCallback);
            return;
        }
        UI_Manager.instance.Hide();
        WorkStart = GameControl.ServerTime;
        OnRepairPaid();
        AutoSaveManager.ChangesMade = true;
        AudioManager.Play(Sounds.StartConstruct);
        Effects.Puff(Position, Columns);
        RestartTask(ref repairTask, RepairCoRo());
    }

    /// <summary>Ends the work for the diamonds that its rest is worth, which is none once its time is over.</summary>
    public void InstantBuildCallback()
    {
        if (!IsUnderConstruction)
        {
            return;
        }
        UI_Manager.instance.Hide();
        if (!GameControl.control.CheckBuildInstant_ProductionBuilding(Terms.Xp, Position, Work.Price))
        {
            UI_Manager.instance.ShowDiamondsPanel();
            return;
        }
        repairTask?.Stop();
        signs?.Clear();
        WorkStart = 0;
        AutoSaveManager.ChangesMade = true;
        ShowLook(Data.ModelName);
        AudioManager.Play(Sounds.ConstructFinish);
        Effects.Puff(Position, Columns);
        OnWorkConfirmed();
        BuildedSuccessCallback();
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        if (IsBroken)
        {
            ShowLook($"{Data.ModelName}.Broken", popIn: false);
        }
        else if (IsUnderConstruction)
        {
            RestartTask(ref repairTask, RepairCoRo());
        }
        else
        {
            BuildedSuccessCallback();
        }
    }

    /// <summary>Notes the payment in the record, after which <see cref="IsBroken"/> must be false.</summary>
    protected abstract void OnRepairPaid();

    /// <summary>The work's time has run out, and it waits for its tap.</summary>
    protected virtual void OnWorkOver()
    {
    }

    /// <summary>The player has opened the finished work; <see cref="BuildedSuccessCallback"/> follows.</summary>
    protected abstract void OnWorkConfirmed();

    /// <summary>The working look is up, on loading or after a piece of work.</summary>
    protected abstract void BuildedSuccessCallback();

    /// <summary>The owner has tapped it, and it is in working order.</summary>
    protected abstract void OpenWorkingSite();

    /// <param name="keyStem">What the keys of the pop-up's title and text begin with.</param>
    protected void OfferWork(string keyStem, string buttonKey)
    {
        UI_Manager.instance.Hide();
        UI_Manager.instance.uI_PopUpRepair.ShowInterface(
            LanguageManager.Text($"{keyStem}Tittle"), LanguageManager.Text($"{keyStem}Main"), LanguageManager.Grouped(RepairPrice),
            LanguageManager.Text(buttonKey), Data.sprMenuSprite, RepairCallback);
    }

    private void AnswerOwner()
    {
        if (IsBroken)
        {
            OfferWork($"repair_{Kind}", RepairButtonKey);
        }
        else if (IsWorking)
        {
            OpenWorkingSite();
        }
        else if (CheckBuildingIsReadyToUse())
        {
            // The parcel becomes the building: a quick second press was aimed at the parcel, not at what it became.
            Input.ClickChangesWhatWasClicked();
            InstantBuildCallback();
        }
        else
        {
            BeginShowingPanel();
            BuildPanel.InitBuilMode(Node, Data.Tittle, InstantBuildCallback);
            Work.ShowOn(BuildPanel);
        }
    }

    private void InssufficientCoinsCallback(bool success)
    {
        if (success)
        {
            RepairCallback();
        }
    }

    private IEnumerator<Wait> RepairCoRo()
    {
        while (!CheckBuildingIsReadyToUse())
        {
            ShowLook(LookDuringWork);
            if (MyState == State.ShowProduction)
            {
                Work.ShowOn(BuildPanel);
            }
            yield return Wait.Seconds(1);
        }
        ShowLook($"{Data.ModelName}.Ready");
        (signs ??= new ConstructionSigns(this)).ShowArrow();
        OnWorkOver();
    }
}
