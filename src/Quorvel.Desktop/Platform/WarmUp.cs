using System.Reflection;
using System.Runtime.CompilerServices;
using Nimbrasoft.Quorvel.App.Core;
using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Model;
using Nimbrasoft.Quorvel.App.Screens;
using Nimbrasoft.Quorvel.App.Screens.Game;
using Nimbrasoft.Quorvel.App.Services;
using Nimbrasoft.Quorvel.App.Shared;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>What the start rehearses before it needs it: the first reading of records, the first game, and the compiler's work.</summary>
public static class WarmUp
{
    /// <summary>
    /// Rehearses on other threads the reading that the start waits for, whose first use is slow.
    /// It needs no world, so a host can call it first and open its window meanwhile.
    /// </summary>
    /// <param name="log">Where a failed rehearsal is told, which the game never waits for.</param>
    public static void Start(TextWriter log)
    {
        var screen = new Screen { CurrentResolution = new(), Resolutions = [], SafeArea = new() };
        // Every record that the game stores, in its files and in the queues of what waits for the backend, which the
        // retrier first reads in a frame some seconds in.
        Rehearse(new DeviceInfo { RegionInfo = new(), SystemInfo = new(), Screen = screen });
        Rehearse(new App.Model.Player { AvailableSongs = [], SentChange = new() });
        Rehearse(new SignInProfile { UserId = "", Photo = [] });
        Rehearse(new GameSave { GamePresenterSave = new() { GameParams = new() { NewTiles = [new()] }, GameRecord = new() } });
        Rehearse(new AnalyticsEvent { Sent = DateTime.UtcNow, Params = new() { ["Source"] = "" } });
        Rehearse(new GameRecord());
        Rehearse(new Transaction { Sent = DateTime.UtcNow });
        RunPooled("Reading the translation table", log, () => LocalizationService.ReadTable(LocalizationService.DefaultLanguage, texts: []));

        // The serializer's first meeting with each record type, which the application's construction waits for.
        RunPooled("Serializing every record", log, () => Application.SerializeEveryRecord());

        // The road's stops are worked out once, by code that the compiler meets there first; the map is built early on.
        RunPooled("Working out the road", log, () => RuntimeHelpers.RunClassConstructor(typeof(MapRoad).TypeHandle));
        RunAside("Compiler warm-up", log, () =>
        {
            Compile(typeof(Application).Assembly, typeof(World).Assembly, typeof(GameParams).Assembly);
            RehearseGame();
        });

        void Rehearse<T>(T record) =>
            RunPooled($"Reading {typeof(T).Name}", log, () => DataFile.CreateValue<T>(DataFile.CreateContent(record)));
    }

    /// <summary>
    /// Runs a rehearsal on a thread of its own, below the game's priority. Whatever fails in it is logged and ends only
    /// the rehearsal: the game compiles and meets at their first use what it did not reach.
    /// </summary>
    /// <returns>The thread, started.</returns>
    public static Thread RunAside(string name, TextWriter log, Action rehearsal)
    {
        var thread = new Thread(() => Guard(name, log, rehearsal))
        {
            IsBackground = true,
            Name = name,
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    /// <summary>Runs a rehearsal on the thread pool. Whatever fails in it is logged once and ends only the rehearsal.</summary>
    public static Task RunPooled(string name, TextWriter log, Action rehearsal) => Task.Run(() => Guard(name, log, rehearsal));

    private static void Guard(string name, TextWriter log, Action rehearsal)
    {
        try
        {
            rehearsal();
        }
        catch (AssetException)
        {
            // A packaged file that cannot be read: the game meets it at its own reading, and tells it there.
        }
        catch (Exception failure)
        {
            log.WriteLine($"[WarmUp] {name} stopped. {failure}");
        }
    }

    /// <summary>
    /// Compiles the game's own code ahead of its first call, so that no frame waits for it when a screen first opens.
    /// A generic type or method is compiled for reference types, whose code all its uses by reference types share,
    /// and as the game's classes derive from it or hold it, such as a list of points, whose code is its own.
    /// </summary>
    private static void Compile(params Assembly[] assemblies)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
            BindingFlags.Public | BindingFlags.NonPublic;
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToArray();
        var standIns = new Dictionary<string, Type?>();
        var held = types.SelectMany(type => type.GetFields(Declared)).Select(field => field.FieldType)
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Distinct()
            .SelectMany(WithNested);
        var derivedFrom = types.SelectMany(BaseTypes)
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false })
            .Distinct()
            .SelectMany(WithNested);
        var closed = types.Select(type => type.ContainsGenericParameters ? Close(type) : type).OfType<Type>();
        // All the reflecting first, and the compiling after: the reflection leaves some megabytes of garbage, which the
        // start then collects with its own while the first picture waits, rather than the first screens as they open.
        var methods = new List<MethodBase>();
        foreach (var type in closed.Concat(held).Concat(derivedFrom))
        {
            foreach (var declared in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if ((declared is MethodInfo { IsGenericMethodDefinition: true } generic ? CloseMethod(generic) : declared) is { } method)
                {
                    methods.Add(method);
                }
            }
        }

