namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Shows one of several texts, and all of them to choose from when it is clicked.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="buildList">Builds the open list, whose entries call <see cref="Choose"/>.</param>
public sealed class Dropdown(Text caption, Func<Dropdown, SceneObject> buildList) : Selectable
{
    private SceneObject? _openList;

    /// <summary>Raised when the player chooses another option; not when code sets <see cref="Value"/>.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = [];

    /// <summary>The index of the chosen option, kept within the list.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Max(0, Math.Min(value, Options.Count - 1));
            caption.Value = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    public void Choose(int index)
    {
        Close();
        if (index != Value)
        {
            Value = index;
            ValueChanged?.Invoke(index);
        }
    }

    protected override void OnClick()
    {
        // The list hangs under the control, and moves up where the screen ends.
        var list = buildList(this);
        var control = SceneObject.WorldRect;
        list.Pivoted(Anchor.Top).At(Anchor.BottomLeft, control.Center.X, Math.Max(control.Y, list.Size.Y + 2));
        var backdrop = new SceneObject("Backdrop").Stretched().With(new Button(Close));
        _openList = new SceneObject("Dropdown List", backdrop, list).Stretched();
        SceneObject.Root.Add(_openList);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Close();
    }

    private void Close() => _openList?.Destroy();
}
