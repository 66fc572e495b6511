namespace Quillmoor.Visitors;

// Getting to the place of work, and pottering about there.
public abstract partial class NPCMission
{
    private const float FirstSearchRadius = 12;
    private const float SearchRadiusStep = 2;
    private const float FarthestSearch = FarmMap.Cells * FarmMap.CellSize;

    /// <summary>What they do between two short walks at work.</summary>
    protected virtual IEnumerator<Wait> PauseOnZoneCoRo()
    {
        yield return Rest();
    }

    /// <summary>
    /// Ground with room for the whole figure and what it holds, so that nothing of them enters the model they work at. The player
    /// may have built all round the place, so the search widens until it finds some.
    /// </summary>
    private Vector3 WalkableNear(Vector3 point)
    {
        for (var radius = FirstSearchRadius; radius < FarthestSearch; radius += SearchRadiusStep)
        {
            if (NavSurface.NearestPoint(point, radius, Reach) is { } found)
            {
                return found;
            }
        }
        return point;
    }

    private IEnumerator<Wait> WaitingOnMissionZoneCoRo(GridElementLogic target, SO_NPCEntityMissionData mission, bool continueMission)
    {
        var reach = new Vector2(target.Columns, target.Rows) * FarmMap.CellSize / 2;
        var nearSide = Smoothing.Towards(target.Node.Position, Node.Position, reach.X);
        yield return Wait.For(GoToPointCoRo(nearSide, mission, continueMission));
        while (State == VisitorState.onMission)
        {
            yield return Wait.For(MoveToCoRo(WalkableNear(Near(target.Node.Position, reach))));
            yield return Wait.For(PauseOnZoneCoRo());
        }
    }

    private IEnumerator<Wait> GoToPointCoRo(Vector3 missionPosition, SO_NPCEntityMissionData mission, bool continueMission)
    {
        State = VisitorState.onMission;
        if (continueMission)
        {
            Node.Position = WalkableNear(missionPosition);
        }
        else
        {
            yield return Wait.For(MoveToCoRo(WalkableNear(missionPosition)));
            Say(mission.TxtMissionReachMissionPosition);
        }
        IdleAnimation();
    }
}
