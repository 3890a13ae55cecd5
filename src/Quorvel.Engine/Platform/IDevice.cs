using System.Globalization;

namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Facts about the machine and the installed game.</summary>
public interface IDevice
{
    string UniqueIdentifier { get; }

    string AppVersion { get; }

    /// <summary>The user's language and, where the system names one, country.</summary>
    CultureInfo Locale { get; }

    bool IsNetworkReachable { get; }

    HardwareFacts Hardware { get; }

    /// <summary>The real display, which is not the <see cref="GameScreen"/>.</summary>
    DisplayFacts Display { get; }
}
