using System.Globalization;
using System.Text;

namespace Quillmoor.Cloud;

/// <summary>The order of a map's children: whole-number keys first and by number, then the others by their letters.</summary>
internal sealed class KeyOrder : IComparer<string>
{
    public static KeyOrder Instance { get; } = new();

    public int Compare(string? a, string? b) => (NumberOf(a!), NumberOf(b!)) switch
    {
        ({ } first, { } second) => first.CompareTo(second),
        (not null, null) => -1,
        (null, not null) => 1,
        _ => string.CompareOrdinal(a, b),
    };

    /// <summary>Only a number's plain spelling counts, so that "7" and "07" stay two keys.</summary>
    public static long? NumberOf(string key) =>
        key is "0" or [>= '1' and <= '9', ..] or ['-', >= '1' and <= '9', ..]
        && long.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && char.IsAsciiDigit(key[^1])
            ? number
            : null;

    /// <summary>A text whose ordinal order is a query's order: by the value, then by the key.</summary>
    public static string Rank(object? value, string key) => $"{Rank(value)}/{Rank(NumberOf(key) ?? (object)key)}";

    /// <summary>Absent, false, true, numbers, texts, maps.</summary>
    public static string Rank(object? value) => value switch
    {
        null => "0",
        bool flag => flag ? "2" : "1",
        long whole => RankNumber(whole, (int)(whole - (Int128)(double)whole)),
        double real => RankNumber(real, 0),
        string text => "4" + Convert.ToHexString(Encoding.BigEndianUnicode.GetBytes(text)),
        _ => "5",
    };

    // The remainder tells apart the 64-bit integers that round to one double.
    private static string RankNumber(double nearest, int remainder)
    {
        var bits = BitConverter.DoubleToInt64Bits(nearest);
        return $"3{(bits < 0 ? ~bits : bits ^ long.MinValue):X16}{remainder + 0x8000:X4}";
    }
}
