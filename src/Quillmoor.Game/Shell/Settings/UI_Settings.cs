/*
 * Holds the settings screen as three sibling pages, the main panel, the option list and the
 * connections page, of which ShowPage leaves one active. Build creates the widgets, and Initialize
 * then binds them to a farm and fills in the current values, so it needs Build to have run.
 * Controls act through the Change methods or AudioManager, and the choices are written to
 * Preferences. A change of language goes furthest: it has the farm loaded again.
 */
namespace Quillmoor.Shell;

/// <summary>The choices that belong to this device. Each takes effect at once and is kept in the preferences.</summary>
public sealed partial class UI_Settings : Screen
{
    private const float ControlWidth = 420;

    /// <summary>Null while the farm these screens were built for is on its way and has not yet bound them.</summary>
    private IMainScene? mainSceneLogic;
    private Dialog settingsPanel = null!;
    private UI_OptionsPopUp uiOptions = null!;
    private Button languageBtn = null!;
    private Button qualityBtn = null!;
    private Toggle doubleTapToggle = null!;

    public void Initialize(IMainScene mainSceneLogic)
    {
        this.mainSceneLogic = mainSceneLogic;
        languageBtn.Caption!.Text = LanguageNames.Of(LanguageManager.Instance.CurrentLanguage);
        // The toggle shows the reverse of the stored flag: InstantTap false means that a second
        // tap is asked for, so the toggle is on.
        doubleTapToggle.IsOn = !GameControl.control.localData.InstantTap;
        // Sending the stored option through ChangeQuality brings the engine, localData and the
        // button's caption into line in one step.
        ChangeQuality(QualityOption.Stored);
        RefreshConnectionUI();
    }

    public void OpenSettings()
    {
        // Also the way back from the other two pages, and it resets whichever page was left active
        // when the screen was last hidden.
        ShowPage(settingsPanel);
        Show();
    }

    /// <summary>Builds the farm anew, so that every screen fetches its texts again; the player's view of it stays as it was.</summary>
    public void ChangeLanguage(Language languageToChangeTo)
    {
        // A farm on its way is already being built, in the language it was asked for; these screens do not yet hold it.
        if (mainSceneLogic is null)
        {
            return;
        }
        if (!Enum.IsDefined(languageToChangeTo))
        {
            Journal.Error("Language unsuported");
        }
        else if (languageToChangeTo != LanguageManager.Instance.CurrentLanguage)
        {
            // Set before the rebuilding starts, since the new screens fetch their texts in
            // whatever language is current then.
            LanguageManager.Instance.CurrentLanguage = languageToChangeTo;
            Preferences.Set(PreferenceKeys.Language, (int)languageToChangeTo);
            if (mainSceneLogic is MainSceneCameraLogic view)
            {
                // The view has to be read and the handler registered before the farm is rebuilt:
                // later the camera may already have moved, or the ready event may have passed.
                KeptView.Of(view).RestoreOnReady(view);
            }
            // MainSceneLogic has a rebuild of its own for this; any other main scene loads the
            // owned farm's data again.
            if (mainSceneLogic is MainSceneLogic farm)
            {
                farm.RebuildForLanguage();
            }
            else
            {
                mainSceneLogic.LoadOwnedFarmData();
            }
        }
    }

    /// <summary>
    /// Updates three holders of the choice: QualityOption sets the engine and the preference,
    /// localData feeds the mark in the option list, and the caption shows it. KeyOf clamps, so an
    /// option of 7 would be captioned settings_Quality3 while 7 itself is what gets stored.
    /// </summary>
    public void ChangeQuality(int quality)
    {
        QualityOption.Choose(quality);
        GameControl.control.localData.Quality = quality;
        qualityBtn.Caption!.Key = QualityOption.KeyOf(quality);
    }

