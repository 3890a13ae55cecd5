namespace Nimbrasoft.Quorvel.Engine.Ui;

public sealed class Toggle(Action<bool>? onChanged = null) : Selectable
{
    /// <summary>Raised by a click and by setting <see cref="IsOn"/> alike.</summary>
    public event Action<bool>? ValueChanged = onChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.IsActive = IsOn;
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Checkmark?.IsActive = value;
                ValueChanged?.Invoke(value);
            }
        }
    }

    protected override void OnClick() => IsOn = !IsOn;
}
