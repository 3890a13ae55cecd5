namespace Nimbrasoft.Quorvel.App.Screens.Settings;

public sealed class DevView : View
{
}
