namespace Quillmoor.Visitors;

// The part that shows a running mission.
public sealed partial class UI_NPCMission
{
    private readonly Speaker report = new();
    private readonly Picture infoPicture = new(size: 104);
    private readonly Label infoTimeText = new Label(Theme.Heading).OneLine();
    private Dialog misionInfoPanel = null!;

    /// <param name="NPC_index">The mission's slot.</param>
    /// <param name="nPCMission">Needed only for a take-over.</param>
    public void ShowUIMissionInfo(SO_NPCEntityMissionData Data_Mission, SO_NPCEntityData npcData, int NPC_index, NPCMission? nPCMission = null)
    {
        report.Show(npcData, HelperGameControl.GetTextForMission(Data_Mission));
        infoPicture.Sprite = Data_Mission.Picture;
        ShowPart(misionInfoPanel);

        // Read once: the slot is wiped when the mission ends, which may happen while this is open.
        var endsAt = GameControl.control.playerData.GRID_ELE.GridEleNPCMissionBase.Missions[NPC_index].TimeMissionAccepted + Data_Mission.Milliseconds;
        StartTask(UIMissionDurationCoRo(() => Data_Mission is SO_NPCEntityMissionData_Takeover takeOver
            ? nPCMission?.TimeLeftForGood(takeOver.MissionResourceData)
            : GameTime.Until(endsAt, Data_Mission.Milliseconds)));
    }

    /// <summary>Tells who has the truck and for how long, if anybody does.</summary>
    public void ShowRunningBorrow()
    {
        foreach (var slot in GameControl.control.playerData.GRID_ELE.GridEleNPCMissionBase.Missions)
        {
            if (slot.State == VisitorMissionState.OnMission && Data_Manager.instance.FindMissionData(slot.Mission) is SO_NPCEntityMissionData_Borrow borrow)
            {
                ShowUIMissionInfo(borrow, Data_Manager.instance.Character(slot.Visitor), slot.Id);
            }
        }
    }

    public void HideUIMissionInfo() => Hide();

    private Dialog BuildInfo() => misionInfoPanel = new Dialog("NPCMission_Assignment", onClose: HideUIMissionInfo, Speaker.DialogWidth)
    {
        report,
        new Panel(Theme.Well)
        {
            new Row(gap: 16) { new Pulse { infoPicture }.Wide(180), new Picture(Icons.Get("clock"), 72), infoTimeText },
        }.Tall(TileHeight).Padded(24, 8).Stretched(Axes.X),
    };

    /// <param name="GetMissionDuration">The milliseconds left; none while the mission waits in a queue.</param>
    private IEnumerator<Wait> UIMissionDurationCoRo(Func<long?> GetMissionDuration)
    {
        for (var left = GetMissionDuration(); left is null or > 0; left = GetMissionDuration())
        {
            infoTimeText.Text = left is { } milliseconds ? TimeText(milliseconds) : LanguageManager.Text("NPCMission_Waiting");
            yield return Wait.Seconds(1);
        }
        infoTimeText.Key = "NPCMission_Accomplished";
    }
}
