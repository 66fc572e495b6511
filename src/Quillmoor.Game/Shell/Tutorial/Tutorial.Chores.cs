namespace Quillmoor.Shell;

// While the next lesson waits for a level, the guide is away and the player farms alone; the arrow still shows what can be done.
public sealed partial class Tutorial
{
    /// <summary>The name of the node that holds the bubble of goods ready at a pen.</summary>
    private const string ReadyGoodsNode = "Ready goods";

    /// <summary>Of the reach of a bubble of ready goods, how far the arrow stands above its place and then above its middle.</summary>
    private const float BubbleRoom = 0.6f;

    /// <summary>The least share of the camera's up that points up the world, for a view looking almost straight down.</summary>
    private const float MinTilt = 0.3f;

    /// <summary>Share of the window's edge in which a thing counts as out of view.</summary>
    private const float ViewMargin = 0.1f;

    /// <summary>The chores the lessons taught, the most urgent first.</summary>
    private enum Chore { Unwrap, TakeGoods, CollectEggs, Reap, Feed, Sow }

    /// <param name="Height">Where the arrow's tip stands over the thing.</param>
    /// <param name="IsOpen">True until the player has done it.</param>
    private sealed record Errand(Chore Kind, Node Thing, float Height, Func<bool> IsOpen, Action Point)
    {
        public Vector3 Place => Thing.Position;

        public Vector3 Tip => Place + Vector3.UnitY * Height;
    }

    /// <summary>
    /// Points at one thing to do at a time and stays on it until it is done: a building that has finished rising, goods waiting at a
    /// workshop, eggs, ripe crops, hungry hens and empty fields. What is in view comes before what is not, and panning to other work
    /// takes the arrow there. The camera goes to a risen building out of view and, when nothing in view needs the player, to what
    /// does, once the chore has waited a while and the player's hand and pointer rest: one in view is shown by the arrow alone, for
    /// a view turned by itself would slide it from under the next tap.
    /// </summary>
    private IEnumerator<Wait> ShowWhatIsReadyCoRo()
    {
        while (true)
        {
            Errand? errand = null;
            yield return Wait.Until(() => HasTheFloor() && !Input.MouseIsHeld && (errand = NextErrand()) != null);
            errand!.Point();
            // An arrow under the counters or past the window's edge points at nothing the player can see: it shows once the camera
            // or the player has brought its chore out.
            Screens.arrowGo.ShownWhile = () => IsInView(ArrowTip, Vector2.Zero) && !IsVisitorArrowInView();
            if (errand.Kind == Chore.Unwrap)
            {
                // What the player has just tapped answers first. A building that rises out of view waits as other work does: a
                // hand that has rested a while may be on its way to a tap aimed at the view as it was before the building rose.
                yield return Wait.Until(() => !sceneLogic.GlidesToTapped);
                if (!IsInView(errand))
                {
                    yield return Wait.For(CalmCoRo(errand));
                }
                TurnViewToChore(errand);
            }
            else if (!IsInView(errand))
            {
                yield return Wait.For(CalmCoRo(errand));
                if (errand.IsOpen() && !IsInView(errand) && HasTheFloor())
                {
                    TurnViewToChore(errand);
                }
            }
            // A level-up, a story or a dialog covers the farm; what to do is chosen afresh when it has gone.
            yield return Wait.Until(() => !errand.IsOpen() || IsPassedBy(errand) || !HasTheFloor());
            Screens.arrowGo.Active = false;
        }
    }

    /// <summary>
    /// A visitor carries an arrow of his own until the player has served a few of them. While one is on the screen the chore's arrow
    /// makes way for it, so that the player is shown one thing at a time.
    /// </summary>
    private static bool IsVisitorArrowInView() => Node.FindAll<NPCVisitor>().Any(visitor =>
        visitor.ArrowScreenBox is { } box && ScreenExtent.Overlap(box, (Vector2.Zero, Display.Size)));

    /// <summary>
    /// The view is not taken from a player at work: the hand rests a moment, by the times of its own presses and releases too, with
    /// no panel open, and the view has come to what was tapped.
    /// </summary>
    private IEnumerator<Wait> CalmCoRo(Errand errand)
    {
        var calm = 0f;
        yield return Wait.Until(() => !errand.IsOpen() || IsPassedBy(errand)
            || ((calm = IsBusy ? 0 : calm + Time.Delta) >= Attention.LookAboutSeconds && Input.HandHasRested(Attention.LookAboutSeconds)));
    }

    private bool IsBusy => Input.MouseIsHeld || Input.Touches.Count > 0 || sceneLogic.GlidesToTapped || IsPanelOpen;

