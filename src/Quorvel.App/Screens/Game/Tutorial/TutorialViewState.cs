namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

/// <summary>The steps of the tutorial, in their order.</summary>
public enum TutorialViewState
{
    Off,
    TryRight,
    TryDown,
    TryUp,
    TryLeft,
    Done,
}
