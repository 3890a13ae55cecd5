namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>A component that moves on just before the scene is drawn.</summary>
internal interface IAnimated
{
    void Advance(float seconds);
}
