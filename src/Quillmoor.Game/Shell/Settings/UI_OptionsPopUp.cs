/*
 * Serves two pages of the settings screen from one dialog: Initialize sets the title, empties the
 * grid and fills it with fresh buttons for the kind asked for. It has to run before the page is
 * shown, because the constructor leaves both title and grid empty. A tap hands the choice to
 * UI_Settings, which applies and stores it.
 */
namespace Quillmoor.Shell;

public enum OptionsPopUp
{
    LanguageOptions,
    QualityOptions,
}

/// <summary>The list of languages or of graphics options, with the chosen one marked.</summary>
public sealed class UI_OptionsPopUp : Dialog
{
    private const float OptionWidth = 380;

    private readonly UI_Settings uiSettings;
    private readonly AdjustGridLayoutCellSize popUpContent = new(gap: 20);

    public UI_OptionsPopUp(UI_Settings uiSettings, Action onBack) : base(titleKey: null, onClose: uiSettings.Hide)
    {
        this.uiSettings = uiSettings;
        Add([popUpContent, new Button(Theme.Neutral, "shell_Back", onBack)]);
    }

    public void Initialize(OptionsPopUp optionsPopUp)
    {
        bool languages = optionsPopUp == OptionsPopUp.LanguageOptions;
        Title.Key = languages ? "settings_LanguageLabel" : "settings_QualityLabel";
        popUpContent.Clear();
        popUpContent.Add(
            languages ? Enum.GetValues<Language>().Select(LanguageOption) : Enumerable.Range(0, QualityOption.Count).Select(QualityChoice));
    }

    private static Button Option(string name, string caption, bool isChosen, Action choose)
    {
        var style = isChosen ? Theme.Confirm : Theme.Quiet;
        return new Button(style, choose)
        {
            new Picture(Icons.Get("check-white"), 44) { Active = isChosen },
            new Label(style.Text, caption).OneLine(),
        }.Named(name).Wide(OptionWidth);
    }

    /// <summary>
    /// A language whose letters cannot be drawn stays in the list under its substitute name, but
    /// its button cannot be pressed.
    /// </summary>
    private Button LanguageOption(Language language) =>
        Option($"{language}", LanguageNames.Of(language), language == LanguageManager.Instance.CurrentLanguage, () =>
            uiSettings.ChangeLanguage(language))
            .Set(option => option.Interactable = LanguageNames.CanBeDrawn(language));

    /// <summary>
    /// The key serves as both the button's name and its text: option 0 gives settings_Quality0.
    /// </summary>
    private Button QualityChoice(int quality)
    {
        string key = QualityOption.KeyOf(quality);
        return Option(key, LanguageManager.Text(key), quality == GameControl.control.localData.Quality, () => ChooseQualityOption(quality));
    }

    /// <summary>
    /// The mark is decided while a button is built, so the list is built again. ChangeQuality must
    /// come first, since it sets the localData.Quality that QualityChoice compares with.
    /// </summary>
    private void ChooseQualityOption(int quality)
    {
        uiSettings.ChangeQuality(quality);
        Initialize(OptionsPopUp.QualityOptions);
    }
}
