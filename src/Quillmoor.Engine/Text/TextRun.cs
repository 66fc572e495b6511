using System.Text;
using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>A stretch of text in one face that is never broken. Its width is in font sizes.</summary>
/// <param name="MayStartLine">False when it continues the word before it.</param>
/// <param name="EndsInCounter">It ends with the counter of a number, as the 文字 of 12文字: the number's word ends there.</param>
internal readonly record struct TextRun(string Text, SKTypeface Face, bool Underlined, bool MayStartLine, float Width, bool EndsInCounter = false)
{
    /// <summary>What may not begin a line in Chinese and Japanese.</summary>
    private const string ClosingMarks =
        "、。，．！？：；）」』】〉》〕〗〙〛〟］｝｣”’・ー～〜…‥々〻ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
        + "ㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ!?),.:;%";

    /// <summary>What may not end one.</summary>
    private const string OpeningMarks = "（「『【〈《〔〖〘〚〝［｛｢“‘(";

    /// <summary>
    /// The Japanese counters that a number keeps on its line, as the つ of 2つ and the 文字 of 12文字, the longer of two that
    /// begin alike first. A break may follow one, as in 12文字 / 以上です: the word after it is another.
    /// </summary>
    private static readonly string[] Counters =
    [
        "時間", "日間", "週間", "文字", "種類", "行目", "曲目", "回目", "番目",
        "つ", "個", "回", "度", "倍", "人", "匹", "頭", "羽", "枚", "本", "冊", "件", "台", "杯", "缶", "段", "色", "位", "等",
        "歳", "年", "月", "週", "日", "時", "分", "秒", "円",
    ];

    public bool IsSpace => Text == " ";
    public bool IsLineBreak => Text == "\n";

    /// <summary>Splits a text at spaces, changes of face and the tags &lt;b&gt; and &lt;u&gt;, and between ideographs.</summary>
    public static List<TextRun> Split(string text, bool heavy)
    {
        var runs = new List<TextRun>();
        var (bold, underlined) = (false, false);
        var previous = new Rune(' ');
        var counterEnd = 0;
        for (var at = 0; at < text.Length;)
        {
            if (ReadTag(text, "b", ref at, ref bold) || ReadTag(text, "u", ref at, ref underlined))
            {
                continue;
            }
            var start = at;
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            at += length;
            if (Rune.IsControl(rune) && rune.Value != '\n')
            {
                continue;
            }
            if (Rune.IsDigit(previous) && Array.Find(Counters, counter => text.AsSpan(start).StartsWith(counter)) is { } counter)
            {
                counterEnd = start + counter.Length;
            }
            var run = new TextRun(rune.ToString(), Fonts.FaceFor(rune.Value == '\n' ? new Rune(' ') : rune, heavy || bold), underlined,
                start >= counterEnd && MayBreak(previous, rune), 0, EndsInCounter: at == counterEnd);
            if (!run.MayStartLine && runs.Count > 0 && runs[^1].Face == run.Face && runs[^1].Underlined == underlined)
            {
                runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text, EndsInCounter = run.EndsInCounter };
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
    /// The place before this run most likely lies inside a Japanese word: between a kanji and the hiragana of its ending, as in
    /// 教えよう; within a katakana word, as in カード, or between it and the particle after it, as in ボルトが; between two particles
    /// that make one, as the に and は of 整備士には; just after an honorific お or ご, as in お願い and おごり; or within a
    /// stretch of hiragana, as in あるって, unless just after a particle that follows a word of another script, as the に of
    /// コンピューターにのみ, after を, after the も of しても, or before an honorific that follows a particle, as in わしの / おごり.
    /// A kana that reads as a particle after a kanji is the verb's own ending where the kana after it goes on with the verb: the
    /// が of 上がる, the で of 購入できる; and a で before す is that of です. A lone hiragana before a mark, as the ね of でね。,
    /// ends the hiragana before it.
    /// </summary>
    /// <param name="before">The run before, and <paramref name="earlier"/> the one before that, if any.</param>
    public bool SplitsWord(TextRun before, TextRun? earlier)
    {
        var (first, last) = (Rune.GetRuneAt(Text, 0).Value, before.Text.EnumerateRunes().Last().Value);
        var word = earlier is { } run ? run.Text.EnumerateRunes().Last().Value : ' ';
        if (IsKatakana(first))
        {
            return IsKatakana(last);
        }
        if (before.Text.Length == 1 && IsHonorific(last, word))
        {
            return IsHiragana(first) || IsKanji(first);
        }
        if (!IsHiragana(first))
        {
            return false;
        }
        if (IsHiragana(last))
        {
            if (IsLoneBeforeMark())
            {
                return true;
            }
            var isParticle = before.Text.Length == 1
                && ((Particles.Contains((char)last) && !IsHiragana(word) && !GoesOnWithVerb(word, last, first) && !IsCopula(last, first)
                        && !IsCompoundParticle(last, first))
                    || (last == 'も' && word is 'て' or 'で')
                    || (first is 'お' or 'ご' && last != 'と' && Particles.Contains((char)last)));
            return last != 'を' && !isParticle;
        }
        return IsKanji(last) || IsKatakana(last);
    }

    /// <summary>
    /// The place before this run lies inside a particle of two hiragana, as between the け and ど of 出たんだけどねえ: a line that
    /// cannot keep the whole word breaks before the particle, not inside it.
    /// </summary>
    public bool SplitsParticle(TextRun before) =>
        before.Text.Length == 1 && BeginsWithHiragana() && TwoKanaParticles.Contains(string.Concat(before.Text, Text.AsSpan(0, 1)));

    /// <summary>The は or も that a particle goes on with, as in には, では, とも and へも: one particle, not two.</summary>
    private static bool IsCompoundParticle(int kana, int next) => kana is 'に' or 'で' or 'と' or 'へ' && next is 'は' or 'も';

    /// <summary>
    /// The place before this hiragana lies in a verb's ending after its small っ: the た and ら of 終わったら, the て and な of
    /// 言ってない. A break there leaves a kana or two that mean nothing on their own.
    /// </summary>
    /// <param name="before">The run before, and <paramref name="earlier"/> the one before that.</param>
    public bool SplitsVerbEnding(TextRun before, TextRun? earlier) =>
        BeginsWithHiragana() && (before.Text.EndsWith('っ')
            || (earlier?.Text.EndsWith('っ') == true && before.Text.Length == 1 && before.BeginsWithHiragana()
                && !Particles.Contains(Text[0])));

    /// <summary>
    /// An お or ご that heads a word: at the start, after a mark, a kanji, a katakana word or a particle. After other hiragana it is
    /// more likely the end of a word, as in りんご.
    /// </summary>
    private static bool IsHonorific(int kana, int before) =>
        kana is 'お' or 'ご' && (!IsHiragana(before) || Particles.Contains((char)before) || before == 'を');

    /// <summary>One kana and the marks that close its sentence or clause, as the ね。 of 部門でね。: it ends what goes before.</summary>
    private bool IsLoneBeforeMark() => Text.EnumerateRunes().Skip(1) is var marks && marks.Any() && marks.All(Rune.IsPunctuation);

    /// <summary>The で of です, after a katakana word or a number as in リハーサルです, is no particle.</summary>
    private static bool IsCopula(int kana, int next) => kana == 'で' && next == 'す';

    private static bool GoesOnWithVerb(int kanji, int kana, int next) =>
        IsKanji(kanji) && VerbEndings.TryGetValue((char)kana, out var endings) && endings.Contains((char)next);

    /// <summary>The run is of kanji only, as each kanji between two others is.</summary>
    public bool IsKanji() => Text.EnumerateRunes().All(rune => IsKanji(rune.Value));

    /// <summary>As a run that an opening mark leads, such as 「女.</summary>
    public bool EndsInKanji() => IsKanji(Text.EnumerateRunes().Last().Value);

    public bool EndsInKatakana() => IsKatakana(Text.EnumerateRunes().Last().Value);

    public bool BeginsWithHiragana() => IsHiragana(Rune.GetRuneAt(Text, 0).Value);

    private static bool IsKanji(int rune) => rune is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or 0x3005;

    /// <summary>Particles of one hiragana, after which a line may well break.</summary>
    private const string Particles = "はがにでともへのや";

    private static readonly string[] TwoKanaParticles = ["けど", "から", "まで", "より", "ので", "しか", "ほど", "など"];

    /// <summary>
    /// Kana of <see cref="Particles"/> that also end verbs after a kanji, each with the kana that follow them there: 上がる, 上がれ,
    /// 急がせる, できる after a noun of kanji, 茹でる, 増やそう, 読もう. A particle is seldom followed by these.
    /// </summary>
    private static readonly Dictionary<char, string> VerbEndings = new()
    {
        ['が'] = "らりるれろせ",
        ['で'] = "きる",
        ['や'] = "さしすせそ",
        ['も'] = "う",
    };

    private static bool IsHiragana(int rune) => rune is >= 0x3041 and <= 0x309F;

    /// <summary>Katakana and the long vowel mark, with the small ones that a word goes on with.</summary>
    private static bool IsKatakana(int rune) => rune is (>= 0x30A1 and <= 0x30FA) or 0x30FC or (>= 0x31F0 and <= 0x31FF);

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
