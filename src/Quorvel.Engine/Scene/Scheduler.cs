/*
 * Holds the frame's work lists, which World.RunFrame works through in a fixed order. Components
 * wait in a queue until StartComponents starts them and lists those that need frames;
 * RunComponents and Animate then walk that list. StartComponents runs again before Animate, so a
 * component admitted during the frame can start before the picture is drawn. Routines take their
 * first step at once and stay listed until done.
 */
namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>The lists of what has work to do in a frame. Nothing here grows with the size of the scene.</summary>
internal sealed class Scheduler(Log log)
{
    private readonly Queue<Component> _admitted = new();
    private readonly List<Component> _components = [];
    private readonly List<Routine> _routines = [];
    private readonly Queue<Action> _endOfFrame = new();

    /// <summary>The components that get frames. Some may have been deactivated since the last one.</summary>
    public List<Component> Listed => _components;

    public void Admit(Component component) => _admitted.Enqueue(component);

    public void AtEndOfFrame(Action action) => _endOfFrame.Enqueue(action);

    public Routine Start(Routine routine)
    {
        routine.Step();
        if (!routine.IsDone)
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void StartComponents()
    {
        while (_admitted.TryDequeue(out var component))
        {
            // Start is called for its effect even on a component that is not kept. IsListed is
            // tested last, so one admitted again while listed is not added twice.
            if (component.IsActiveAndEnabled && (component.Start() || component is IAnimated or IGuiDrawer) && !component.IsListed)
            {
                component.IsListed = true;
                _components.Add(component);
            }
        }
    }

    public void RunComponents()
    {
        // The predicate also writes IsListed, so a dropped component can be listed again later.
        _components.RemoveAll(static component => !(component.IsListed = component.IsActiveAndEnabled));
        foreach (var component in _components)
        {
            // A component that ran earlier in this pass may have deactivated this one.
            if (component.IsActiveAndEnabled)
            {
                component.RunFrame();
            }
        }
    }

    public void RunRoutines()
    {
        // Count is read anew each time, since a step may start and append another routine; a
        // foreach would throw.
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsDue)
            {
                _routines[i].Step();
            }
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }

    public void Animate()
    {
        foreach (var component in _components)
        {
            if (component is IAnimated && component.IsActiveAndEnabled)
            {
                component.Guard(static self => ((IAnimated)self).Advance(self.World.FrameTime));
            }
        }
    }

    public void EndFrame()
    {
        // The count is taken once, so an action queued by another action waits for the next frame.
        for (var count = _endOfFrame.Count; count > 0; count--)
        {
            try
            {
                _endOfFrame.Dequeue()();
            }
            catch (Exception exception)
            {
                log.Write(exception);
            }
        }
    }
}
