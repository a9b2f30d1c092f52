using System.Reflection;
using System.Runtime.CompilerServices;

namespace Curbline.Engine.Platform;

/// <summary>
/// Compiles the methods of chosen assemblies on a background thread, ahead of their first call, so the first load of
/// a scene or the first press of a button does not stall the frame while the runtime compiles the code behind it.
/// Compiling changes no behaviour: a method the main thread reaches first is simply compiled there as usual.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts compiling every method that can be compiled without type arguments: the given assemblies' first, in
    /// order, then the engine's and its physics library's.
    /// </summary>
    public static Thread Start(params Assembly[] assemblies)
    {
        Assembly[] all = [.. assemblies, typeof(CodeWarmUp).Assembly, typeof(Jitter2.World).Assembly];
        var thread = new Thread(() => { foreach (var assembly in all) Prepare(assembly); })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        };
        thread.Start();
        return thread;
    }

    static void Prepare(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.OfType<Type>()];
        }
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            MethodBase[] methods;
            try
            {
                methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or NotSupportedException)
            {
                continue;
            }
            foreach (var method in methods) Prepare(method);
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if (method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // Compiling ahead is only a head start, and an exception here would end the whole process from this
            // thread: a method the runtime will not compile ahead is compiled on its first call as usual.
        }
    }
}
