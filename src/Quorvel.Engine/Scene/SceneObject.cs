using System.Collections.Immutable;

namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>
/// A node of the scene: a rectangle with components and children, of which later ones draw on top.
/// It comes to life once it hangs, through its parents, in the <see cref="Scene.World"/>.
/// </summary>
public sealed partial class SceneObject
{
    private bool _isActive = true;
    private bool _wasReportedActive;

    public SceneObject(string name, params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        Add(children);
    }

    public World World { get; } = World.Current;

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>A snapshot, so children may be moved or destroyed while it is walked.</summary>
    public ImmutableArray<SceneObject> Children { get; private set; } = [];

    public ImmutableArray<Component> Components { get; private set; } = [];

    /// <summary>The topmost ancestor below the world itself.</summary>
    public SceneObject Root => Parent is null || Parent == World.Stage ? this : Parent.Root;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive != value)
            {
                _isActive = value;
                NotifyParent();
                RefreshActivity();
            }
        }
    }

    /// <summary>The object is in the world, and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Fades the object with everything under it. At 0 it takes no pointer events either.</summary>
    public float Opacity { get; set; } = 1;

    public bool ClipsChildren { get; set => Repose(ref field, value); }

    /// <summary>Keeps pointer events from what lies beneath, even without a component that handles them.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Counts the times the object has left the hierarchy. A routine lives within one such period.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Makes these the last children, in their order, as <see cref="SetParent"/> would one by one.</summary>
    public void Add(params ReadOnlySpan<SceneObject> children)
    {
        // The list of children changes once for them all: one by one, a screen of a few hundred objects would leave
        // a new list behind for each of them.
        var added = ImmutableArray.CreateBuilder<SceneObject>(children.Length);
        foreach (var child in children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (!added.Remove(child))
            {
                child.LeaveParent();
                child.Parent = this;
            }

            added.Add(child);
        }

        if (added.Count > 0)
        {
            SetChildren(Children.AddRange(added));
        }

        foreach (var child in added)
        {
            child.RefreshSize();
            child.RefreshActivity();
        }
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, keeping its local place unless told otherwise.</summary>
    public void SetParent(SceneObject parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed)
        {
            return;
        }

        var place = keepWorldPlace ? new WorldPlace(this) : default(WorldPlace?);
        LeaveParent();
        Parent = parent;
        parent.SetChildren(parent.Children.Add(this));
        RefreshSize();
        place?.ApplyTo(this);
        RefreshActivity();
    }

    /// <summary>Draws the object over its siblings.</summary>
    public void BringToFront() => Parent?.SetChildren(Parent.Children.Remove(this).Add(this));

    /// <summary>Draws the object under its siblings.</summary>
    public void SendToBack() => Parent?.SetChildren(Parent.Children.Remove(this).Insert(0, this));

    public T AddComponent<T>(T component)
        where T : Component
    {
        Components = Components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component of the type, which must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Looks on this object, then on its ancestors.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The components of this object and of all under it, active or not, in drawing order.</summary>
    public IEnumerable<T> FindAllBelow<T>() => SelfAndDescendants().SelectMany(item => item.Components.OfType<T>());

    public SceneObject? FindChild(string name) => Children.FirstOrDefault(child => child.Name == name);

    public IEnumerable<SceneObject> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>A still likeness at the same world position: the rectangles, images and texts, but no behaviour.</summary>
    public SceneObject CopyInto(SceneObject parent)
    {
        var copy = Copy();
        copy.AnchorMin = copy.AnchorMax = Anchor.Center;
        copy.Size = Size;
        copy.IgnoresLayout = true;
        copy.SetParent(parent);
        copy.WorldPosition = WorldPosition;
        return copy;
    }

    /// <summary>Takes the object and all under it out of the scene at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        LeaveParent();
        RefreshActivity();
        foreach (var component in Components)
        {
            component.End();
        }

        DestroyChildren();
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
        {
            child.Destroy();
        }
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => Components = Components.Remove(component);

    /// <summary>The whole subtree changes before any of it is told, so that a callback can start routines on its children.</summary>
    internal void RefreshActivity()
    {
        MarkActivity();
        ReportActivity();
    }

    private void MarkActivity()
    {
        var isActive = _isActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? this == World.Stage);
        if (isActive != IsActiveInHierarchy)
        {
            IsActiveInHierarchy = isActive;
            Deactivations += isActive ? 0 : 1;
            foreach (var child in Children)
            {
                child.MarkActivity();
            }
        }
    }

    private void ReportActivity()
    {
        if (_wasReportedActive == IsActiveInHierarchy)
        {
            return;
        }

        _wasReportedActive = IsActiveInHierarchy;
        foreach (var component in Components)
        {
            component.RefreshActivity();
        }

        foreach (var child in Children)
        {
            child.ReportActivity();
        }
    }

    private SceneObject Copy()
    {
        var copy = new SceneObject(Name) { IsActive = IsActive, Opacity = Opacity, ClipsChildren = ClipsChildren };
        copy.CopyTransformOf(this);
        foreach (var graphic in Components.OfType<Graphic>())
        {
            copy.AddComponent(graphic.Copy());
        }

        copy.Add([.. Children.Select(child => child.Copy())]);
        return copy;
    }

    private void LeaveParent()
    {
        var parent = Parent;
        Parent = null;
        parent?.SetChildren(parent.Children.Remove(this));
    }

    private void SetChildren(ImmutableArray<SceneObject> children)
    {
        Children = children;
        ForgetChildBounds();
        Layout?.Refresh();
    }
}