        methods.ForEach(Prepare);

        // Shared code needs the instantiation that it is compiled for: of the declaring type, then of the method.
        static void Prepare(MethodBase method)
        {
            if (method is not { IsAbstract: false, ContainsGenericParameters: false } ||
                (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0 ||
                (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            {
                return;
            }

            RuntimeTypeHandle[] instantiation =
                [.. (method.DeclaringType?.GenericTypeArguments ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []).Select(type => type.TypeHandle)];
            try
            {
                // A virtual method has no entry point until something asks for one, and is not compiled without it.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Length == 0 ? null : instantiation);
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                // Then it is compiled at its first call, as it would have been anyway.
            }
        }

        static IEnumerable<Type> BaseTypes(Type type)
        {
            for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
            {
                yield return baseType;
            }
        }

        Type? Close(Type definition) =>
            StandIns(definition.GetGenericArguments()) is { } arguments ? Try(() => definition.MakeGenericType(arguments)) : null;

        MethodInfo? CloseMethod(MethodInfo definition) =>
            StandIns(definition.GetGenericArguments()) is { } arguments ? Try(() => definition.MakeGenericMethod(arguments)) : null;

        Type[]? StandIns(Type[] parameters)
        {
            var standIn = parameters.Select(StandIn).OfType<Type>().ToArray();
            return standIn.Length == parameters.Length ? standIn : null;
        }

        // A value type has code of its own for each type, so it is left to its first call.
        Type? StandIn(Type parameter)
        {
            if (!parameter.IsGenericParameter)
            {
                return parameter;
            }

            if ((parameter.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0)
            {
                return null;
            }

            var constraints = parameter.GetGenericParameterConstraints();
            if (constraints.Length == 0)
            {
                return typeof(object);
            }

            var key = string.Join(' ', constraints.Select(constraint => constraint.AssemblyQualifiedName));
            if (!standIns.TryGetValue(key, out var found))
            {
                standIns[key] = found = types.FirstOrDefault(type =>
                    type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
                    && constraints.All(constraint => !constraint.ContainsGenericParameters && constraint.IsAssignableFrom(type)));
            }

            return found;
        }

        // A collection that the game holds brings the types of its enumerators and views, a class its closures.
        IEnumerable<Type> WithNested(Type held)
        {
            var arguments = held.GetGenericArguments();
            return held.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
                .Where(nested => nested.GetGenericArguments().Length == arguments.Length)
                .Select(nested => Try(() => nested.MakeGenericType(arguments)))
                .OfType<Type>()
                .Prepend(held);
        }

        static T? Try<T>(Func<T> close)
            where T : class
        {
            try
            {
                return close();
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
    }

    /// <summary>Plays a few moves of a game that nobody sees, so that the rules meet their first real game compiled.</summary>
    private static void RehearseGame()
    {
        var unseen = new UnseenGame();
        var presenter = new GamePresenter(unseen, unseen);
        var level = LevelLookUp.GetLevelInfo(1);
        presenter.Initialise(seed: 1, level.GameParams.Clone(), level.Level);
        foreach (var move in Enum.GetValues<Move>())
        {
            presenter.Swipe(move);
        }

        _ = presenter.GetStarsProgress(0);
        _ = (presenter.CanUseTilesSwap(out _), presenter.CanUseFire(out _), presenter.CanUsePatch(out _));
        presenter.LoadGamePresenterSave(presenter.CreateGamePresenterSave());
        presenter.EndGame();
    }

    private sealed class UnseenGame : IGameView, IGameRecordRepository
    {
        public void UpdateBoard(GameStatus gameStatus)
        {
        }

        public void SaveGameRecord(GameRecord gameRecord)
        {
        }
    }
}
