namespace Quillmoor.Game.Tests.Shell;

public class SettingsTests
{
    private static Mixer Mixer => Runtime.Current.State<Mixer>();

    [Fact]
    public void Every_choice_takes_effect_and_outlasts_a_restart()
    {
        using var game = TestGame.AtLevel(5);
        game.Tap("Settings");
        game.Tap(PreferenceKeys.Volume);
        game.Drag(PreferenceKeys.VolumeAmbient, new Vector2(0, 500));
        game.Tap("Toggle");
        game.Tap("Quality");
        game.Tap("settings_Quality3");
        game.Tap("shell_Back");
        game.Tap("Language");
        game.Tap("DE");
        game.PlayUntil(() => game.Scene.IsDeployed && !game.Shows<CloudCover>());

        AssertChoices();
        game.Restart();
        AssertChoices();

        void AssertChoices()
        {
            Assert.Equal(0.5f, Mixer.Music.Volume, tolerance: 0.01f);
            Assert.Equal((1, 0), (Mixer.Effects.Volume, Mixer.Ambient.Volume));
            Assert.Equal((0, 540, true), (GraphicsQuality.Level, GraphicsQuality.Lines, GameControl.control.localData.InstantTap));
            game.Tap("Settings");
            Assert.True(game.ShowsText("Einstellungen"));
        }
    }

    [Fact]
    public void The_farm_has_music_and_birds_and_a_second_fade_returns_to_the_players_volume()
    {
        using var game = TestGame.AtLevel(5);
        Assert.Equal((Sounds.FarmMusic, Sounds.Birds), (Mixer.Music.Clip, Mixer.Ambient.Clip));
        AudioManager.instance.SetVolume(0.8f);

        AudioManager.instance.FadeMusic(5);
        game.Play(2.5f);
        Assert.Equal(0.4f, Mixer.Music.Volume, tolerance: 0.01f);
        AudioManager.instance.FadeMusic(5);
        game.Play(5.1f);

        Assert.Equal(0.8f, Mixer.Music.Volume);
    }

    [Fact]
    public void The_news_badge_shows_once_for_a_version()
    {
        using var game = TestGame.AtLevel(5);
        Assert.True(HasBadge());
        game.Tap("News");
        Assert.True(game.Shows("news_Headline"));

        game.Restart();
        Assert.False(HasBadge());
        game.Tap("News");
        Assert.True(game.Shows("news_None"));

        Preferences.Set("lastNotification", "0.9.0");
        game.Restart();
        Assert.True(HasBadge());

        bool HasBadge() => game.Widget("News").OfType<Badge>().Single().Active;
    }
}
