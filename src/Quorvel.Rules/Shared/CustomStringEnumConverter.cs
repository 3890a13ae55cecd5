using Newtonsoft.Json.Converters;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Writes an enumeration by its member's name, and reads a name or a number.</summary>
public sealed class CustomStringEnumConverter : StringEnumConverter;
