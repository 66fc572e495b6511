namespace Quillmoor.Workbench;

/// <summary>
/// Plays the tutorial as a new player would: by pointer, on what the tutorial's own camera shows, with no help but passing time.
/// Each move is chosen from the step and the farm alone, so it can take up a game at any point.
/// </summary>
public sealed class TutorialPlayer(TestGame game)
{
    public const string FarmName = "Sunny Hollow";

    private const int MostMoves = 800;
    private const int OrderBoardLevel = 4;

    private bool hasWaited;

    /// <summary>
    /// Lets it find its way back after straying, wherever the camera is free. Otherwise what is out of view fails the move.
    /// </summary>
    public bool MayPan { get; init; }

    /// <summary>Off, it leaves the stretch before the first order, in which no lesson runs, to its caller.</summary>
    public bool FarmsAlone { get; init; } = true;

    public TutStep Step => game.Scene.tutorial.Step;

    /// <summary>Plays until the tutorial is at that step, or at any later number.</summary>
    public void PlayTo(TutStep step) => PlayWhile(() => Step < step);

    public void PlayWhile(Func<bool> condition)
    {
        for (var moves = 0; condition(); moves++)
        {
            if (moves > MostMoves)
            {
                throw new PlayException($"The tutorial is stuck at {Step}. On screen: {string.Join(" | ", game.VisibleTexts)}");
            }
            Move();
        }
    }

    /// <summary>Does the one thing that the screen asks for now. False when that was to wait a moment.</summary>
    public bool Move()
    {
        hasWaited = false;
        if (game.Shows<DialogueManager>())
        {
            game.Tap(game.Widget<DialogueManager>());
        }
        else if (game.Screens.cutSceneBlocker.Active || !game.Scene.IsDeployed || game.Shows<CloudCover>())
        {
            Wait();
        }
        else if (!DismissPopUp())
        {
            FollowStep();
        }
        return !hasWaited;
    }

    private IEnumerable<HarvestGround> Fields => game.Grid.Elements.OfType<HarvestGround>();

    private IReadOnlyList<ResourceGeneratorEntity> Hens => game.Coop.ResourceGeneratorEntities;

    private ProductionBuilding Bakery => game.Element<ProductionBuilding>(GridElement.Bakery);

    /// <summary>A building that has finished rising, which the arrow points to.</summary>
    private ProductionBuilding? Parcel()
    {
        game.Use();
        return Node.FindAll<ProductionBuilding>().FirstOrDefault(building => building.IsReadyToUnwrap);
    }

    private void Wait()
    {
        hasWaited = true;
        game.Play(0.25f, frameSeconds: 0.05f);
    }

    private bool DismissPopUp()
    {
        var popUp = game.VisibleWidgets.LastOrDefault(widget =>
            widget is TutorialInfoPanel or LevelUpScreen or UI_RewardLevel
            || (widget is CloseButton or Button { Name: "store_Cancel" } && game.CanTap(widget)));
        if (popUp == null)
        {
            return false;
        }
        if (popUp.Branch().OfType<Button>().LastOrDefault(button => game.CanTap(button)) is { } way)
        {
            game.Tap(way);
        }
        else
        {
            Wait();
        }
        return true;
    }