    /// <param name="enable">Whether spending asks for a second tap.</param>
    public static void ChangeDoubleTap(bool enable)
    {
        GameControl.control.localData.InstantTap = !enable;
        // The stored number follows InstantTap, not the toggle: enable true sets InstantTap to
        // false and stores 0.
        Preferences.Set(PreferenceKeys.InstantTap, enable ? 0 : 1);
    }

    protected override Widget Build()
    {
        var audio = AudioManager.instance;
        settingsPanel = new Dialog("settings_Tittle", Hide, width: 1160)
        {
            new Column(gap: 10)
            {
                // The slider starts from the player's own volume, which GetSoundVolume reports
                // unaffected by a running fade.
                Line("music", "settings_MusicLabel", VolumeSlider(PreferenceKeys.Volume, audio.GetSoundVolume(), audio.SetVolume)),
                Line("sound", "settings_SoundLabel",
                    VolumeSlider(PreferenceKeys.VolumeFX, audio.GetSoundFxVolume(), audio.SetSoundFxVolume)),
                Line("birds", "settings_AmbientLabel",
                    VolumeSlider(PreferenceKeys.VolumeAmbient, audio.GetAmbientSoundVolume(), audio.SetSoundAmbientVolume)),
                Line("globe", "settings_LanguageLabel", languageBtn = Choice("Language", OptionsPopUp.LanguageOptions)),
                Line("star", "settings_QualityLabel", qualityBtn = Choice("Quality", OptionsPopUp.QualityOptions)),
                Line("hand", "settings_DoubleTap", doubleTapToggle = new Toggle(Theme.GreenBar, ChangeDoubleTap)),
            }.Stretched(Axes.X),
            new Row(gap: 20)
            {
                new Button(Theme.Confirm.Compact, "settings_Connections", OpenConectionsPanel).Growing(),
                new Button(Theme.Neutral.Compact, "settings_FarmNameLabel", RenameFarm).Growing(),
                new Button(Theme.Cancel.Compact, "settings_Exit", ExitGame).Growing(),
            }.Stretched(Axes.X),
            new CopyDeviceId { new Label(Theme.Hint, $"v {QuillmoorGame.Version}") },
        };
        uiOptions = new UI_OptionsPopUp(this, onBack: OpenSettings);
        // The pages must share this one parent, because ShowPage finds the others through it.
        return new Widget { settingsPanel, uiOptions, BuildConnectionsPanel() }.Covering();
    }

    private static Panel Line(string icon, string labelKey, Widget control) => new Panel(Theme.Tile)
    {
        new Row(gap: 20) { new Picture(Icons.Get(icon), 64), Label.Translated(Theme.Number, labelKey).OneLine().Left().Growing(), control }
            .Stretched(Axes.X),
    }.Tall(92).Padded(20, 0, 40, 0).Stretched(Axes.X);

    /// <summary>Heard while it moves, and stored when it is let go.</summary>
    private static Slider VolumeSlider(string key, float volume, Action<float> setVolume) =>
        new Slider(Theme.GreenBar, setVolume, ControlWidth) { Value = volume, OnRelease = value => Preferences.Set(key, value) }.Named(key);

    private static void ExitGame() => Runtime.Current.RequestQuit();

    /// <summary>
    /// The field uiOptions is read when the button is pressed, not when it is made, so Build may
    /// create the list after these buttons. Filling comes before showing, so the page never appears
    /// with the other kind's options.
    /// </summary>
    private Button Choice(string name, OptionsPopUp options) => new Button(Theme.Neutral.Compact, "shell_Ok", () =>
    {
        uiOptions.Initialize(options);
        ShowPage(uiOptions);
    }).Named(name).Wide(ControlWidth);

    private void RenameFarm()
    {
        Hide();
        UI_Manager.instance.ShowFarmNamePanel();
    }

    /// <summary>
    /// Needs a page already attached to its parent. Every sibling is set, so exactly the given page
    /// ends up active, whatever was open before.
    /// </summary>
    private void ShowPage(Widget shown)
    {
        foreach (var page in shown.Parent!.Children)
        {
            page.Active = page == shown;
        }
    }
}
