using System.Globalization;

namespace Quillmoor.Shell;

/// <summary>Gives every text that the player sees, by its key, in the player's language.</summary>
public sealed class LanguageManager
{
    private static readonly NumberFormatInfo DotGrouped = new() { NumberGroupSeparator = "." };
    private static readonly NumberFormatInfo SpaceGrouped = new() { NumberGroupSeparator = "\u00A0" };

    /// <summary>A decimal comma, with the symbol before the amount (pattern "$ n") or after it ("n $").</summary>
    private static NumberFormatInfo CommaMoney(string groups, bool symbolFirst) => new()
    {
        CurrencyDecimalSeparator = ",", CurrencyGroupSeparator = groups, CurrencyPositivePattern = symbolFirst ? 2 : 3,
    };

    private TranslationTable table = TranslationTable.BuiltIn;

    public LanguageManager()
    {
        if (!Preferences.Has(PreferenceKeys.Language))
            Preferences.Set(PreferenceKeys.Language, (int)LanguageOf(Device.Current.Culture));
        var stored = (Language)Preferences.GetInt(PreferenceKeys.Language);
        CurrentLanguage = Enum.IsDefined(stored) ? stored : Language.English;
    }

    public static LanguageManager Instance => Runtime.Current.State<LanguageManager>();

    /// <summary>Holds for texts fetched from now on.</summary>
    public Language CurrentLanguage { get; set; }

    public IReadOnlyList<Translation> Translations => table.Entries;

    /// <summary>Lets the widgets translate their keys. Call it before the first screen is built.</summary>
    public static void Install()
    {
        Runtime.Current.Translate = key => Instance.GetString(key);
        Runtime.Current.MoneyWay = () => MoneyFormat(Instance.CurrentLanguage);
        Runtime.Current.WriteNumber = Grouped;
    }

    /// <summary>The text of a key, with its placeholders filled in; a whole number is written as the language writes it.</summary>
    public static string Text(string key, params object?[] values) => values.Length == 0
        ? Instance.GetString(key)
        : string.Format(CultureInfo.InvariantCulture, Instance.GetString(key), [.. values.Select(Written)]);

    private static object? Written(object? value) => value is int or long ? Grouped(Convert.ToInt64(value, CultureInfo.InvariantCulture)) : value;

    public string GetString(string? key) => GetString(key, CurrentLanguage);

    /// <summary>A whole number with its thousands grouped as the player's language groups them: 11,500, 11.500 or 11 500.</summary>
    public static string Grouped(long value) => Grouped(value, Instance.CurrentLanguage);

    public static string Grouped(long value, Language language) => value.ToString("#,0", language switch
    {
        Language.Spanish or Language.DE or Language.ITA or Language.PTBR => DotGrouped,
        // A space that never breaks the number over two lines.
        Language.FR or Language.RU => SpaceGrouped,
        _ => CultureInfo.InvariantCulture,
    });

    /// <summary>
    /// A share in hundredths as the player's language writes it: -90% and 12.5% in English, -90 % and 12,5 % in German, with a
    /// space that never breaks the number from its sign.
    /// </summary>
    public static string Percent(double value) => Percent(value, Instance.CurrentLanguage);

    public static string Percent(double value, Language language)
    {
        bool comma = language is Language.Spanish or Language.DE or Language.ITA or Language.PTBR or Language.FR or Language.RU;
        bool spaced = language is Language.Spanish or Language.DE or Language.FR or Language.RU;
        var number = Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);
        return (comma ? number.Replace('.', ',') : number) + (spaced ? "\u00A0%" : "%");
    }

    /// <summary>Money as the player's language writes it: $1.99 in English, 1,99 $ in German, US$ 1,99 in Portuguese.</summary>
    public static NumberFormatInfo MoneyFormat(Language language) => language switch
    {
        Language.English or Language.CHI or Language.JP => CultureInfo.InvariantCulture.NumberFormat,
        Language.PTBR => CommaMoney(".", symbolFirst: true),
        Language.FR or Language.RU => CommaMoney("\u00A0", symbolFirst: false),
        _ => CommaMoney(".", symbolFirst: false),
    };

    /// <summary>An unknown key gives an empty text and an error in the log, which fails any test that meets it.</summary>
    public string GetString(string? key, Language language)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (FindEntry(key) is >= 0 and var index)
            return Translations[index].GetValue(language);
        Journal.Error($"[Language] There is no text with the key \"{key}\".");
        return "";
    }

    public bool ContainsKey(string key) => FindEntry(key) >= 0;

    public int FindEntry(string key) => table.IndexOf(key);

    /// <summary>Does nothing when the key is taken.</summary>
    public void Add(Translation translation)
    {
        if (!ContainsKey(translation.Key))
            table = new([.. Translations, translation]);
    }

    /// <summary>Does nothing when the key is unknown.</summary>
    public void Update(Translation translation)
    {
        int replaced = FindEntry(translation.Key);
        table = new(Translations.Select((entry, index) => index == replaced ? translation : entry));
    }

    public void Remove(Translation translation) => Remove(translation.Key);

    public void Remove(string key) => Remove(FindEntry(key));

    public void Remove(int index) => table = new(Translations.Where((_, place) => place != index));

    private static Language LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "es" => Language.Spanish,
        "fr" => Language.FR,
        "de" => Language.DE,
        "it" => Language.ITA,
        "zh" => Language.CHI,
        "ja" => Language.JP,
        "ru" => Language.RU,
        "pt" => Language.PTBR,
        _ => Language.English,
    };
}