    private void FollowStep()
    {
        switch (Step)
        {
            case TutStep.Reap:
                Stroke("Sickle", [.. Fields.Where(field => field.Record.ResInProd is { ResDef: not Resource.None, sProdTime: 0 })]);
                break;
            case TutStep.Sow:
                Stroke(nameof(Resource.Wheat), [.. Fields.Where(field => field.Record.ResInProd.ResDef == Resource.None)]);
                break;
            case TutStep.UnwrapCoop: game.Tap(game.Find<TutorialCoopCover>()); break;
            case >= TutStep.BuyChicken1 and <= TutStep.BuyChicken3: DragFromMenu(GridEntity.Chicken, game.Coop.Position); break;
            case >= TutStep.Feed and <= TutStep.CollectEggs: TendHens(); break;
            case TutStep.BuyBakery: Build(GridElement.Bakery); break;
            case TutStep.BuildBakery when Bakery.IsReadyToUnwrap: Open(Bakery); break;
            case TutStep.Bake: Open(Bakery); game.Drag(game.FanIcon(nameof(Resource.Bread)), Bakery); break;
            case TutStep.HurryBread: Hurry(Bakery); break;
            case TutStep.BuyFeedMill when Bakery.Record.ResProduced.Count > 0: Open(Bakery); break;
            case TutStep.BuyFeedMill: Build(GridElement.FeedMill); break;
            case TutStep.ServeCustomer when game.Shows("tutoDial_haveAVisitor"): ServeCustomer(); break;
            case TutStep.CallTruck when Parcel() is { } parcel && game.CanTap(parcel): Open(parcel); break;
            case TutStep.CallTruck when FarmsAlone && game.Player.Level < OrderBoardLevel && !game.Scene.cameraLocked && Parcel() == null:
                FarmAlone();
                break;
            case TutStep.SendOrder: SendFirstOrder(); break;
            case TutStep.CollectPay: Open(game.Board.Truck); break;
            case TutStep.NameFarm: game.Type("FarmName", FarmName); game.Tap("tuto_farmNameConfirm"); break;
            case TutStep.VisitNeighbour when !game.Screens.panelSocial.Active: Open("Friends"); break;
            case TutStep.VisitNeighbour: game.Tap($"Friend {SO_NPCFarm.MikeId}"); break;
            case TutStep.BrowseStall or TutStep.OpenMarket: Browse(GridElement.Market); break;
            case TutStep.OpenMailbox: Browse(GridElement.MailBox); break;
            default: Wait(); break;
        }
    }

    private void Open(Target target)
    {
        if (MayPan && !game.Scene.cameraLocked && target.Thing is Node node)
        {
            game.LookAt(node.Position);
        }
        game.Tap(target);
        game.Play(0.8f, frameSeconds: 0.05f);
    }

    /// <param name="alsoOpens">Opens the same fan, for when every target stands behind something.</param>
    private void Stroke(string icon, Component[] targets, Component? alsoOpens = null)
    {
        if (!game.Shows<ToolFan>() || !game.Shows(icon))
        {
            Open(Reachable(alsoOpens is null ? targets : [alsoOpens, .. targets]));
        }
        game.Drag(
            game.FanIcon(icon),
            [.. targets.Select(target => target is GridElementLogic element ? (Target)element.Position : (Target)target)]);
    }

    private Component Reachable(IEnumerable<Component> targets) =>
        targets.LastOrDefault(target => game.CanTap(target) || (MayPan && !game.Scene.cameraLocked))
        ?? throw new PlayException($"At {Step} nothing that the lesson needs can be clicked.");

    private void TendHens()
    {
        if (Step == TutStep.CollectEggs && Hens.Any(hen => hen.IsCollectable))
        {
            // A hen may stand behind another; a tap on the coop opens the same fan.
            Stroke("Collect", [.. Hens.Where(hen => hen.IsCollectable)], game.Coop);
        }
        else if (Lessons.InvitesFeeding)
        {
            Stroke(nameof(Resource.ChickenFeed), [.. Hens.Where(hen => hen.IsFeedable)]);
        }
        else
        {
            Hurry([.. Hens.Where(hen => !hen.IsCollectable && !hen.IsFeedable)]);
        }
    }

    private void Hurry(params Component[] workers)
    {
        if (!game.Shows("FinishNow"))
        {
            Open(Reachable(workers));
        }
        game.Tap("FinishNow");
    }

    private void DragFromMenu(Enum kind, Vector3 to)
    {
        game.Press(game.MenuEntry(kind));
        game.MoveTo(game.Pointer + new Vector2(UI_GridElementsMenu.PanelWidth / 4, 0), frames: 2);
        game.MoveTo(to);
        game.Release();
    }

