using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;
using System.Text.Json;
using Gridvale.Server;
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Harness;

/// <summary>
/// A running game. It keeps static state, so each has its own copy of every assembly of ours but the server's, and a
/// script is run as its twin in that copy. Once the game is switched off its copy is unloaded, unless it was loaded to
/// stay, and freed as soon as nothing outside holds an object of it: a hook that a script handed the server keeps it
/// until the journey ends.
/// </summary>
internal sealed class GameContext : AssemblyLoadContext, IGame
{
    private const BindingFlags c_instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags c_static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly BlockingCollection<Action> m_calls = [];
    private readonly Thread m_thread;
    private IDisposable? m_player;

    public GameContext(GridvaleServer server, FakeTimeProvider clock, string folder, int seed, bool unloads)
        : base(isCollectible: unloads)
    {
        // The game runs on a thread of its own that ends with it: no thread that outlives a game may keep the
        // thread-local state of its code.
        m_thread = new Thread(TakeCalls) { Name = "Game" };
        m_thread.Start();
        var constructor = Twin(typeof(Player)).GetConstructors(c_instance).Single();
        m_player = (IDisposable)OnGameThread(() => constructor.Invoke(
            BindingFlags.DoNotWrapExceptions, null, [server, clock, folder, seed], null))!;
    }

    public object? Run(Delegate script)
    {
        var method = LoadFromAssemblyName(script.Method.Module.Assembly.GetName()).ManifestModule
            .ResolveMethod(script.Method.MetadataToken)!;
        object? target = CopyIn(script.Target);
        return OnGameThread(() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [m_player], null));
    }

    public void Dispose()
    {
        OnGameThread(() =>
        {
            m_player?.Dispose();
            return null;
        });
        m_calls.CompleteAdding();
        m_thread.Join();

        // The runtime holds a context that is unloading until its code is collected, which an object of that code held
        // here would never let happen.
        m_player = null;
        if (IsCollectible)
        {
            Unload();
            ForgetTypesInSharedCaches();
        }
    }

    private void TakeCalls()
    {
        foreach (var call in m_calls.GetConsumingEnumerable())
        {
            call();
        }
    }

    private object? OnGameThread(Func<object?> call)
    {
        object? result = null;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        m_calls.Add(() =>
        {
            try
            {
                result = call();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsPerGame(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    /// <summary>
    /// The serialiser, which every game shares, keeps the accessors that it compiled for the game's types, and so the
    /// game's code. It is told to forget them through the hook by which a library hears that types have changed, as it
    /// would when code is edited in a running program.
    /// </summary>
    private static void ForgetTypesInSharedCaches()
    {
        var clears = typeof(JsonSerializer).Assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>()
            .Select(handler => handler.HandlerType.GetMethod("ClearCache", c_static, [typeof(Type[])]));
        foreach (var clear in clears.OfType<MethodInfo>())
        {
            clear.Invoke(null, [null]);
        }
    }

    private static bool IsPerGame(AssemblyName name) =>
        name.Name!.StartsWith("Gridvale", StringComparison.OrdinalIgnoreCase) && name.Name != "Gridvale.Server";

    private Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!;

    private object? CopyIn(object? value)
    {
        if (value is null || !IsPerGame(value.GetType().Assembly.GetName()))
        {
            return value is Delegate ? null : value;
        }

        if (value is Journey or Device)
        {
            return null;
        }

        var twin = Twin(value.GetType());
        object copy = RuntimeHelpers.GetUninitializedObject(twin);
        foreach (var field in value.GetType().GetFields(c_instance))
        {
            twin.GetField(field.Name, c_instance)!.SetValue(copy, CopyIn(field.GetValue(value)));
        }

        return copy;
    }
}
