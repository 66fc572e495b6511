/*
 * Checks what ConfigManager returns when the remote configuration is empty, partly filled,
 * malformed or out of reach. Each test starts with a cleared remote configuration, sets the keys
 * it needs and calls Load, which runs the whole initialisation and reports whether it succeeded.
 * The first test records the defaults, against which the values in the others can be read.
 */
using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Game.Tests.Core;

public sealed class ConfigTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();

    public ConfigTests() => game.Cloud.Config.Clear();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_empty_configuration_gives_usable_defaults_for_everything()
    {
        Assert.True(Load());

        Assert.Equal((8, 20, false), (ConfigManager.GetInterstitialsMinLevel(),
            ConfigManager.GetVideoWatchLimit("witch_house"), ConfigManager.AreInterstitialsEnabled()));
        Assert.Equal([2, 3, 4, 5, 4, 3, 2], ConfigManager.GetFlashMultiplierValues());
        Assert.All([ConfigManager.GetLiveOpsConfig<HarvestCompetition>(), ConfigManager.GetLiveOpsConfig<FairRoadmap>(),
            ConfigManager.GetLiveOpsConfig<ToolsRoadmap>()], config => Assert.False(config!.Enabled));
        Assert.Empty(ConfigManager.GetLiveOpsRoadMapPrices<FairRoadmap>());
        Assert.Empty(ConfigManager.GetLiveOpsRoadMapPrices<ToolsRoadmap>());
        Assert.Empty(ConfigManager.GetLiveOpsCompetitionRewards<HarvestCompetition>());
        Assert.Equal(3000, ConfigManager.GetSpecialOffer(IAPType.SPECIALOFFER_WELCOME)!.CoinsReward);
        // The shop offers 23 bundles, while the full list holds 43 different ones, so a bundle can
        // be known without being on show.
        Assert.Equal((23, 43), (ConfigManager.GetShopBundles().Count, ConfigManager.GetAllShopBundles().Distinct().Count()));
        // Looking up an id and turning it back must give the same type; an unknown id gives NONE
        // and does not throw.
        Assert.Equal(IAPType.GEM_3, ConfigManager.FindIAPTypeFromBundleId(ConfigManager.GetBundleId(IAPType.GEM_3)));
        Assert.Equal(IAPType.NONE, ConfigManager.FindIAPTypeFromBundleId("unknown"));
    }

    [Fact]
    public void Remote_values_replace_the_defaults_and_a_malformed_one_keeps_its_own()
    {
        game.ExpectError("JsonException");
        game.Cloud.Config["interstitial_enabled"] = "Yes";
        // "soon" is not a whole number, so this key alone falls back to its default of 8 and the
        // failure is logged, while the other keys take effect.
        game.Cloud.Config["interstitial_min_level"] = "soon";
        // Only TOTAL is given, and the limit for witch_house comes out as 5, where the empty
        // configuration gives 20. The remote object therefore replaces the default as a whole and
        // is not merged with it entry by entry.
        game.Cloud.Config["videos_limit_count"] = """{"TOTAL": 3}""";
        game.Cloud.Config["special_offer_spell"] = """{"offer_conditions": {"min_level": 9}, "items": [{"type": "Axe", "amount": 2}]}""";

        Assert.True(Load());

        var offer = ConfigManager.GetSpecialOffer(IAPType.SPECIALOFFER_SPELL)!;
        Assert.Equal((9, 2), (offer.Conditions.MinLevel, offer.Items[0].Ammount));
        Assert.Equal((8, 5, true), (ConfigManager.GetInterstitialsMinLevel(),
            ConfigManager.GetVideoWatchLimit("witch_house"), ConfigManager.AreInterstitialsEnabled()));
        Assert.True(game.Logged("Failure retrieving config value for key interstitial_min_level of type Int32"));
    }

    [Fact]
    public void A_load_without_a_connection_fails_and_can_be_tried_again()
    {
        game.Cloud.Config["witch_video_gems_reward"] = "7";
        game.Link.Drop();
        Assert.False(Load());
        // After a failed load the getters still work and return defaults, here 2 in place of the 7
        // that waits in the cloud.
        Assert.Equal(2, ConfigManager.GetWitchVideoGemsReward());

        game.Link.Release();
        game.Play(1);
        // The second try goes to the service directly, since Load would run the whole
        // initialisation again.
        ConfigService.Config.Initialize();
        game.PlayUntil(() => ConfigService.Config.IsInitialized);
        Assert.Equal(7, ConfigManager.GetWitchVideoGemsReward());
    }

    private bool Load()
    {
        // Null means that neither event has come yet, which is what the wait below ends on. The
        // handlers are attached before Init so that an early result is not missed.
        bool? loaded = null;
        ConfigManager.OnLoaded += () => loaded = true;
        ConfigManager.OnFailure += () => loaded = false;
        ConfigManager.Init();
        FirebaseHandler.InitializeInstance();
        game.PlayUntil(() => loaded is not null);
        return loaded!.Value;
    }
}
