/*
 * Pairs a user id with its provider, compares by both, and prints like ada@google.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Names an account.</summary>
public readonly record struct SignInId(string? UserId, SignInType SignInType)
{
    public override int GetHashCode() => FieldValues.Hash(0, [UserId, (int)SignInType]) + 692403098;

    public override string ToString() => $"{UserId}@{SignInType.ToString().ToLowerInvariant()}";
}
