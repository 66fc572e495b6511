namespace Quillmoor.Rewards;

/// <summary>The cinema's pop-up: a few diamonds for a video. The view moves in on the cinema while the video starts.</summary>
public sealed class UI_AddsBuilding : DiamondOfferScreen
{
    private const float StartDelay = 2;
    private const float Zoom = 1.3f;

    private readonly Picture cinema = new(Models.Picture("VideoBuilding"), 380);
    private readonly Label rewardAmount = new Label(Theme.Banner).OneLine();
    private readonly Picture randomResImg = new(size: 150);
    private AdsBuilding adsBuilding = null!;
    private bool awaitsVideo;

    public void Initialize(MainSceneLogic sceneLogic) => adsBuilding = sceneLogic.adsBuilding;

    public void ShowPopUpAdds()
    {
        UpdateUI();
        ShowRandomResImage();
        Show();
    }

    /// <summary>Bills one of the player's goods as the star of today's film.</summary>
    public void ShowRandomResImage()
    {
        var goods = Data_Manager.instance.FindResourcesDataLessThanLevel(GameControl.control.playerData.Level)
            .FindAll(good => good.ResCat is ResCategory.RegularResources or ResCategory.Ticket || HelperGameControl.IsSupply(good.ResCat));
        randomResImg.Sprite = goods.Count > 0 ? BubbleSprite.Of(Dice.Pick(goods).sprActive) : null;
    }

    /// <summary>It answers a tap on the farm: a quick hand's next tap, aimed at what lies under it, closes it unseen.</summary>
    protected override Widget Build() => Layout(
        "videoAdd_title", new Widget { cinema, randomResImg.At(Anchors.TopRight, 40, 40) }, "videoAdd_rew",
        new Row { new Showcase(Icons.Get("diamonds-1"), 190), rewardAmount },
        new Button(Theme.Video, "videoAdd_watch", ShowVideoReward) { new Picture(Icons.Get("video"), 56) },
        "videoAdd_noMore").Set(window => window.Beat = Attention.TapAnswerBeat);

    protected override void OnUpdate() => cinema.Scale = Vector2.Lerp(cinema.Scale, new Vector2(awaitsVideo ? Zoom : 1), MathF.Min(1, 2 * Time.Delta));

    private void UpdateUI()
    {
        ShowAvailable(!GameControl.control.IsVisitor && adsBuilding.IsVideoRewardAvailable(AdsBuilding.WITCH_HOUSE));
        btnShowVideo.Interactable &= !awaitsVideo;
        rewardAmount.Text = $"x{LanguageManager.Grouped(ConfigManager.GetWitchVideoGemsReward())}";
    }

    private void ShowVideoReward()
    {
        (awaitsVideo, btnShowVideo.Interactable) = (true, false);
        adsBuilding.TryPlayVideoReward(AdsBuilding.WITCH_HOUSE, ReceiveReward, StartDelay);
    }

    private void ReceiveReward(bool rewarded)
    {
        awaitsVideo = false;
        if (rewarded)
        {
            RewardManager.Instance.EarnReward(new(diamonds: ConfigManager.GetWitchVideoGemsReward()), RewardPosition, SaleType.WITCH);
            AdsBuilding.AddToProfile(PurchaseTypeProfile.Ad_WITCH_HOUSE);
        }
        UpdateUI();
    }
}
