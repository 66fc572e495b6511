namespace Quillmoor.Shell;

// While the next lesson waits for a level, the guide is away and the player farms alone; the arrow still shows what can be done.
public sealed partial class Tutorial
{
    /// <summary>Share of the window's edge in which a thing counts as out of view.</summary>
    private const float ViewMargin = 0.1f;

    /// <summary>How long the pointer rests before the camera may go to work out of view.</summary>
    private const float CalmSeconds = 1.5f;

    /// <summary>The chores the lessons taught, the most urgent first.</summary>
    private enum Chore { Unwrap, TakeGoods, CollectEggs, Reap, Feed, Sow }

    /// <summary>Points along the arrow, from its tip to its top, at which the head-up display must not lie.</summary>
    private const int ArrowProbes = 4;

    /// <param name="Lift">World units above the place at which the arrow's tip points.</param>
    /// <param name="IsOpen">True until the player has done it.</param>
    private sealed record Errand(Chore Kind, Vector3 Place, float Lift, Func<bool> IsOpen, Action Point)
    {
        public Vector3 Tip => Place + Vector3.UnitY * Lift;
    }

    /// <summary>
    /// Points at one thing to do at a time and stays on it until it is done: a building that has finished rising, goods waiting at a
    /// workshop, eggs, ripe crops, hungry hens and empty fields. What is in view comes before what is not, and panning to other work
    /// takes the arrow there. The camera goes at once to a risen building and, when nothing in view needs the player, to what does
    /// once the player's pointer rests.
    /// </summary>
    private IEnumerator<Wait> ShowWhatIsReadyCoRo()
    {
        while (true)
        {
            Errand? errand = null;
            yield return Wait.Until(() => HasTheFloor() && !Input.MouseIsHeld && (errand = NextErrand()) != null);
            errand!.Point();
            var seen = IsInView(errand);
            if (errand.Kind == Chore.Unwrap)
            {
                MoveCameraTo(errand.Place, updateStep: false);
            }
            else if (!seen)
            {
                yield return Wait.For(CalmCoRo(errand));
                if (errand.IsOpen() && !IsInView(errand) && HasTheFloor())
                {
                    MoveCameraTo(errand.Place, updateStep: false);
                }
            }
            // A level-up, a story or a dialog covers the farm; what to do is chosen afresh when it has gone, and when the player has
            // panned what was in view out of it or under the counters.
            yield return Wait.Until(() => !errand.IsOpen() || IsPassedBy(errand) || !HasTheFloor() || (seen && !IsInView(errand)));
            Screens.arrowGo.Active = false;
        }
    }

    /// <summary>The view is not taken from a player at work: the pointer rests a moment with no panel open.</summary>
    private IEnumerator<Wait> CalmCoRo(Errand errand)
    {
        var calm = 0f;
        yield return Wait.Until(() => !errand.IsOpen() || IsPassedBy(errand) || (calm = IsBusy ? 0 : calm + Time.Delta) >= CalmSeconds);
    }

    private static bool IsBusy =>
        Input.MouseIsHeld || Input.Touches.Count > 0 || Screens.arrowGo.Parent!.Children.Any(panel => panel is ElementPanel { Active: true });

    /// <summary>
    /// A building that has risen comes before any chore, and other work in view before a chore out of it; a risen building is shown
    /// until it is unwrapped.
    /// </summary>
    private bool IsPassedBy(Errand errand) =>
        errand.Kind != Chore.Unwrap && NextErrand() is { } other
        && (other.Kind == Chore.Unwrap || (!IsInView(errand) && IsInView(other)));

    private Errand? NextErrand()
    {
        var camera = sceneLogic.trCameraCarrier.Position;
        return Errands()
            .OrderBy(errand => errand.Kind != Chore.Unwrap)
            .ThenBy(errand => !IsInView(errand))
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
                yield return new(Chore.Unwrap, building.Position, building.Height, () => building.IsReadyToUnwrap, () => SetTutorialArrowPos(top));
            }
            else if (building.PickableResources.Count > 0)
            {
                yield return new(
                    Chore.TakeGoods, building.Position, building.Height, () => building.PickableResources.Count > 0, () => SetTutorialArrowPos(top));
            }
        }
        foreach (var hen in Node.FindAll<ResourceGeneratorEntity>())
        {
            if (hen.IsCollectable)
            {
                yield return new(Chore.CollectEggs, hen.Node.Position, HenHeight, () => hen.IsCollectable, () => SetArrowInChiken(hen.Node));
            }
            else if (hen.IsFeedable && InventoryManager.Instance.Get(hen.Data.ResourceRequired.Resource_Def).Balance > 0)
            {
                yield return new(Chore.Feed, hen.Node.Position, HenHeight, () => hen.IsFeedable, () => SetArrowInChiken(hen.Node));
            }
        }
        foreach (var field in Node.FindAll<HarvestGround>())
        {
            var top = field.Position + Vector3.UnitY * CropHeight;
            if (field.readyToHarvest)
            {
                yield return new(Chore.Reap, field.Position, CropHeight, () => field.readyToHarvest, () => SetTutorialArrowPos(top));
            }
            else if (field.Crop == Resource.None && CanSow(field))
            {
                yield return new(Chore.Sow, field.Position, CropHeight, () => field.Crop == Resource.None, () => SetTutorialArrowPos(top));
            }
        }
    }

    private static bool CanSow(HarvestGround field) =>
        field.Data.ProductionData.Any(seed =>
            seed.UnlockLevel <= Player.Level && HelperGameControl.GetInsufficientResourcesRequirements(seed.ProdReq).Count == 0);

    /// <summary>
    /// The thing stands inside the window's margin, and no counter or button of the head-up display lies over its arrow, where a
    /// click meant for the thing would go to the button instead.
    /// </summary>
    private bool IsInView(Errand errand)
    {
        var camera = sceneLogic.GetCamera();
        var place = camera.WorldToScreen(errand.Place) / Display.Size;
        var tip = camera.WorldToScreen(errand.Tip);
        return place.X is > ViewMargin and < 1 - ViewMargin && place.Y is > ViewMargin and < 1 - ViewMargin
            && !Enumerable.Range(0, ArrowProbes + 1)
                .Any(probe => Screens.IsUnderHud(tip + Vector2.UnitY * TutorialArrow.Reach * probe / ArrowProbes));
    }
}
