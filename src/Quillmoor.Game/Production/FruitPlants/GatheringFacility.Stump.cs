namespace Quillmoor.Production;

// A stump is cleared with a tool. Its record can also say that it asks for help, or has had some; nothing in the game sets either
// any more, but a save that holds them is still shown.
public sealed partial class GatheringFacility : IRemovable
{
    private const float LingerSeconds = 1;
    private const float HelperBubbleHeight = 15;

    private UI_HelpersGatherElem? helperBubble;

    public bool Removed { get; private set; }

    /// <summary>Clears the stump with a tool from the barn, or offers to buy one first.</summary>
    public void RemoveWithResource() => Gathering.WithTool(Data.RemovalResData, Remove);

    /// <summary>What the help sign asks for. Asking is switched off, so it changes nothing.</summary>
    public void SetAsRevivable() { }

    /// <summary>Dismisses the helper's bubble; the record stays as it is.</summary>
    public void AcceptRevive()
    {
        UI_Manager.instance.Hide();
        helperBubble?.Disappear();
    }

    protected override void DestroyGridElementDerived() => helperBubble?.Destroy();

    private void Remove()
    {
        if (Removed || IsDoomed)
        {
            return;
        }
        if (!GameControl.control.CheckDeleteGridElement(Data.RemovalResData.Resource_Def, 1, Data.XP, Position))
        {
            Journal.Error("Removel resource should be avaliable");
            return;
        }
        Removed = true;
        RemoveFromFarm();
        Effects.Puff(Position, Columns);
        AudioManager.Play(AudioManager.instance.harvestFx);
        ShrinkAway.Apply(TrRotator);
        UI_Manager.instance.Hide();
        CallLater(LingerSeconds, DestroyGridElement);
    }

    private void ShowStump()
    {
        ShowPlant("Stump");
        if (Record.RveState == GatheringFac_ReviveState.Revivable)
        {
            SetAsRevivableCallback();
        }
        else if (Record.RveState == GatheringFac_ReviveState.RevivedPendingToAccept && !GameControl.control.IsVisitor)
        {
            ReviveCallback();
        }
    }

    private void SetAsRevivableCallback()
    {
        Node.Layer = Layers.VisitorGridElement;
        StartTask(AskForHelpCoRo(GameControl.control.IsVisitor ? null : Models.Get("HelpSign").Instantiate(Node)));
    }

    private void ReviveCallback()
    {
        ShowPlant("Cycle2");
        var above = Position + Vector3.UnitY * HelperBubbleHeight;
        helperBubble = UI_Manager.instance.ShowGatherEle_HelperUI(Record.RvePyrId, above, AcceptRevive);
    }

    /// <summary>The owner sees a sign that faces them; a visitor sees the stump pulse.</summary>
    private IEnumerator<Wait> AskForHelpCoRo(Node? sign)
    {
        while (!Removed)
        {
            sign?.Yaw = sceneLogic.GetCamera().Node.Yaw;
            Node.LocalScale = new Vector3(sign == null ? 1.1f - 0.1f * MathF.Abs((float)(Time.Elapsed % 2) - 1) : 1);
            yield return Wait.NextFrame;
        }
        sign?.Destroy();
    }
}
