namespace Quillmoor.Production;

public sealed partial class HarvestGround : IPlantable
{
    /// <summary>Ends a seed drag's batch of plantings.</summary>
    public void EndSetResInProductionAggregated() => Runtime.Current.State<SowingBatch>().HasSown = false;

    /// <summary>Sows the field if it is empty. False ends the drag: the seeds have run out.</summary>
    public bool AddResourceToProduction(SO_ResourceData sown)
    {
        if (Crop != Resource.None)
        {
            return true;
        }
        if (!TrySpendSeeds(sown))
        {
            return false;
        }
        Record.ResInProd = new StrResource(sown.Resource_Def, GameControl.ServerTime);
        AutoSaveManager.ChangesMade = true;
        StartProduction();
        AudioManager.Play(AudioManager.instance.seedFx);
        GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.RESOURCES_PLANTED);
        return true;
    }

    /// <summary>Running out in the middle of a drag only stops it; having none to begin with offers to buy some.</summary>
    private bool TrySpendSeeds(SO_ResourceData sown)
    {
        var seeds = sown.ProdReq;
        var batch = Runtime.Current.State<SowingBatch>();
        if (ExpenseManager.Instance.TrySpendResources(seeds, Position))
        {
            return batch.HasSown = true;
        }
        if (!batch.HasSown)
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(
                InsufficientResRequestType.Regular, HelperGameControl.GetInsufficientResourcesRequirements(seeds),
                () => AceptProductionOperationWithDiamCallback(sown), cancel: null, seeds);
        }
        EndSetResInProductionAggregated();
        return false;
    }

    private void AceptProductionOperationWithDiamCallback(SO_ResourceData sown)
    {
        AddResourceToProduction(sown);
        EndSetResInProductionAggregated();
    }

    private sealed class SowingBatch
    {
        public bool HasSown { get; set; }
    }
}
