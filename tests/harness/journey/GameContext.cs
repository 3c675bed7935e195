using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Gridvale.Server;
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Harness;

/// <summary>
/// A running game. It keeps static state, so each has its own copy of every assembly of ours but the server's, and a
/// script is run as its twin in that copy.
/// </summary>
internal sealed class GameContext : AssemblyLoadContext, IDisposable
{
    private const BindingFlags c_instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly IDisposable m_player;

    public GameContext(GridvaleServer server, FakeTimeProvider clock, string folder, int seed)
    {
        var constructor = Twin(typeof(Player)).GetConstructors(c_instance).Single();
        m_player = (IDisposable)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [server, clock, folder, seed], null);
    }

    public object? Run(Delegate script)
    {
        var method = LoadFromAssemblyName(script.Method.Module.Assembly.GetName()).ManifestModule
            .ResolveMethod(script.Method.MetadataToken)!;
        return method.Invoke(CopyIn(script.Target), BindingFlags.DoNotWrapExceptions, null, [m_player], null);
    }

    public void Dispose() => m_player.Dispose();

    protected override Assembly? Load(AssemblyName name) =>
        IsPerGame(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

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
