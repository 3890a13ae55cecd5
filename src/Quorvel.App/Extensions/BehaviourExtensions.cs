using System.Collections.Concurrent;
using System.Reflection;

namespace Nimbrasoft.Quorvel.App.Extensions;

/// <summary>Waiting, on behalf of a component. When its object is hidden first, the action never runs and the task never ends.</summary>
public static class BehaviourExtensions
{
    // Shared by every world, whichever thread it runs on.
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool HasBoundElements)[]> BoundFields = new();

    public static void RunAfterEndOfFrame(this Component behaviour, Action action) =>
        behaviour.StartRoutine(After(Wait.EndOfFrame, action, shouldRun: null));

    public static void RunAfter(this Component behaviour, float seconds, Action action, Func<bool>? shouldRun = null) =>
        behaviour.StartRoutine(After(Wait.Seconds(seconds), action, shouldRun));

    public static Task CompleteFrame(this Component behaviour) => AsTask(behaviour.RunAfterEndOfFrame);

    public static Task Delay(this Component behaviour, float seconds) => AsTask(complete => behaviour.RunAfter(seconds, complete));

    /// <summary>
    /// Fails when a layout has left one of the component's references unbound: a public field that is not declared
    /// nullable, or an element of such an array. What each type has of them is looked up once.
    /// </summary>
    public static void ValidateDependencies(this Component behaviour)
    {
        List<string>? unset = null;
        foreach (var (field, hasBoundElements) in BoundFields.GetOrAdd(behaviour.GetType(), FindBoundFields))
        {
            var value = field.GetValue(behaviour);
            if (value is null)
            {
                (unset ??= []).Add(field.Name);
            }
            else if (hasBoundElements)
            {
                var elements = (object?[])value;
                for (var index = 0; index < elements.Length; index++)
                {
                    if (elements[index] is null)
                    {
                        (unset ??= []).Add($"{field.Name}[{index}]");
                    }
                }
            }
        }

        if (unset is not null)
        {
            throw new ApplicationException(
                $"Dependency(ies) of {behaviour.GetType().Name} not initialized: {string.Join(",", unset)}");
        }
    }

    internal static Task AsTask(Action<Action> begin)
    {
        var completion = new TaskCompletionSource();
        begin(completion.SetResult);
        return completion.Task;
    }

    private static (FieldInfo Field, bool HasBoundElements)[] FindBoundFields(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => !field.FieldType.IsValueType)
                .Select(field => (Field: field, Declared: nullability.Create(field)))
                .Where(bound => bound.Declared.WriteState != NullabilityState.Nullable)
                .Select(bound => (bound.Field, bound.Declared.ElementType is
                {
                    Type.IsValueType: false,
                    WriteState: not NullabilityState.Nullable,
                })),
        ];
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
