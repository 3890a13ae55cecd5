using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The provider of an account.</summary>
[JsonConverter(typeof(CustomStringEnumConverter))]
public enum SignInType
{
    Facebook = 0,
    Google = 1,
    Apple = 2,
}
