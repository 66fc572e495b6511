namespace Quillmoor.Shell;

/// <summary>Each language under its own name, whatever language the game is in.</summary>
public static class LanguageNames
{
    private static readonly string[] Own = ["English", "Español", "Français", "Deutsch", "Italiano", "简体中文", "日本語", "Русский", "Português"];

    /// <summary>The game ships Latin and Cyrillic letters; other scripts need a font of the system's.</summary>
    public static bool CanBeDrawn(Language language) => Fonts.CanDraw(Own[(int)language]);

    public static string Of(Language language)
    {
        if (!Enum.IsDefined(language))
        {
            Journal.Warn("Language undefined");
            return "";
        }
        return CanBeDrawn(language) ? Own[(int)language] : language == Language.CHI ? "Chinese (no font)" : "Japanese (no font)";
    }
}
