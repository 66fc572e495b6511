namespace Quillmoor.Shell;

// While the next lesson waits for a level, the guide is away and the player farms alone; the arrow still shows what can be done.
public sealed partial class Tutorial
{
    /// <summary>Share of the window's edge in which a thing counts as out of view.</summary>
    private const float ViewMargin = 0.1f;

    /// <summary>The chores the lessons taught, the most urgent first.</summary>
    private enum Chore { Unwrap, TakeGoods, CollectEggs, Reap, Feed, Sow }

    /// <param name="IsOpen">True until the player has done it.</param>
    private sealed record Errand(Chore Kind, Vector3 Place, Func<bool> IsOpen, Action Point);

    /// <summary>
    /// Points at one thing to do at a time and stays on it until it is done: a building that has finished rising, goods waiting at a
    /// workshop, eggs, ripe crops, hungry hens and empty fields. What is in view comes before what is not, and the camera goes only to
    /// a risen building or, when nothing in view needs the player, to what does. Panning to other work moves the arrow there.
    /// </summary>
    private IEnumerator<Wait> ShowWhatIsReadyCoRo()
    {
        while (true)
        {
            Errand? errand = null;
            yield return Wait.Until(() => HasTheFloor() && !Input.MouseIsHeld && (errand = NextErrand()) != null);
            if (errand!.Kind == Chore.Unwrap || !IsInView(errand.Place))
            {
                MoveCameraTo(errand.Place, updateStep: false);
            }
            errand.Point();
            // A level-up, a story or a dialog covers the farm; what to do is chosen afresh when it has gone.
            yield return Wait.Until(() => !errand.IsOpen() || IsPassedBy(errand) || !HasTheFloor());
            Screens.arrowGo.Active = false;
        }
    }

    /// <summary>The player has turned to other work in view, away from what was shown; a risen building is shown until unwrapped.</summary>
    private bool IsPassedBy(Errand errand) =>
        errand.Kind != Chore.Unwrap && !IsInView(errand.Place) && NextErrand() is { } other && IsInView(other.Place);

    private Errand? NextErrand()
    {
        var camera = sceneLogic.trCameraCarrier.Position;
        return Errands()
            .OrderBy(errand => errand.Kind != Chore.Unwrap)
            .ThenBy(errand => !IsInView(errand.Place))
            .ThenBy(errand => errand.Kind)
            .ThenBy(errand => Vector3.DistanceSquared(errand.Place, camera))
            .FirstOrDefault();
    }

    private static IEnumerable<Errand> Errands()
    {
        foreach (var building in Node.FindAll<ProductionBuilding>())
        {
            var top = building.Position + Vector3.UnitY * building.Height;
            if (building.IsReadyToUnwrap)
            {
                yield return new(Chore.Unwrap, building.Position, () => building.IsReadyToUnwrap, () => SetTutorialArrowPos(top));
            }
            else if (building.PickableResources.Count > 0)
            {
                yield return new(Chore.TakeGoods, building.Position, () => building.PickableResources.Count > 0, () => SetTutorialArrowPos(top));
            }
        }
        foreach (var hen in Node.FindAll<ResourceGeneratorEntity>())
        {
            if (hen.IsCollectable)
            {
                yield return new(Chore.CollectEggs, hen.Node.Position, () => hen.IsCollectable, () => SetArrowInChiken(hen.Node));
            }
            else if (hen.IsFeedable && InventoryManager.Instance.Get(hen.Data.ResourceRequired.Resource_Def).Balance > 0)
            {
                yield return new(Chore.Feed, hen.Node.Position, () => hen.IsFeedable, () => SetArrowInChiken(hen.Node));
            }
        }
        foreach (var field in Node.FindAll<HarvestGround>())
        {
            var top = field.Position + Vector3.UnitY * CropHeight;
            if (field.readyToHarvest)
            {
                yield return new(Chore.Reap, field.Position, () => field.readyToHarvest, () => SetTutorialArrowPos(top));
            }
            else if (field.Crop == Resource.None && CanSow(field))
            {
                yield return new(Chore.Sow, field.Position, () => field.Crop == Resource.None, () => SetTutorialArrowPos(top));
            }
        }
    }

    private static bool CanSow(HarvestGround field) =>
        field.Data.ProductionData.Any(seed =>
            seed.UnlockLevel <= Player.Level && HelperGameControl.GetInsufficientResourcesRequirements(seed.ProdReq).Count == 0);

    private bool IsInView(Vector3 place)
    {
        var point = sceneLogic.GetCamera().WorldToScreen(place) / Display.Size;
        return point.X is > ViewMargin and < 1 - ViewMargin && point.Y is > ViewMargin and < 1 - ViewMargin;
    }
}
