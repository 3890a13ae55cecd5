/*
 * Passes the click reported by Selectable to the Clicked handlers, the first of which may come
 * from the constructor.
 */
namespace Nimbrasoft.Quorvel.Engine.Ui;

public sealed class Button(Action? onClick = null) : Selectable
{
    public event Action? Clicked = onClick;

    public bool HasListeners => Clicked is not null;

    public void RemoveListeners() => Clicked = null;

    protected override void OnClick() => Clicked?.Invoke();
}
