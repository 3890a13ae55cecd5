namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Sizes or places its object or the children, at once whenever one of them changes. An object has at most one.</summary>
public abstract class Layout : Component
{
    private bool _isArranging;

    internal override void OnAttached()
    {
        SceneObject.Layout = this;
        Refresh();
    }

    internal void Refresh()
    {
        if (!_isArranging && Enabled && !IsDestroyed && SceneObject is { IsDestroyed: false })
        {
            _isArranging = true;
            Arrange();
            _isArranging = false;
        }
    }

    protected override void OnActivated() => Refresh();

    private protected static bool TakesPart(SceneObject child) => child.IsActive && !child.IgnoresLayout;

    private protected abstract void Arrange();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Refresh();
    }
}
