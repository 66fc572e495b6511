/*
 * Describes currency gained or spent as an event with three fields: the currency's name, the
 * amount and a reason. The base class builds the first two, and each derived class adds its key
 * and its reason. The amount is a long, which makes CorvaneAnalyticsTracker send it as a number.
 */
namespace Corvane.Analytics;

/// <summary>An amount of currency that changed hands, and the reason.</summary>
public abstract class CurrencyEvent(string key, CurrencyType currency, long amount, (string, object) reason)
    : AnalyticsEvent(key, ("virtual_currency_name", BuildCurrencyName(currency)), ("value", amount), reason)
{
    /// <summary>
    /// The names sent differ from the enum's: COINS goes out as GOLD and DIAMONDS as GEMS. Any
    /// other currency gets an empty name instead of an exception.
    /// </summary>
    public static string BuildCurrencyName(CurrencyType currency) => currency switch
    {
        CurrencyType.COINS => "GOLD",
        CurrencyType.DIAMONDS => "GEMS",
        CurrencyType.TICKETS => "TICKETS",
        _ => "",
    };
}

/// <summary>
/// The sale name is used only for SaleType.IAP; for other types it is ignored and the type goes out
/// in lower case.
/// </summary>
public sealed class EV_EarnVirtualCurrency(CurrencyType currencyType, long gainAmount, SaleType saleType, string saleName)
    : CurrencyEvent("earn_virtual_currency", currencyType, gainAmount, ("sale_type", BuildSaleTypeString(saleType, saleName)))
{
    /// <summary>A purchase goes by the name of what was sold.</summary>
    public static string BuildSaleTypeString(SaleType saleType, string saleName) =>
        saleType == SaleType.IAP ? saleName : LowerCase(saleType);
}

/// <summary>
/// The field item_name carries the kind of expense in lower case, not a particular item.
/// </summary>
public sealed class EV_SpendVirtualCurrency(CurrencyType currencyType, long spendAmount, ExpenseType spendType)
    : CurrencyEvent("spend_virtual_currency", currencyType, spendAmount, ("item_name", LowerCase(spendType)));
