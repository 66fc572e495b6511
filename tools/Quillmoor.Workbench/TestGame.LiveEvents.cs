namespace Quillmoor.Workbench;

public sealed partial record TestSetup
{
    /// <summary>Off, the roadmaps that cover the farm at a start are closed at once.</summary>
    public bool KeepsRoadmapsOpen { get; init; }
}

// The weekly competition and the roadmaps.
public sealed partial class TestGame
{
    /// <summary>The unclaimed competition in the save.</summary>
    public HarvestCompetition? Competition => Read(CompetitionsManager.GetLocalCurrentCompetition);

    /// <summary>Where the cloud keeps the entries of the player's competition, for a player in a European time zone.</summary>
    public string CompetitorsPath => $"LiveOps/harvestsCompetitions/1/{Competition!.ID}/users";

    /// <summary>Waits for the competition's button, taps it, and plays until the ranking has settled.</summary>
    public void OpenCompetition()
    {
        PlayUntil(() => Shows("Competition"));
        Tap("Competition");
        Play(2, frameSeconds: 0.1f);
    }

    /// <summary>Earns so much of the competition's good, and plays until it has been counted.</summary>
    public void Score(int points)
    {
        Earn(new LiveOpsPrize { Type = $"{Competition!.ResourceToHarvest}", Amount = points }.GenerateReward());
        Play(3, frameSeconds: 0.1f);
    }

    public void AddCompetitor(string name, int points) =>
        Cloud.Set($"{CompetitorsPath}/{name.Replace(' ', '_')}", new Dictionary<string, object?> { ["name"] = name, ["points"] = points });

    /// <summary>Scrolls to a step of the open roadmap and presses its price, and again if it asks for the second tap.</summary>
    public void BuyStep(int index)
    {
        var price = Widget($"Step{index}");
        PlayUntil(() => CanTap(price));
        Tap(price);
        if (Shows("gameControl_TapAgain"))
        {
            Tap(price);
        }
    }

    private void DismissRoadmaps()
    {
        if (!Setup.KeepsRoadmapsOpen && Screens.uI_InstantPopUpManager.allPopUpsSeen)
        {
            foreach (var popUp in Screens.uI_InstantPopUpManager.Children)
            {
                popUp.Active &= popUp is not (RoadmapFairPopup or RoadmapToolsPopup);
            }
            if (Setup.KeepsOffersOpen)
            {
                // An offer that lay underneath shows from the next frame.
                Step();
            }
        }
    }
}
