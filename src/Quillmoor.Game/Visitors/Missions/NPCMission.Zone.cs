namespace Quillmoor.Visitors;

// Getting to the place of work, and pottering about there.
public abstract partial class NPCMission
{
    private const float FirstSearchRadius = 12;
    private const float SearchRadiusStep = 2;
    private const float FarthestSearch = FarmMap.Cells * FarmMap.CellSize;
    private const int WorkSpotDraws = 12;

    /// <summary>Beyond the edge of the room that the figure needs, so that a spot on it is not lost to rounding.</summary>
    private const float EdgeMargin = 0.5f;

    /// <summary>What they do between two short walks at work.</summary>
    protected virtual IEnumerator<Wait> PauseOnZoneCoRo()
    {
        yield return Rest();
    }

    /// <summary>
    /// The player may have built all round the place, so the search widens until it finds ground with that room; given a body,
    /// with room for it among the others as well.
    /// </summary>
    private static Vector3? WalkableNear(Vector3 point, float clearance = 0, NavBody? apartFrom = null, Func<Vector3, bool>? also = null)
    {
        for (var radius = FirstSearchRadius; radius < FarthestSearch; radius += SearchRadiusStep)
        {
            if ((apartFrom == null ? NavSurface.NearestPoint(point, radius, clearance) : NavSurface.NearestRoomFor(point, radius, clearance, apartFrom, also)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// A spot beside the element on the side nearest to a point, as far out from its footprint as the figure and what it holds
    /// reach, so that nothing of them enters its model, clear of everyone else and of the places kept for them, such as the
    /// truck's by the order board, which it may come back to while they stand there, out of the truck's lane, and off the ways
    /// of those who walk, as a horse that crosses the farm would pass through them, slowly. Where the player has built close
    /// round it, or others stand there, another side is tried; where there is no such side, the nearest ground with room for
    /// the whole figure, off what is built and out of everyone else, and out of the truck's lane still: for a field built in at
    /// the end of the driveway, the nearest ground was the driveway beside the truck, and when it drove off they stepped aside
    /// for it into the trees planted along the driveway, and stood there while it passed.
    /// </summary>
    private Vector3 WorkSpotBeside(GridElementLogic target, Vector2 footprintHalf, Vector3 near) =>
        SideSpotBeside(target, footprintHalf, near)
        ?? WalkableNear(near, Reach, apartFrom: Body, also: spot => TruckLane.Keeps(spot, Reach))
        ?? WalkableNear(near, Reach, apartFrom: Body) ?? WalkableNear(near, Reach) ?? near;

    /// <summary>
    /// The spot beside the element that <see cref="WorkSpotBeside"/> looks for first, if a side has one, reached from where they
    /// stand without squeezing through a gap narrower than the figure: a side of a pasture that the player had built in, with a
    /// gap a little narrower than the figure left along the fence, was reached through it, and the figure stood in the fence and
    /// in what was built across the gap for all the way along it.
    /// </summary>
    private Vector3? SideSpotBeside(GridElementLogic target, Vector2 footprintHalf, Vector3 near)
    {
        var (centre, clear) = (target.Node.Position, footprintHalf + new Vector2(Reach));
        for (var draw = 0; draw < WorkSpotDraws; draw++)
        {
            var beside = OutsideOf(centre, clear, draw == 0 ? near : Near(centre, footprintHalf));
            // Room for the whole figure at whatever heading it stops: a body nearly as deep as it is wide, turned half round,
            // reaches well past its half width.
            if (NavSurface.NearestPoint(beside, SearchRadiusStep, Reach) is { } spot && IsOutside(centre, clear, spot)
                && NavSurface.IsRoomFor(spot, Reach, Body) && TruckLane.Keeps(spot, Reach)
                && NavSurface.IsOffTheWays(spot, Reach, Body) && !myAgent.WouldSqueezePastWhatIsBuilt(spot))
            {
                return spot;
            }
        }
        return null;
    }

    /// <summary>The point moved straight out, across the nearest edge, onto the rectangle of that half size round the centre.</summary>
    private static Vector3 OutsideOf(Vector3 centre, Vector2 half, Vector3 point)
    {
        var offset = point - centre;
        var (spareX, spareZ) = (half.X - MathF.Abs(offset.X), half.Y - MathF.Abs(offset.Z));
        return spareX < spareZ
            ? point with { X = centre.X + (offset.X < 0 ? -1 : 1) * (half.X + EdgeMargin) }
            : point with { Z = centre.Z + (offset.Z < 0 ? -1 : 1) * (half.Y + EdgeMargin) };
    }

    private static bool IsOutside(Vector3 centre, Vector2 half, Vector3 point) =>
        MathF.Abs(point.X - centre.X) >= half.X || MathF.Abs(point.Z - centre.Z) >= half.Y;

    private IEnumerator<Wait> WaitingOnMissionZoneCoRo(GridElementLogic target, SO_NPCEntityMissionData mission, bool continueMission)
    {
        var reach = new Vector2(target.Columns, target.Rows) * FarmMap.CellSize / 2;
        var nearSide = Smoothing.Towards(target.Node.Position, Node.Position, reach.X);
        yield return Wait.For(GoToPointCoRo(WorkSpotBeside(target, reach, nearSide), mission, continueMission));
        // Between two rests they walk only to a side that they reach without squeezing; with none, they stay where they are.
        while (State == VisitorState.onMission)
        {
            if (SideSpotBeside(target, reach, Near(target.Node.Position, reach)) is { } spot)
            {
                yield return Wait.For(MoveToCoRo(spot));
            }
            yield return Wait.For(PauseOnZoneCoRo());
        }
    }

    /// <summary>Takes them to a point that is walkable already.</summary>
    private IEnumerator<Wait> GoToPointCoRo(Vector3 missionPosition, SO_NPCEntityMissionData mission, bool continueMission)
    {
        State = VisitorState.onMission;
        if (continueMission)
        {
            Node.Position = missionPosition;
        }
        else
        {
            yield return Wait.For(MoveToCoRo(missionPosition));
            Say(mission.TxtMissionReachMissionPosition);
        }
        IdleAnimation();
    }
}
