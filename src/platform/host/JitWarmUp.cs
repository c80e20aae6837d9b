using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quadform.Platform.Host;

/// <summary>
/// Compiles the drawing code's methods on a spare core while the window opens, so the first frame
/// runs machine code instead of waiting for the compiler on the window's thread.
/// </summary>
internal static class JitWarmUp
{
    /// <summary>Namespaces whose code every first frame runs.</summary>
    static readonly string[] namespaces = ["Quadform.Platform.Render", "Quadform.Platform.UI", "Quadform.Platform.Core"];

    internal static Task Start() => Task.Run(Run);

    static void Run()
    {
        foreach (var type in typeof(JitWarmUp).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || !InWarmedNamespace(type.Namespace)) continue;
            foreach (var m in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                catch (Exception) { } // a method the runtime will not compile ahead is compiled when first called, as usual
            }
        }
    }

    static bool InWarmedNamespace(string? ns)
    {
        if (ns == null) return false;
        foreach (var n in namespaces)
            if (ns == n || ns.StartsWith(n + ".", StringComparison.Ordinal)) return true;
        return false;
    }
}
