namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A component that draws over the finished scene, anew in every frame.</summary>
public interface IGuiDrawer
{
    void OnGuiDraw(Gui gui);
}
