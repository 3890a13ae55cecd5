/*
 * Rotates at most one step per frame and drops any leftover time: with a 0.1 s step and 0.04 s
 * frames, it turns every 0.12 s.
 */
namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Turns a picture in steps.</summary>
public sealed class BusyIndicator(SceneObject loadingImage, float timeStep, float stepAngle) : Component
{
    private double _startTime;

    public void Reset() => _startTime = World.Time;

    protected override void OnStart() => Reset();

    protected override void OnFrame()
    {
        if (World.Time - _startTime >= timeStep)
        {
            loadingImage.Rotation += stepAngle;
            Reset();
        }
    }
}
