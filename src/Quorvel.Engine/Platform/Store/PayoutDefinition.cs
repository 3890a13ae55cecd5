namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>One of the goods in a product.</summary>
public sealed record PayoutDefinition(PayoutType Type, string Subtype, double Quantity, string Data = "");