    /// <summary>A panel of something on the farm is open, as the player's tap opened it.</summary>
    private bool IsPanelOpen => Screens.arrowGo.Parent!.Children.Any(panel => panel is ElementPanel { Active: true });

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
                yield return new(Chore.Unwrap, building.Node, building.Height, () => building.IsReadyToUnwrap, () => SetTutorialArrowPos(top));
            }
            else if (building.PickableResources.Count > 0)
            {
                // Over the bubble of the goods, which the arrow would hide.
                float over = building.Height + ReadyGoodsIcon.Reach;
                yield return new(Chore.TakeGoods, building.Node, over, () => building.PickableResources.Count > 0,
                    () => SetTutorialArrowPos(building.Position + Vector3.UnitY * over));
            }
        }
        var bubbled = new HashSet<ResourceGeneratorEntity>();
        foreach (var pen in Node.FindAll<ResGenContainerFacility>())
        {
            // Over the bubble of the pen's goods, which an arrow on an animal would hide.
            if (pen.Node.Children.FirstOrDefault(child => child.Name == ReadyGoodsNode) is { IsActive: true } bubble)
            {
                var animals = pen.ResourceGeneratorEntities;
                bubbled.UnionWith(animals);
                // What is in view is judged, as for the animals, at their height; the arrow stands higher.
                yield return new(Chore.CollectEggs, pen.Node, HenHeight, () => animals.Any(animal => animal.IsCollectable),
                    () => SetTutorialArrowPos(OverBubble(bubble.Position)));
            }
        }
        foreach (var hen in Node.FindAll<ResourceGeneratorEntity>())
        {
            if (hen.IsCollectable && !bubbled.Contains(hen))
            {
                yield return new(Chore.CollectEggs, hen.Node, HenHeight, () => hen.IsCollectable, () => SetArrowInChiken(hen.Node));
            }
            else if (hen.IsFeedable && InventoryManager.Instance.Get(hen.Data.ResourceRequired.Resource_Def).Balance > 0)
            {
                yield return new(Chore.Feed, hen.Node, HenHeight, () => hen.IsFeedable, () => SetArrowInChiken(hen.Node));
            }
        }
        foreach (var field in Node.FindAll<HarvestGround>())
        {
            var top = field.Position + Vector3.UnitY * CropHeight;
            if (field.readyToHarvest)
            {
                yield return new(Chore.Reap, field.Node, CropHeight, () => field.readyToHarvest, () => SetTutorialArrowPos(top));
            }
            else if (field.Crop == Resource.None && CanSow(field))
            {
                yield return new(Chore.Sow, field.Node, CropHeight, () => field.Crop == Resource.None, () => SetTutorialArrowPos(top));
            }
        }
    }

    /// <summary>
    /// Where the arrow's tip, straight over a bubble of ready goods that hangs at that place, clears it with a little room: the
    /// picture rises from the place as it bobs, and faces the camera, so that on the screen it reaches higher than its own height
    /// straight up would.
    /// </summary>
    private static Vector3 OverBubble(Vector3 place)
    {
        var tilt = MathF.Max(Camera.Main?.Node.Up.Y ?? 1, MinTilt);
        return place + Vector3.UnitY * ReadyGoodsIcon.Reach * BubbleRoom * (1 + 1 / tilt);
    }

    private static bool CanSow(HarvestGround field) =>
        field.Data.ProductionData.Any(seed =>
            seed.UnlockLevel <= Player.Level && HelperGameControl.GetInsufficientResourcesRequirements(seed.ProdReq).Count == 0);

    /// <summary>
    /// The whole arrow over the thing would stand clear of the window's edges and of the counters and buttons over the farm: an
    /// arrow under the level's counter points at nothing the player can see.
    /// </summary>
    private bool IsInView(Errand errand, float margin = ViewMargin) => IsInView(errand, Display.Size * margin);

    private bool IsInView(Errand errand, Vector2 margin) => IsInView(errand.Tip, margin);

    private static Vector3 ArrowTip => (Screens.arrowGo.Target?.Position ?? Vector3.Zero) + Screens.arrowGo.Point;

    private bool IsInView(Vector3 tip, Vector2 margin)
    {
        var (low, high) = TutorialArrow.ReachFrom(sceneLogic.GetCamera().WorldToScreen(tip));
        return Vector2.Min(low, margin) == margin && Vector2.Max(high, Display.Size - margin) == Display.Size - margin
            && !Screens.HudLayer.VisibleBranch().Any(part => part is Button or Panel or Label { Text: not "" } && Covers(part, low, high));
    }

    private static bool Covers(Widget part, Vector2 low, Vector2 high) => ScreenExtent.Overlap(ScreenExtent.Box(part), (low, high));
}
