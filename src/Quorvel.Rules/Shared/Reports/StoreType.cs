using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The store through which a purchase was made.</summary>
[JsonConverter(typeof(CustomStringEnumConverter))]
public enum StoreType
{
    Undefined = 0,
    GooglePlay = 1,
    iOSAppStore = 2,
}
