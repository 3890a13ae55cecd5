using System.Collections;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Value equality and hashing over the fields of a record, given in declaration order.</summary>
internal static class FieldValues
{
    /// <summary>Arrays among the fields are compared element by element.</summary>
    public static bool Equal(object?[] fields, object?[]? others) =>
        StructuralComparisons.StructuralEqualityComparer.Equals(fields, others);

    public static int Hash(int seed, object?[] fields) => fields.Aggregate(
        seed, (hash, field) => hash * -1521134295 + (field is Array array ? array.Length : field?.GetHashCode() ?? 0));
}
