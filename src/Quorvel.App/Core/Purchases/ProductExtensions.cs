using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>How a product is read and shown.</summary>
public static class ProductExtensions
{
    /// <summary>The price as it is written where the player lives.</summary>
    public static string PriceText(this Product product)
    {
        var format = (NumberFormatInfo)World.Current.Platform.Device.Locale.NumberFormat.Clone();
        format.CurrencySymbol = product.IsoCurrencyCode == "EUR" ? "€" : product.IsoCurrencyCode;
        return product.LocalizedPrice.ToString("C2", format);
    }

    public static IEnumerable<PayoutDefinition> PayoutsOf(this Product product, PayoutType type) =>
        product.Payouts.Where(payout => payout.Type == type);

    public static string QuantityText(this PayoutDefinition payout) => payout.Quantity.ToString(CultureInfo.InvariantCulture);
}
