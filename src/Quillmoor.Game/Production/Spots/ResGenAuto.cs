/*
 * Runs one piece of gear at a spot through a repeating cycle: a batch waits, becomes collectable,
 * and is replaced by the next. The start of the current batch lives in the spot's record under
 * this gear's index, and Batch is worked out from it on each read. StartBatchAt therefore writes a
 * new entry first, then restarts the waiting task and tells the spot. Initialization must come
 * before anything else, since the owning spot supplies the record, the kind and the good.
 */
namespace Quillmoor.Production;

/// <summary>One rod or trap of a spot. It needs no bait: each batch begins the moment the last one is collected.</summary>
public abstract class ResGenAuto : Component, IClickable
{
    private const float Width = 5.5f;
    private const float Height = 8;

    private UpgradeableProducer spot = null!;
    private TimedTask? productionTask;

    public int entityIndex { get; private set; }

    public bool IsCollectable { get; private set; }

    public Animator Animator { get; private set; } = null!;

    public Countdown Batch => new(GetResourceGenerated(), spot.Record.ResInProd[entityIndex].sProdTime);

    public GridElement GetElementContainerDefinition() => spot.Kind;

    public SO_ResourceData GetResourceGenerated() => spot.Data.ResourceGenerated;

    public void Initialization(UpgradeableProducer owner, int index)
    {
        (spot, entityIndex, Node.Layer) = (owner, index, Layers.ResGenEntity);
        Animator = Models.Get($"{owner.Data.ModelName}.Generator").Instantiate(Node).Get<Animator>()!;
        Node.Add(BoxCollider.Standing(Width, Height, 2 * Width));
        Animator.SetTrigger(Triggers.Waiting);
        // The neighbour's gear is there to be watched, and never catches anything.
        if (!GameControl.control.IsNPCFarm)
        {
            // Picks up from the start time in the record, so a batch whose time ran out while the
            // farm was closed is collectable at the first check.
            StartProduction();
        }
        // The random offset, within one second, keeps neighbouring gear from moving in step.
        Animator.Seconds = Dice.Real(0, 1);
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (GameControl.control.AllowInput)
        {
            spot.ClickFromEntity(entityIndex);
            spot.sceneLogic.SetCameraTarget(Node.Position, ignoreZoom: true);
        }
    }

    /// <summary>False when it has caught nothing yet, or the barn has no room for it.</summary>
    public bool Collect()
    {
        // The flag is tested first because the second test already pays out the catch.
        if (!IsCollectable || !CheckCollectResAutoAggregated())
        {
            return false;
        }
        // Must be cleared before StartBatchAt, which has the spot read it again: left true, the
        // ready icon and the net would stay on.
        IsCollectable = false;
        StartBatchAt(GameControl.ServerTime);
        CollectEntity();
        PlaySoundCollect();
        return true;
    }

    public void InstantProdCallback()
    {
        // A batch that has become ready in the meantime is not charged for.
        if (!IsCollectable && Countdown.TryPay(ProducerPanel.PriceOf(Batch.ShownPrice), Node.Position))
        {
            StartBatchAt(Batch.SkippedStart);
            spot.ActivateElementForNextEntity();
        }
    }

    protected abstract void PlaySoundCollect();

    /// <summary>Pays the catch, if there is room for it.</summary>
    private bool CheckCollectResAutoAggregated() => Gathering.TryCollect(GetResourceGenerated(), Node.Position);

    private void CollectEntity()
    {
        Animator.SetTrigger(Triggers.Collect);
        Effects.Splash(Node.Position);
    }

    private void StartBatchAt(long start)
    {
        spot.UpdateGridEntityProductionState(new StrResource(GetResourceGenerated().Resource_Def, start), entityIndex);
        StartProduction();
        spot.OnGeneratorChanged(this);
    }

    private void StartProduction() => RestartTask(ref productionTask, ResourceInProductionCoRo());

    private IEnumerator<Wait> ResourceInProductionCoRo()
    {
        // Zero still counts as waiting: the batch is ready once Remaining drops below 0, which is
        // looked at once a second.
        while (Batch.Remaining >= 0)
        {
            spot.SendUIInfo(this);
            yield return Wait.Seconds(1);
        }
        IsCollectable = true;
        Animator.SetTrigger(Triggers.Ready);
        spot.OnGeneratorChanged(this);
    }
}
