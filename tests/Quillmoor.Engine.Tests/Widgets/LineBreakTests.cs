using System.Text.RegularExpressions;
using Quillmoor.Art;
using Quillmoor.Shell;

namespace Quillmoor.Engine.Tests;

public sealed class LineBreakTests : IDisposable
{
    private const string ClosingMarks = "、。，．！？：；）」』】”〜〟ゕァッャー";
    private const string OpeningMarks = "（「『【〈《〔［｛“‘(";

    private readonly TestGame game = TestGame.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At every width from one line down to a few letters: no line begins with a closing mark, and the last line of no paragraph
    /// is left with three letters or fewer.
    /// </summary>
    [Theory]
    [InlineData("パン、マフィン、ピザを焼きます。")]
    [InlineData("烘焙面包、玛芬和披萨。")]
    [InlineData("チケットでペットや特別な飾りが手に入ります。")]
    [InlineData("お祭りは朝9時〜夕方5時、毎日〝ひらいて〟います。ヵ月にいちどのセールでヶ所をまわろう。")]
    [InlineData("现在自己试试：收割、播种、烤面包、喂鸡。到了4级，我会带着惊喜回来。")]
    [InlineData("Quillmoor は個人で楽しむための無料ゲームで、現状のまま提供されます。\n\nコイン、ダイヤ、チケットにゲーム外での価値はありません。")]
    public void Chinese_and_Japanese_break_by_their_rules(string text)
    {
        var layout = new TextLayout(text, Theme.Body);
        var oneLine = layout.Size.X;
        for (var width = oneLine; width > Theme.Body.Size * 4; width -= 3)
        {
            layout.Fit(new Vector2(width, float.PositiveInfinity), wraps: true);
            var lines = layout.Lines.ToList();
            var paragraphs = string.Join("\n", lines).Split("\n\n").Select(paragraph => paragraph.Split('\n'));

            Assert.DoesNotContain(lines, line => line.Length > 0 && ClosingMarks.Contains(line[0]));
            Assert.All(paragraphs, paragraph =>
                Assert.True(paragraph.Length == 1 || paragraph[^1].Length > 3, $"At {width}: {string.Join(" / ", lines)}"));
        }
    }

