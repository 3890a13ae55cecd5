/*
 * Flattens a gift box into analytics entries, one per gift and in the box's order.
 */
namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>A gift as analytics events report it.</summary>
public sealed class Payout
{
    public string? Type { get; set; }
    public string? SubType { get; set; }
    public int Quantity { get; set; }

    /// <summary>
    /// Coin is reported as "Currency", Life and Booster as "Item"; a number outside the
    /// enumeration, such as 7, is dropped rather than reported.
    /// </summary>
    public static List<Payout> ConvertFromGiftBox(GiftBox giftBox) =>
    [
        .. giftBox.Gifts.Where(gift => Enum.IsDefined(gift.Type)).Select(gift => new Payout
        {
            Type = gift.Type == GiftType.Coin ? "Currency" : "Item",
            SubType = gift.ToString(),
            Quantity = gift.Quantity,
        }),
    ];
}
