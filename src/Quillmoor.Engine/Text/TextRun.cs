using System.Text;
using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A stretch of text in one face that is never broken. Its width is in font sizes.</summary>
/// <param name="MayStartLine">False when it continues the word before it.</param>
internal readonly record struct TextRun(string Text, SKTypeface Face, bool Underlined, bool MayStartLine, float Width)
{
    /// <summary>What may not begin a line in Chinese and Japanese.</summary>
    private const string ClosingMarks =
        "、。，．！？：；）」』】〉》〕〗〙〛〟］｝｣”’・ー～〜…‥々〻ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
        + "ㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ!?),.:;%";

    /// <summary>What may not end one.</summary>
    private const string OpeningMarks = "（「『【〈《〔〖〘〚〝［｛｢“‘(";

    public bool IsSpace => Text == " ";
    public bool IsLineBreak => Text == "\n";

    /// <summary>Splits a text at spaces, changes of face and the tags &lt;b&gt; and &lt;u&gt;, and between ideographs.</summary>
    public static List<TextRun> Split(string text, bool heavy)
    {
        var runs = new List<TextRun>();
        var (bold, underlined) = (false, false);
        var previous = new Rune(' ');
        for (var at = 0; at < text.Length;)
        {
            if (ReadTag(text, "b", ref at, ref bold) || ReadTag(text, "u", ref at, ref underlined))
            {
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            at += length;
            if (Rune.IsControl(rune) && rune.Value != '\n')
            {
                continue;
            }
            var run = new TextRun(rune.ToString(), Fonts.FaceFor(rune.Value == '\n' ? new Rune(' ') : rune, heavy || bold), underlined,
                MayBreak(previous, rune), 0);
            if (!run.MayStartLine && runs.Count > 0 && runs[^1].Face == run.Face && runs[^1].Underlined == underlined)
            {
                runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
            }
            else
            {
                runs.Add(run);
            }
            previous = rune;
        }
        return runs.ConvertAll(run => run with { Width = run.IsLineBreak ? 0 : run.Measure(run.Text) });
    }

    public float Measure(string text)
    {
        using var font = Fonts.Open(Face, Fonts.MeasuringSize);
        return font.MeasureText(text) / Fonts.MeasuringSize;
    }

    private static bool MayBreak(Rune before, Rune after) =>
        before.Value is ' ' or '\n' || after.Value is ' ' or '\n'
        || ((IsIdeograph(before) || IsIdeograph(after) || (before.Value == '-' && Rune.IsLetter(after)))
            && !ClosingMarks.Contains(after.ToString()) && !OpeningMarks.Contains(before.ToString()));

    public static bool IsIdeograph(Rune rune) => rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    /// <summary>
    /// The run begins with hiragana that follows a kanji: most likely the ending of the word that the kanji begins, as in 教えよう,
    /// where a break would split the word.
    /// </summary>
    public bool ContinuesKanji(TextRun before) =>
        Rune.GetRuneAt(Text, 0).Value is >= 0x3041 and <= 0x309F && before.Text.EnumerateRunes().Last().Value is (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF) or 0x3005;

    private static bool ReadTag(string text, string name, ref int at, ref bool isOn)
    {
        if (text[at] != '<')
        {
            return false;
        }
        var opens = text.AsSpan(at).StartsWith($"<{name}>");
        if (!opens && !text.AsSpan(at).StartsWith($"</{name}>"))
        {
            return false;
        }
        isOn = opens;
        at = text.IndexOf('>', at) + 1;
        return true;
    }
}
