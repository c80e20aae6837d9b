/*
 * Calls a method by name on the live components of an active object. Send walks the components and
 * asks Lookup for a matching method, which reflection finds once per type, name and argument mode;
 * misses are cached as null too.
 */
using System.Reflection;

namespace Quadform.Platform.Core;

/// <summary>Messages sent by method name to an object's components; method look-ups are cached per type.</summary>
internal static class Messages
{
    static readonly Dictionary<(Type, string, bool), MethodInfo?> cache = new();
    static readonly object?[] noArgs = [];

    internal static void Send(SceneObject target, string method, object? argument, bool withArgument)
    {
        if (!target.activeInHierarchy) return;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            var m = Lookup(c.GetType(), method, withArgument);
            if (m == null) continue;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? noArgs : new[] { argument });
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the handler threw; logging it here lets the remaining
                // components still get the message.
                Log.Error($"message {method} to '{target.name}' failed: {e.InnerException}");
            }
        }
    }

    static MethodInfo? Lookup(Type t, string name, bool withArgument)
    {
        var key = (t, name, withArgument);
        if (cache.TryGetValue(key, out var m)) return m;
        m = null;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = t; type != null && m == null; type = type.BaseType)
        {
            foreach (var candidate in type.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (candidate.Name != name) continue;
                int n = candidate.GetParameters().Length;
                // With an argument, Hit() is kept provisionally and Hit(int) in the same class
                // replaces it; without one, only Hit() fits. A match in a derived class ends the
                // search before its bases.
                if (n == 0 || (withArgument && n == 1)) { m = candidate; if (n == (withArgument ? 1 : 0)) break; }
            }
        }
        cache[key] = m;
        return m;
    }
}
