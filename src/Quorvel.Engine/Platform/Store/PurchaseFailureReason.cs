/*
 * Lists the outcomes of a failed purchase; a value left unset reads as PurchasingUnavailable, the
 * zero member.
 */
namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
