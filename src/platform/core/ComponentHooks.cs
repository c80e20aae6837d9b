/*
 * Reflects over a component type on its first lookup and caches the answer as bit flags, so later
 * lookups skip reflection.
 */
using System.Reflection;

namespace Quadform.Platform.Core;

/// <summary>Which of the optional callbacks a component type overrides, found once per type.</summary>
internal static class ComponentHooks
{
    [Flags]
    internal enum Uses : byte { None = 0, Frame = 1, Late = 2, Fixed = 4, Gui = 8 }

    static readonly Dictionary<Type, Uses> cache = new();

    internal static Uses Of(Type t)
    {
        if (cache.TryGetValue(t, out var u)) return u;
        // Flags add up: a type overriding OnFrame and OnGui gets 1 + 8 = 9.
        u = Uses.None;
        if (Overrides(t, nameof(Component.OnFrame))) u |= Uses.Frame;
        if (Overrides(t, nameof(Component.OnLateFrame))) u |= Uses.Late;
        if (Overrides(t, nameof(Component.OnFixedStep))) u |= Uses.Fixed;
        if (Overrides(t, nameof(Component.OnGui))) u |= Uses.Gui;
        cache[t] = u;
        return u;
    }

    static bool Overrides(Type t, string name)
    {
        // The search includes inherited methods, so an override in an intermediate base class
        // counts; without one, the method found is declared by Component.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
