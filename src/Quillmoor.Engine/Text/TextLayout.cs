using System.Text;
using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A text broken into lines at one size. Needs no window.</summary>
public sealed class TextLayout
{
    /// <summary>Room around <see cref="Size"/> for the outline and for tall accents, in font sizes.</summary>
    public const float Overhang = 0.25f;

    private const float LineHeight = 1.22f;
    private const float Baseline = 0.975f;
    private const float OutlineWidth = 0.2f;
    private const float SmallestSize = 8;
    private const float Slack = 0.5f;
    private const int ShortLastLine = 3;

    /// <summary>
    /// Font sizes, about as many ideographs, that a line may give up to keep a Japanese word whole; or a third of the line where
    /// that is more, up to <see cref="LongestWordReach"/>, for katakana words are long.
    /// </summary>
    private const float WordReach = 3;

    private const float LongestWordReach = 6;

    /// <summary>As many letters of a word as mean nothing alone at the start of a line.</summary>
    private const int TailLetters = 2;

    private readonly List<TextRun> runs;
    private readonly List<(int First, int End, float Width)> lines = [];

    public TextLayout(string text, TextStyle style)
    {
        Style = style;
        runs = TextRun.Split(text, style.Heavy);
        Wrap(style.Size, float.PositiveInfinity);
    }

    public TextStyle Style { get; }
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>The text of each line, for checking where it broke.</summary>
    public IEnumerable<string> Lines => lines.Select(line => string.Concat(runs[line.First..line.End].Select(run => run.Text)).Trim());

    /// <summary>Whether the last <see cref="Fit"/> found a size at which the text lies within its box.</summary>
    public bool Fits { get; private set; }

    /// <summary>Wraps at the largest size, up to the style's, at which the text fits the box.</summary>
    public void Fit(Vector2 box, bool wraps)
    {
        for (var size = Style.Size; ; size--)
        {
            Wrap(size, wraps ? box.X : float.PositiveInfinity);
            Fits = Size.X <= box.X + Slack && Size.Y - size * (LineHeight - 1) <= box.Y + Slack;
            if (Fits || size <= SmallestSize)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Draws with the top left of <see cref="Size"/> at the origin; only the first <paramref name="letters"/> characters show.
    /// </summary>
    public void Draw(SKCanvas canvas, TextAlign align, int letters = int.MaxValue)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = FontSize * OutlineWidth };
        if (Style.Outline is { } outline)
        {
            (paint.Color, paint.Style) = (outline, SKPaintStyle.StrokeAndFill);
            DrawLines(canvas, paint, align, letters, drop: FontSize * 0.05f);
            DrawLines(canvas, paint, align, letters, drop: 0);
        }
        (paint.Color, paint.Style) = (Style.Color, SKPaintStyle.Fill);
        DrawLines(canvas, paint, align, letters, drop: 0);
    }

    private void DrawLines(SKCanvas canvas, SKPaint paint, TextAlign align, int letters, float drop)
    {
        var y = Baseline * FontSize + drop;
        foreach (var (first, end, width) in lines)
        {
            var x = (Size.X - width) * (int)align / 2;
            foreach (var run in runs[first..end].Where(run => !run.IsLineBreak))
            {
                if (letters <= 0)
                {
                    return;
                }
                using var font = Fonts.Open(run.Face, FontSize);
                canvas.DrawText(letters < run.Text.Length ? run.Text[..letters] : run.Text, x, y, SKTextAlign.Left, font, paint);
                if (run.Underlined)
                {
                    canvas.DrawRect(x, y + FontSize * 0.1f, run.Width * FontSize, FontSize * 0.07f, paint);
                }
                x += run.Width * FontSize;
                letters -= run.Text.Length;
            }
            y += LineHeight * FontSize;
        }
    }

    /// <summary>
    /// Breaks at the last place that fits. Where that leaves a few ideographs alone on the last line of a paragraph, the line
    /// before gives some of its end to it: a lone "す。" or "ます。" reads as a mistake.
    /// </summary>
    private void Wrap(float size, float maxWidth)
    {
        Break(size, maxWidth);
        for (var line = 1; line < lines.Count; line++)
        {
            if (EndsParagraph(line) && EndsInShortIdeographicLine(line))
            {
                _ = GiveToLastLine(line, size, maxWidth, keepingWords: true) || GiveToLastLine(line, size, maxWidth, keepingWords: false);
            }
        }
        Size = new Vector2(lines.Max(line => line.Width), Size.Y);
    }

    private bool EndsParagraph(int line) => line == lines.Count - 1 || runs[lines[line + 1].First].IsLineBreak;

    /// <summary>Moves the break before <paramref name="line"/> back until that line is no longer short, or leaves it.</summary>
    /// <param name="keepingWords">Passes over the places inside a Japanese word, and those that leave the line before short.</param>
    /// <returns>Whether the line is no longer short.</returns>
    private bool GiveToLastLine(int line, float size, float maxWidth, bool keepingWords)
    {
        var (previous, last) = (lines[line - 1], lines[line]);
        for (var split = previous.End - 1; split > previous.First; split--)
        {
            var (before, after) = (InkedWidth(previous.First, split) * size, InkedWidth(split, last.End) * size);
            if (!runs[split].MayStartLine || runs[split].IsSpace || before == 0
                || (keepingWords && (SplitsWord(split) || Letters(previous.First, split) <= ShortLastLine)))
            {
                continue;
            }
            if (after > maxWidth + Slack)
            {
                break;
            }
            (lines[line - 1], lines[line]) = ((previous.First, split, before), (split, last.End, after));
            if (!EndsInShortIdeographicLine(line))
            {
                return true;
            }
        }
        (lines[line - 1], lines[line]) = (previous, last);
        return false;
    }