    /// <summary>
    /// At every width of a speech bubble, a word's kanji keeps the hiragana of its ending where a break a little before it will do.
    /// Narrower, keeping the last line from being short comes first.
    /// </summary>
    [Theory]
    [InlineData("きれいにまけたね！まいた小麦は惜しくないよ。農家のいちばん古い知恵を教えよう。")]
    [InlineData("まだフレンドがいません。プレイヤーを探すか、コードを教えよう！")]
    public void A_kanji_keeps_its_hiragana_ending_on_its_line(string text)
    {
        var layout = new TextLayout(text, Theme.Body);
        for (var width = layout.Size.X; width > Theme.Body.Size * 8; width -= 3)
        {
            layout.Fit(new Vector2(width, float.PositiveInfinity), wraps: true);
            var lines = layout.Lines.ToList();
            Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.False(
                pair.First[^1] is >= '\u4E00' and <= '\u9FFF' && pair.Second[0] is >= '\u3041' and <= '\u309F', $"At {width}: {string.Join(" / ", lines)}"));
        }
    }

    /// <summary>
    /// Every Japanese text of the game, at every width from one line down to a few letters: no line begins with a closing mark or
    /// with a lone kana before one, nor ends with an opening one, nor splits a particle of two kana, nor parts a number from its
    /// counter, and the last line of no paragraph is left with three letters or fewer.
    /// </summary>
    [Fact]
    public void The_game_s_Japanese_texts_break_by_their_rules()
    {
        var texts = TranslationTable.BuiltIn.Entries.Where(entry => entry.Comment is null).Select(entry => entry.GetValue(Language.JP))
            .Where(text => text.Any(letter => letter is >= '\u3041' and <= '\u30FF')).Distinct()
            .Select(text => Regex.Replace(text, @"\{\d\}", "12")).ToList();
        var faults = new List<string>();
        foreach (var text in texts)
        {
            var layout = new TextLayout(text, Theme.Body);
            for (var width = layout.Size.X; width > Theme.Body.Size * 6; width -= 5)
            {
                layout.Fit(new Vector2(width, float.PositiveInfinity), wraps: true);
                var lines = layout.Lines.ToList();
                var paragraphs = string.Join("\n", lines).Split("\n\n").Select(paragraph => paragraph.Split('\n'));
                if (lines.Any(line => line.Length > 0 && (ClosingMarks.Contains(line[0]) || OpeningMarks.Contains(line[^1])))
                    || paragraphs.Any(paragraph => paragraph.Length > 1 && paragraph[^1].Length is > 0 and <= 3
                        && paragraph[^1][0] is >= '\u3000' and <= '\u9FFF')
                    || (width > Theme.Body.Size * 12 && lines.Zip(lines.Skip(1)).Any(pair => SplitsKanjiWord(pair.First, pair.Second)))
                    || (width > Theme.Body.Size * 12 && lines.Zip(lines.Skip(1)).Any(pair => SplitsParticle(pair.First, pair.Second)))
                    || lines.Zip(lines.Skip(1)).Any(pair => pair.First.Length > 0 && pair.Second.Length > 0 && TwoKanaParticles.Contains($"{pair.First[^1]}{pair.Second[0]}"))
                    || lines.Zip(lines.Skip(1)).Any(pair => CutsOffLoneKana(pair.First, pair.Second))
                    || lines.Zip(lines.Skip(1)).Any(pair => PartsNumberFromCounter(pair.First, pair.Second)))
                {
                    faults.Add($"At {width / Theme.Body.Size:F1}: {string.Join(" / ", lines)}");
                }
            }
        }

        Assert.True(texts.Count > 100);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A line ends inside a word of kanji that the next line ends in hiragana, as 表 / 示されます; but not after a number's counter,
    /// as the 本 of 9本 / 持ってきた and the 文字 of 12文字 / 以上です.
    /// </summary>
    private static bool SplitsKanjiWord(string line, string next) =>
        line.Length > 0 && IsKanji(line[^1]) && !NumberWithCounter.IsMatch(line)
        && IsKanji(next[0]) && next.SkipWhile(IsKanji).FirstOrDefault() is >= '\u3041' and <= '\u309F';

    /// <summary>The counters of the game's Japanese texts, as the つ of 2つ収穫 and the 時間 of 1時間早く.</summary>
    private const string CountersPattern = "(?:時間|文字|種類|行目|曲目|[つ個回倍本羽色冊人件匹段缶位度等年時])";

    private static readonly Regex NumberWithCounter = new($@"\d{CountersPattern}$");
    private static readonly Regex LeadingCounter = new($"^{CountersPattern}");

    /// <summary>A line ends in a number and the next begins with its counter, as 2 / つ収穫 and 12 / 文字以上です.</summary>
    private static bool PartsNumberFromCounter(string line, string next) =>
        line.Length > 0 && char.IsDigit(line[^1]) && LeadingCounter.IsMatch(next);

    /// <summary>Particles of two kana, which no break splits, as the けど of 出たんだけ / どねえ。.</summary>
    private static readonly string[] TwoKanaParticles = ["けど", "から", "まで", "より", "ので", "しか", "ほど", "など"];

    /// <summary>A line ends in hiragana and the next begins with a lone one before a mark, as 売ってくれ / る、.</summary>
    private static bool CutsOffLoneKana(string line, string next) =>
        line.Length > 0 && IsHiragana(line[^1]) && next.Length > 1 && IsHiragana(next[0]) && char.IsPunctuation(next[1]);

    /// <summary>
    /// A line begins with a particle cut from what it belongs to: from the particle before it, as the は of 整備士に / はこれさ, or
    /// from a katakana word short enough to go down with it, as the が of ボルト / が6本.
    /// </summary>
    private static bool SplitsParticle(string line, string next)
    {
        if (line.Length < 2 || next.Length == 0)
        {
            return false;
        }
        var word = line.Reverse().TakeWhile(IsKatakana).Count();
        return (next[0] is 'は' or 'も' && line[^1] is 'に' or 'で' or 'と' or 'へ' && !IsHiragana(line[^2]))
            || (next[0] is 'が' or 'を' or 'に' or 'は' or 'の' or 'で' or 'と' or 'も' && word is > 0 and <= 4 && word < line.Length);
    }

    private static bool IsKatakana(char letter) => letter is >= '\u30A1' and <= '\u30FA' or '\u30FC';

    private static bool IsHiragana(char letter) => letter is >= '\u3041' and <= '\u309F';

    private static bool IsKanji(char letter) => letter is >= '\u4E00' and <= '\u9FFF';

    /// <summary>
    /// At every width of a speech bubble or a hint, the line breaks before a katakana word, a word of hiragana or a kanji with
    /// its ending rather than inside it, where a break a little before will do.
    /// </summary>
    [Theory]
    [InlineData("あなたはこれを売ってくれる、とカードに出ているわ。", "カード")]
    [InlineData("星をつけてください。評価はこのコンピューターにのみ保存されます。", "コンピューター")]
    [InlineData("ゲーム内の動画をパーソナライズしてもよいですか？ここではサンプルのみで、どちらを選んでも情報は送信されません。", "サンプル")]
    [InlineData("ゲーム内の動画をパーソナライズしてもよいですか？ここではサンプルのみで、どちらを選んでも情報は送信されません。", "よいですか")]
    [InlineData("ずっと走ってきたの！お願い、これあるって言って！", "あるって")]
    [InlineData("農場が寂しがっています！門でダイヤが待っていますよ。", "待っています")]
    [InlineData("谷じゅうが収穫の真っ最中。町のみんなも待っています。おかえりなさい！", "待っています")]
    [InlineData("この草には緑が11色もあるのに、絵の具は3色だけ。", "絵の")]
    [InlineData("木箱を選ぶと報酬が見られます。", "見られます")]
    [InlineData("ほかの農家が参加すると、ここに表示されます。", "表示されます")]
    [InlineData("フレンドやほかの農家にこの名前が表示されます。", "表示されます")]
    public void A_Japanese_word_stays_on_one_line(string text, string word)
    {
        foreach (var style in new[] { Theme.Body, Theme.Hint })
        {
            var layout = new TextLayout(text, style);
            for (var width = layout.Size.X; width > style.Size * 12; width -= 3)
            {
                layout.Fit(new Vector2(width, float.PositiveInfinity), wraps: true);
                var lines = layout.Lines.ToList();
                Assert.True(lines.Any(line => line.Contains(word)), $"At {width / style.Size:F1}: {string.Join(" / ", lines)}");
            }
        }
    }

    /// <summary>
    /// Each place marked | in a text, at every width of a bubble or a dialog: inside a word, as between a verb's kanji and its
    /// ending, after an honorific お or ご or between a number and its counter, no line ends there; between words, as after a
    /// particle or a number's counter, some width breaks there.
    /// </summary>
    [Theory]
    [InlineData("もうレベルアップか！レベルが上が|るたびに、作物や建物が増えるよ。", false)]
    [InlineData("パン工房の青いボタンで急ごう。今回はわしのお|ごりだ！", false)]
    [InlineData("まずはパン工房だ。今回はお|ごりだよ。", false)]
    [InlineData("ほかの農家が参加すると、ここに表|示されます。", false)]
    [InlineData("フレンドやほかの農家にこの名前が表|示されます。", false)]
    [InlineData("ずっと走ってきたの！お|願い、これあるって言って！", false)]
    [InlineData("お客が増えたら作物も増や|さなきゃ！建設メニューから新しい畑をドラッグしよう。", false)]
    [InlineData("卵には時間がかかる。ニワトリをクリックして、青いボタンで急が|せよう。", false)]
    [InlineData("1つまくと2つ収穫で|きます。", false)]
    [InlineData("郵便受けをクリックして今日の新聞を読も|う。", false)]
    [InlineData("直売所をクリックしてのぞこう。見終わった|ら閉じてね。", false)]
    [InlineData("貸してくれてありがとう！終わった|らすぐ返すね。", false)]
    [InlineData("ブルータス、上に座っ|て考える。", false)]
    [InlineData("ボス、小屋止めろ言った。やり方、言って|ない。", false)]
    [InlineData("おこづかい取ってくるね。いっぱい育て|ておいて！", false)]
    [InlineData("待ってたよ！Quillmoorへようこそ。わしはヘンリー。この古い農場の留守番をしてた|んだ。", false)]
    [InlineData("あなたはこれを売ってくれ|る、とカードに出ているわ。", false)]
    [InlineData("やあ、お隣さん！また食料棚がからっぽでね。これを売ってくれ|る？", false)]
    [InlineData("エンジンには燃料、整備士に|はこれさ。あるかい？", false)]
    [InlineData("エンジンを組み直したらボルト|が6本余った。丸もうけだ！", false)]
    [InlineData("火曜に家を出たんだけ|どねえ。今日は何曜日だい？", false)]
    [InlineData("星は豊作を告げているわ。種をまけばの話だけ|ど。", false)]
    [InlineData("畑で育ちます。1|つまくと2|つ収穫。", false)]
    [InlineData("名前は12|文字以上、パスワードは12|文字以上です。", false)]
    [InlineData("エンジンには燃料、|整備士には|これさ。あるかい？", true)]
    [InlineData("もうレベルアップか！レベルが|上がるたびに、作物や建物が|増えるよ。", true)]
    [InlineData("パン工房の青いボタンで急ごう。今回は|わしの|おごりだ！", true)]
    [InlineData("ほかの農家が参加すると、ここに|表示されます。", true)]
    [InlineData("今は動画が|ありません。", true)]
    [InlineData("フレンドやほかの農家に|この名前が表示されます。", true)]
    [InlineData("名前は12文字以上、パスワードは12文字|以上です。", true)]
    [InlineData("ミシンの針はなぜ1本なんだ？9本|持ってきたぞ。", true)]
    public void A_line_breaks_between_Japanese_words_and_not_inside_them(string marked, bool breaks)
    {
        var text = marked.Replace("|", "");
        var parts = marked.Split('|');
        var places = Enumerable.Range(1, parts.Length - 1).Select(count => parts.Take(count).Sum(part => part.Length)).ToList();
        var ends = new HashSet<int>();
        var layout = new TextLayout(text, Theme.Body);
        for (var width = layout.Size.X; width > Theme.Body.Size * 8; width -= 3)
        {
            layout.Fit(new Vector2(width, float.PositiveInfinity), wraps: true);
            var lines = layout.Lines.ToList();
            var end = 0;
            foreach (var line in lines.SkipLast(1))
            {
                ends.Add(end += line.Length);
                Assert.False(!breaks && places.Contains(end), $"At {width / Theme.Body.Size:F1}: {string.Join(" / ", lines)}");
            }
        }

        Assert.True(!breaks || places.All(ends.Contains), $"Never broken at {string.Join(", ", places.Where(place => !ends.Contains(place)))}");
    }

    [Fact]
    public void A_short_last_word_of_a_spaced_language_stays_where_it_falls()
    {
        var layout = new TextLayout("Bakes bread, muffins and pizza to", Theme.Body);
        layout.Fit(new Vector2(layout.Size.X - 10, float.PositiveInfinity), wraps: true);

        Assert.Equal(["Bakes bread, muffins and pizza", "to"], layout.Lines);
    }
}
