namespace Quillmoor.Workbench;

// Getting from the launch to a farm that can be played.
public sealed partial class TestGame
{
    /// <summary>Loading is mostly waiting, which long frames pass sooner.</summary>
    private const float LoadingFrameSeconds = 0.2f;
    private const int MostLoadingFrames = 300;

    /// <summary>The player's saved data.</summary>
    public PlayerData Player => Read(() => GameControl.control.playerData);

    public UI_Manager Screens => Read(() => UI_Manager.instance);

    public MainSceneLogic Scene => Read(() => MainSceneLogic.instance!);

    /// <summary>Stands in for the review prompt, which would cover the farm.</summary>
    public SilentReview Review { get; } = new();

    /// <summary>A new player who has pressed Play, on the deployed farm.</summary>
    public static TestGame New(TestSetup? setup = null) => new TestGame(setup).Boot();

    /// <summary>A returning player on a prepared farm of that level, past the tutorial.</summary>
    /// <param name="change">Alters the save before the game first reads it.</param>
    public static TestGame AtLevel(int level, Action<PlayerData>? change = null, TestSetup? setup = null) =>
        new TestGame(setup, (folder, clock) => PreparedFarms.AtLevel(level, folder, clock, change)).Boot();

    /// <summary>Ends the game, launches it again and plays until the farm is deployed.</summary>
    public TestGame Restart(bool killed = false, TimeSpan away = default)
    {
        Relaunch(killed, away);
        return Boot();
    }

    /// <summary>Plays through the loading screen, pressing what a new player must, until the farm is deployed.</summary>
    public TestGame Boot()
    {
        Use();
        for (var frames = 0; MainSceneLogic.instance is not { IsDeployed: true }; frames++)
        {
            if (frames > MostLoadingFrames)
            {
                throw new PlayException($"The farm was not deployed. On screen: {Describe()}");
            }
            Step(LoadingFrameSeconds);
            if (SaveNotices.Shown is not null)
            {
                Tap("saveNotice_Ok");
            }
            else if (Runtime.Scenes.Active.Name == SceneNames.Preload
                && Widgets<Button>().LastOrDefault(button => button.Name is "consent_Refuse" or "preLoad_Play") is { } button)
            {
                Tap(button);
            }
        }
        DismissOffers();
        DismissRoadmaps();
        return this;
    }

    /// <summary>Sets the stock of a good.</summary>
    public TestGame With(Resource good, int stock)
    {
        Use();
        InventoryManager.Instance.SetBalanceOfResource(good, stock);
        InventoryStorage.Instance.reInitStorage();
        return this;
    }

    public int Stock(Resource good) => Read(() => InventoryManager.Instance.Get(good).Balance);

    /// <summary>Grants a reward that flies from the middle of the screen.</summary>
    public void Earn(StrRewardEarned reward)
    {
        Use();
        RewardManager.Instance.EarnReward(reward, Display.Center, SaleType.UNKNOWN);
    }

    /// <summary>Grants just the experience that the next level needs. Its screen opens when the star has landed.</summary>
    public void GainLevel() => Earn(new(xp: (int)(Read(() => Data_Manager.instance.LevelProgression_Data.LevelsProgresion[Player.Level].Points) - Player.Xp)));

    /// <summary>Travels to a farm, or home when none is named, and plays until its clouds have parted.</summary>
    public void TravelTo(string? userId = null)
    {
        if (userId == null)
        {
            Scene.LoadOwnedFarmData();
        }
        else
        {
            Scene.LoadVisitorFarmData(userId, VisitorDirectToMarket: false);
        }
        PlayUntil(() => Scene.IsDeployed && GameControl.control.visitorData.UserId == (userId ?? "") && !Shows<CloudCover>());
    }

    private T Read<T>(Func<T> accessor)
    {
        Use();
        return accessor();
    }
}

public sealed class SilentReview : IInAppReview
{
    public int Prompts { get; private set; }

    public void RequestFlow(Action<ReviewError> done) => done(ReviewError.None);

    public void LaunchFlow() => Prompts++;
}
