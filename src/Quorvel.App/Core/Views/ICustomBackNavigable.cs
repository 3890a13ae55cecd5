namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>A view that decides itself what going back means.</summary>
public interface ICustomBackNavigable
{
    void OnBackNavigationRequested();
}
