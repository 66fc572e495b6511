/*
 * Carries a translation table to a pipe-separated UTF-16 spreadsheet and back to XML, and lists
 * the characters that fonts must cover. Export turns each entry into one line with RowOf; import
 * drops the first line and turns each other row into an element, through HeadingOf for sections
 * and ElementOf for texts. Both directions take the order of the languages from Columns, so a
 * change there makes older spreadsheets read wrongly.
 */
using System.Text;

namespace Quillmoor.Tools;

/// <summary>Takes the texts to a spreadsheet for the translators, and back. A file is written only when all of it is sound.</summary>
public static class CSVLanguageGenerator
{
    /// <summary>
    /// Import skips this line unread, so it has to be kept in step with Columns by hand.
    /// </summary>
    private const string Header = "Key|SP|ENG|FR|DE|ITA|CHI|JP|RU|PTBR";
    private const string Section = "<section>";
    /// <summary>
    /// Import looks for this marker before it escapes the angle brackets, which would break the
    /// marker up.
    /// </summary>
    private const string LineFeed = "<lineFeed>";
    private const char Separator = '|';

    /// <summary>The spreadsheet has Spanish first.</summary>
    private static readonly Language[] Columns = [Language.Spanish, Language.English, .. Enum.GetValues<Language>()[2..]];

    public static void ExportToCSV(TranslationTable table, string spreadsheet)
    {
        Journal.Info("ExportToCSV Start");
        File.WriteAllLines(spreadsheet, [Header, .. table.Entries.Select(RowOf)], Encoding.Unicode);
        Journal.Info("ExportToCSV End");
    }

    public static void ImportToCSV(string spreadsheet, string table)
    {
        Journal.Info("ImportToCSV Start");
        string[][] rows = [.. File.ReadLines(spreadsheet).Skip(1).Select(line => line.Split(Separator))];
        // The array is complete before the file is opened, so a row that ElementOf refuses leaves
        // an existing table untouched.
        string[] lines =
        [
            """<?xml version="1.0" encoding="utf-16" ?>""",
            "<LanguageManager>",
            "  <Translations>",
            .. rows.Select(row => row is [Section, var heading, ..] ? HeadingOf(heading) : ElementOf(row)),
            "  </Translations>",
            "</LanguageManager>",
        ];
        File.WriteAllLines(table, lines, Encoding.Unicode);
        Journal.Info($"ImportToCSV End {rows.Count(row => row[0] != Section)} lines readed");
    }

    /// <summary>What a font has to cover beyond English and Spanish, as hexadecimal codes.</summary>
    public static void GenerateCharList(TranslationTable table, string list)
    {
        Journal.Info("GenerateCharList Start");
        // Runes count a surrogate pair as one character, where chars would list its two halves. An
        // "é" comes out as "e9,".
        var characters = table.Entries.SelectMany(entry => Columns[2..].Select(entry.GetValue)).SelectMany(text => text.EnumerateRunes());
        File.WriteAllText(list, string.Concat(characters.Distinct().Select(character => $"{character.Value:x},")), Encoding.Unicode);
        Journal.Info("GenerateCharList End");
    }

    /// <summary>
    /// An entry must stay on one line, as import reads line by line: "a", a line feed and "b"
    /// become "a&lt;lineFeed&gt;b".
    /// </summary>
    private static string FilterSimbols(string strToFilter) => strToFilter.Replace("\n", LineFeed);

    /// <summary>The ampersand goes first, or it would spoil the other escapes.</summary>
    private static string InvertFilterSimbols(string strToFilter) =>
        strToFilter.Replace("&", "&amp;").Replace("\"", "&quot;").Replace(LineFeed, "&#xA;").Replace("<", "&lt;").Replace(">", "&gt;");

    /// <summary>
    /// An entry with a comment gives a section row of two cells, and its key and texts are not
    /// written.
    /// </summary>
    private static string RowOf(Translation entry) => entry.Comment is { } heading
        ? $"{Section}{Separator}{heading}"
        : string.Join(Separator, Columns.Select(entry.GetValue).Prepend(entry.Key).Select(FilterSimbols));

    /// <summary>An XML comment can hold neither two hyphens in a row nor one at its end.</summary>
    private static string HeadingOf(string heading)
    {
        // Only the XML comment gets its hyphens spaced: "A--B" becomes "A- - B" there, and stays
        // "A--B" in the attribute.
        string text = InvertFilterSimbols(heading);
        return $"    <!--{text.Replace("-", "- ")}--><Translation Comment=\"{text}\"/>";
    }

    private static string ElementOf(string[] row)
    {
        string[] names = ["Key", .. Columns.Select(language => language.ToString())];
        // A line break typed inside a text splits its row in two, and the first half then has too
        // few cells.
        if (row.Length < names.Length)
        {
            throw new ToolException($"linefeed {row[0]}");
        }

        // Empty cells after the last language are harmless, as Zip stops at the last name.
        if (row.Skip(names.Length).Any(extra => extra != ""))
        {
            throw new ToolException($"A text of {row[0]} holds a \"{Separator}\", which shifts the languages after it.");
        }

        return $"    <Translation {string.Concat(names.Zip(row, (name, value) => $"{name}=\"{InvertFilterSimbols(value)}\" "))}/>";
    }
}