    /// <summary>Takes the free place nearest the middle of what the open menu leaves in view.</summary>
    private void Build(GridElement kind)
    {
        game.MenuEntry(kind);
        game.Play(1.5f, frameSeconds: 0.1f);
        var size = Data_Manager.instance.Element(kind).sizeInInventory.X;
        // A player who has panned away, and may pan, looks for room; one who may not waits for the lesson to show some.
        if (RoomInView(size) == null && MayPan && !game.Scene.cameraLocked)
        {
            var cell = game.FreeCell(size);
            game.LookAt(game.Grid.GetGridPositionForElement(cell.X, cell.Y, size, size));
        }
        if (RoomInView(size) == null)
        {
            game.PlayUntil(() => RoomInView(size) != null, limitSeconds: 10, what: $"room for the {kind} in view");
        }
        DragFromMenu(kind, RoomInView(size)!.Value);
    }

    /// <summary>The free place for a square of that many cells nearest the middle of what the open menu leaves in view.</summary>
    private Vector3? RoomInView(int size)
    {
        var (least, most) = (new Vector2(UI_GridElementsMenu.PanelWidth + 100, Display.Height * 0.2f), Display.Size * 0.9f);
        var inView = from cell in default(GridCell).Spanning(GridLogic.X, GridLogic.Y)
                     where game.Grid.ItemFitInSlot(cell.X, cell.Y, null, size, size)
                     let place = game.Grid.GetGridPositionForElement(cell.X, cell.Y, size, size)
                     let point = game.PointOf(place)
                     where Vector2.Clamp(point, least, most) == point
                     orderby Vector2.Distance(point, (least + most) / 2)
                     select (Vector3?)place;
        return inView.FirstOrDefault();
    }

    private void ServeCustomer()
    {
        Open(game.Find<NPCVisitor>());
        while (game.Shows("NPCVisitors_Next"))
        {
            game.Tap("NPCVisitors_Next");
        }
        if (game.Shows("NPCVisitors_Yes"))
        {
            game.Tap(game.Stock(Resource.Bread) > 0 ? "NPCVisitors_Yes" : "NPCVisitors_No");
        }
    }

    /// <summary>One round of wheat. The guide is away here, so the player finds the fields alone.</summary>
    private void FarmAlone()
    {
        if (game.BuildMenu.isPanelActive)
        {
            game.Tap("BuildButton");
        }
        game.Skip(TimeSpan.FromMinutes(2));
        // Play has ended meanwhile, as it does when the farm is opened on another device; or a building has risen, and is shown.
        if (!Fields.Any() || Parcel() != null)
        {
            return;
        }
        // The guide may glide the camera to something ready once the hand rests; a player lets it arrive before looking for the fields.
        game.PlayUntil(() => Input.HandHasRested(Attention.HandRestSeconds) && !game.Scene.cameraLocked);
        game.LookAt(Fields.First().Position);
        // A story that waited for the hand to rest may have begun meanwhile: it is read first.
        if (game.Screens.dialogueManager.Active)
        {
            return;
        }
        HarvestGround[] sown = [.. Fields.Where(field => field.Record.ResInProd.ResDef != Resource.None)];
        Stroke(sown.Length > 0 ? "Sickle" : nameof(Resource.Wheat), sown.Length > 0 ? sown : [.. Fields]);
        game.Play(3, frameSeconds: 0.1f);
    }

    private void SendFirstOrder()
    {
        game.PlayUntil(() => game.Board.TruckOnOrderBoard);
        Open(game.Board);
        game.Tap("Order1");
        game.Tap("ordBoard_Send");
        game.PlayUntil(() => Step != TutStep.SendOrder);
    }

    private void Browse(GridElement kind)
    {
        Open(game.Element(kind));
        game.PlayUntil(() => game.Shows("Close") && game.CanTap("Close"));
        game.Tap("Close");
    }
}
