namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>A control that sinks while it is pressed and dims while it is disabled.</summary>
public abstract class Selectable : Component, IPointerHandler
{
    /// <summary>1 for a control whose owner shows in its own way that it is disabled.</summary>
    public float DisabledOpacity { get; set; } = 0.5f;

    internal bool IsPressed { get; private set; }

    void IPointerHandler.OnPointerDown()
    {
        IsPressed = true;
        World.Input.SelectedObject = SceneObject;
    }

    void IPointerHandler.OnPointerUp() => IsPressed = false;

    void IPointerHandler.OnPointerExit() => IsPressed = false;

    void IPointerHandler.OnPointerClick() => OnClick();

    protected abstract void OnClick();

    protected override void OnDeactivated() => IsPressed = false;
}
