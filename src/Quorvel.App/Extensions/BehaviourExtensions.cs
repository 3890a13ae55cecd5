using System.Reflection;

namespace Nimbrasoft.Quorvel.App.Extensions;

/// <summary>Waiting, on behalf of a component. When its object is hidden first, the action never runs and the task never ends.</summary>
public static class BehaviourExtensions
{
    public static void RunAfterEndOfFrame(this Component behaviour, Action action) =>
        behaviour.StartRoutine(After(Wait.EndOfFrame, action, shouldRun: null));

    public static void RunAfter(this Component behaviour, float seconds, Action action, Func<bool>? shouldRun = null) =>
        behaviour.StartRoutine(After(Wait.Seconds(seconds), action, shouldRun));

    public static Task CompleteFrame(this Component behaviour) => AsTask(behaviour.RunAfterEndOfFrame);

    public static Task Delay(this Component behaviour, float seconds) => AsTask(complete => behaviour.RunAfter(seconds, complete));

    /// <summary>Fails when a layout has left one of the component's public references unbound.</summary>
    public static void ValidateDependencies(this Component behaviour)
    {
        var type = behaviour.GetType();
        var unset = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.FieldType.IsValueType && field.GetValue(behaviour) is null)
            .Select(field => field.Name)
            .ToList();
        if (unset.Count > 0)
        {
            throw new ApplicationException($"Dependency(ies) of {type.Name} not initialized: {string.Join(",", unset)}");
        }
    }

    internal static Task AsTask(Action<Action> begin)
    {
        var completion = new TaskCompletionSource();
        begin(completion.SetResult);
        return completion.Task;
    }

    private static IEnumerable<Wait> After(Wait wait, Action action, Func<bool>? shouldRun)
    {
        yield return wait;
        if (shouldRun?.Invoke() != false)
        {
            action();
        }
    }
}