    private float InkedWidth(int first, int end)
    {
        while (end > first && runs[end - 1].IsSpace)
        {
            end--;
        }
        return runs[first..end].Sum(run => run.Width);
    }

    /// <summary>
    /// Breaks at the last place that fits; but where that splits a Japanese word, at the place before the word if that lies no
    /// more than <see cref="WordReach"/> back on the line, or <see cref="LongestWordReach"/> back where the break would cut a
    /// verb's ending, as in 見終わった / ら, or leave the word's last kana or two to begin the next line, as in 売ってくれ / る、:
    /// that reads as a mistake even in a narrow bubble. A word too long for that gives the next line more than its last kana,
    /// as in 信頼していま / せん。 rather than 信頼していませ / ん。, and a particle of two kana whole, as in 出たんだ / けどねえ。
    /// rather than 出たんだけ / どねえ。.
    /// </summary>
    private void Break(float size, float maxWidth)
    {
        lines.Clear();
        var (first, pen, inked) = (0, 0f, 0f);
        var better = (At: -1, Pen: 0f, Inked: 0f);
        var reach = Math.Clamp(maxWidth / 3, WordReach * size, LongestWordReach * size);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.IsLineBreak || (run.MayStartLine && !run.IsSpace && inked > 0 && pen + WordWidth(i) * size > maxWidth + Slack))
            {
                var wordReach = i > 0 && (run.SplitsVerbEnding(runs[i - 1], i > 1 ? runs[i - 2] : null) || LeavesTail(i))
                    ? LongestWordReach * size
                    : reach;
                var back = run.IsLineBreak || !SplitsWord(i) ? -1
                    : better.At > first && pen - better.Pen <= wordReach + Slack ? better.At
                    : LeavesTail(i) ? BeforeTail(first, i)
                    : run.SplitsParticle(runs[i - 1]) ? i - 1
                    : -1;
                if (back > first)
                {
                    lines.Add((first, back, InkedWidth(first, back) * size));
                    (first, pen, inked, i) = (back, 0, 0, back - 1);
                    continue;
                }
                lines.Add((first, i, inked));
                (first, pen, inked) = (i, 0, 0);
            }
            if (run.MayStartLine && !run.IsSpace && i > first && !SplitsWord(i))
            {
                better = (i, pen, inked);
            }
            pen += run.Width * size;
            inked = run.IsSpace ? inked : pen;
        }
        lines.Add((first, runs.Count, pen));
        FontSize = size;
        Size = new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight * size);
    }

    /// <summary>A break at <paramref name="at"/> would split a word of which no more than <see cref="TailLetters"/> follow it.</summary>
    private bool LeavesTail(int at)
    {
        var letters = 0;
        for (var next = at; next < runs.Count && !runs[next].IsSpace && !runs[next].IsLineBreak && (next == at || SplitsWord(next)); next++)
        {
            letters += runs[next].Text.EnumerateRunes().Count(Rune.IsLetter);
        }
        // The particle after a katakana word is no tail: a break before it is better than one inside the word.
        return letters <= TailLetters && SplitsWord(at) && !(runs[at].BeginsWithHiragana() && runs[at - 1].EndsInKatakana());
    }

    /// <summary>
    /// The last place before <paramref name="at"/>, inside the same word, that leaves more than its tail to the next line and keeps
    /// a particle of two kana whole.
    /// </summary>
    private int BeforeTail(int first, int at)
    {
        for (var split = at - 1; split > first; split--)
        {
            if (runs[split].MayStartLine && !runs[split].IsSpace && !LeavesTail(split) && !runs[split].SplitsParticle(runs[split - 1]))
            {
                return split;
            }
        }
        return -1;
    }

    private bool SplitsWord(int at) => runs[at].SplitsWord(runs[at - 1], at > 1 ? runs[at - 2] : null) || SplitsKanjiWord(at);

    /// <summary>
    /// Between two kanji of a Japanese word, which its hiragana ending tells from a run of Chinese: the 表 and 示 of 表示されます.
    /// A number's counter ends its word, as the 文字 of 12文字以上です.
    /// </summary>
    private bool SplitsKanjiWord(int at)
    {
        if (!runs[at - 1].EndsInKanji() || runs[at - 1].EndsInCounter || !runs[at].IsKanji())
        {
            return false;
        }
        var next = at + 1;
        while (next < runs.Count && runs[next].IsKanji())
        {
            next++;
        }
        return next < runs.Count && runs[next].BeginsWithHiragana();
    }

    /// <summary>The line holds at most a few letters, and was broken off between ideographs rather than at a space.</summary>
    private bool EndsInShortIdeographicLine(int line)
    {
        var (first, end, _) = lines[line];
        var letters = Letters(first, end);
        return letters is > 0 and <= ShortLastLine && !runs[first].IsLineBreak && first > 0 && !runs[first - 1].IsSpace
            && TextRun.IsIdeograph(runs[first].Text.EnumerateRunes().First());
    }

    private int Letters(int first, int end) => runs[first..end].Sum(run => run.IsSpace ? 0 : run.Text.EnumerateRunes().Count());

    private float WordWidth(int first) =>
        runs[first].Width + (first + 1 < runs.Count && !runs[first + 1].MayStartLine ? WordWidth(first + 1) : 0);
}
