using static Quillmoor.Core.GameControl;

namespace Quillmoor.Production;

// One drag of a seed sows field after field, until the seeds run out.
public sealed partial class HarvestGround : IPlantable
{
    /// <summary>Ends a seed drag's batch of plantings.</summary>
    public void EndSetResInProductionAggregated() => control.plantResOperations.Clear();

    /// <summary>Sows the field if it is empty. False ends the drag: the seeds have run out.</summary>
    public bool AddResourceToProduction(SO_ResourceData sown)
    {
        if (Crop != Resource.None)
        {
            return true;
        }
        var answer = CheckSetResInProductionAggregated(sown);
        if (answer == HarvestPlantReturnState.Ok)
        {
            Sow(sown.Resource_Def);
        }
        else if (answer == HarvestPlantReturnState.ShowResourcesRequiredPopUp)
        {
            var missing = HelperGameControl.GetInsufficientResourcesRequirements(sown.ProdReq);
            UI_Manager.instance.ShowResourcesRequiredPopUp(
                InsufficientResRequestType.Regular, missing,
                () => AceptProductionOperationWithDiamCallback(sown), cancel: null, sown.ProdReq);
        }
        return answer == HarvestPlantReturnState.Ok;
    }

    /// <summary>Spends the seeds, if there are enough.</summary>
    private HarvestPlantReturnState CheckSetResInProductionAggregated(SO_ResourceData sown)
    {
        if (ExpenseManager.Instance.TrySpendResources(sown.ProdReq, Position))
        {
            control.plantResOperations.Add(new PlantResOperation($"ge{Record.id}", sown.Resource_Def, ServerTime));
            return HarvestPlantReturnState.Ok;
        }
        if (control.plantResOperations.Count == 0)
        {
            return HarvestPlantReturnState.ShowResourcesRequiredPopUp;
        }
        EndSetResInProductionAggregated();
        return HarvestPlantReturnState.OkStopPlantOperations;
    }

    private void Sow(Resource seed)
    {
        Record.ResInProd = new StrResource(seed, ServerTime);
        AutoSaveManager.ChangesMade = true;
        StartProduction();
        AudioManager.Play(AudioManager.instance.seedFx);
        control.AddStatistic(StrTutorialStats.STATS_TYPE.RESOURCES_PLANTED);
    }

    private void AceptProductionOperationWithDiamCallback(SO_ResourceData sown)
    {
        AddResourceToProduction(sown);
        EndSetResInProductionAggregated();
    }
}
