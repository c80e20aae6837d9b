/*
 * Walks the instance fields of a shallow copy and replaces values it should not share with its
 * source. Remap takes the field list from Fields and hands non-null values to MapValue, which
 * chooses by runtime type and calls itself for array and list elements. Marked data classes lead
 * back into Remap, so nested data is handled in depth.
 */
using System.Collections;
using System.Reflection;

namespace Quadform.Platform.Core;

/// <summary>
/// Gives a freshly cloned component its own field values: references into the copied tree point to
/// the copies, lists and arrays are duplicated, and per-instance data classes are cloned.
/// </summary>
internal static class FieldRemapper
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();
    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    internal static void Remap(object target, Type stopAt, CopyMap map)
    {
        foreach (var f in Fields(target.GetType(), stopAt))
        {
            var v = f.GetValue(target);
            if (v == null) continue;
            var mapped = MapValue(v, map);
            // Value types and strings come back as the same reference, so their fields are not
            // written.
            if (!ReferenceEquals(mapped, v)) f.SetValue(target, mapped);
        }
    }

    static object? MapValue(object v, CopyMap map)
    {
        var t = v.GetType();
        if (t.IsValueType || v is string) return v;
        if (v is SceneObject or Transform or Component) return map.MapAny(v);
        if (v is Delegate d) return MapDelegate(d, map);
        if (v is Array arr)
        {
            // Clone is shallow, which is enough for an int[]; reference elements still have to be
            // mapped one by one.
            var copy = (Array)arr.Clone();
            if (!t.GetElementType()!.IsValueType)
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null) copy.SetValue(MapValue(e, map), i);
                }
            return copy;
        }
        // Matches List<T> itself; a class derived from it falls through to the attribute test.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(t, src.Count)!;
            for (int i = 0; i < src.Count; i++)
            {
                var e = src[i];
                copy.Add(e == null ? null : MapValue(e, map));
            }
            return copy;
        }
        if (t.GetCustomAttribute<CopiedPerInstanceAttribute>() != null)
        {
            // MemberwiseClone is protected, hence the reflection; stopping at object includes the
            // base classes' fields.
            var copy = memberwiseClone.Invoke(v, null)!;
            Remap(copy, typeof(object), map);
            return copy;
        }
        return v;
    }

    static Delegate MapDelegate(Delegate d, CopyMap map)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            var target = parts[i].Target;
            if (target == null || !map.Contains(target)) continue;
            // With one handler on a copied component and another outside the map, only the first
            // is rebound.
            parts[i] = Delegate.CreateDelegate(parts[i].GetType(), map.MapAny(target), parts[i].Method);
            changed = true;
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    static FieldInfo[] Fields(Type t, Type stopAt)
    {
        if (fieldsByType.TryGetValue(t, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // GetFields on a derived type omits its bases' private fields, so each level is read
        // separately, up to but excluding stopAt.
        for (var type = t; type != null && type != stopAt && type != typeof(object); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                list.Add(f);
        cached = list.ToArray();
        fieldsByType[t] = cached;
        return cached;
    }
}
