using System.Collections.Frozen;
using System.Globalization;

namespace Quillmoor.Platform;

public static class Money
{
    private static readonly FrozenDictionary<string, string> Symbols = CultureInfo.GetCultures(CultureTypes.SpecificCultures)
        .Select(culture => new RegionInfo(culture.Name))
        .DistinctBy(region => region.ISOCurrencySymbol)
        .ToFrozenDictionary(region => region.ISOCurrencySymbol, region => region.CurrencySymbol);

    /// <summary>Two decimals, in the device's way of writing money or the one given. A currency without a known symbol goes by its code.</summary>
    public static string Format(decimal amount, string currencyCode, NumberFormatInfo? way = null)
    {
        var format = (NumberFormatInfo)(way ?? Device.Current.Culture.NumberFormat).Clone();
        format.CurrencySymbol = Symbols.GetValueOrDefault(currencyCode, currencyCode);
        return string.Format(format, "{0:C2}", amount);
    }
}
