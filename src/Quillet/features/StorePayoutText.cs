using System.Globalization;
using Quillet.Platform.Store;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>What a store payout gives, in the player's words: "500 coins", "1 dart".</summary>
public static class StorePayoutText
{
    /// <summary>The translated amount and name of a payout, singular for one and plural otherwise.</summary>
    public static string Describe(StorePayout payout)
    {
        ArgumentNullException.ThrowIfNull(payout);
        int amount = (int)Math.Truncate(payout.quantity);
        string key = "store.payout." + payout.subtype.ToLowerInvariant() + (amount == 1 ? ".one" : ".other");
        string text = LocalizationManager.Translate(key, new TranslationReplacementTuple("amount", amount.FormatWithComma()));
        // A payout without a text of its own (an unknown kind) still says what it is.
        return text == key ? "x" + amount.ToString(CultureInfo.InvariantCulture) + " " + payout.subtype : text;
    }
}
