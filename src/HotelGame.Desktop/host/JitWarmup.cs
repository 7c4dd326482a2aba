using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace HotelGame.Desktop.Host;

/// <summary>
/// Compiles the game's methods on a background thread while the window opens and the splash shows, so the first
/// frames of play do not stop to compile everything the hotel touches for the first time (a frame of 40 ms or more
/// otherwise). Only code is prepared: no constructor, static or otherwise, runs, so nothing the game does changes.
/// </summary>
public static class JitWarmup
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts preparing every method of <paramref name="assemblies"/>; returns the thread doing it.</summary>
    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Prepare(assemblies))
        {
            IsBackground = true,
            Name = "JIT warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    /// <summary>Prepares every method that can be compiled without knowing type arguments; returns how many.</summary>
    public static int Prepare(IReadOnlyList<Assembly> assemblies)
    {
        var prepared = 0;
        foreach (var assembly in assemblies)
            foreach (var type in Types(assembly))
            {
                // An open generic needs its type arguments before it can be compiled.
                if (type.ContainsGenericParameters || type.IsInterface) continue;
                foreach (var method in type.GetMethods(Everything))
                    if (TryPrepare(method)) prepared++;
                foreach (var constructor in type.GetConstructors(Everything))
                    if (TryPrepare(constructor)) prepared++;
            }
        return prepared;
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var loaded = new List<Type>();
            foreach (var type in e.Types)
                if (type != null) loaded.Add(type);
            return loaded.ToArray();
        }
    }

    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or NotSupportedException or InvalidOperationException)
        {
            // Nothing lost: a method that cannot be prepared ahead is compiled when first called, as usual.
            return false;
        }
    }
}
