namespace Quadform.Platform.Core;

/// <summary>Pairs of originals and their copies made while copying a template tree.</summary>
public sealed class CopyMap
{
    readonly Dictionary<object, object> pairs = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => pairs[original] = copy;

    /// <summary>The copy of an object of the template tree, or the object itself when it lies outside the tree.</summary>
    public T Map<T>(T original) where T : class =>
        original != null && pairs.TryGetValue(original, out var c) ? (T)c : original!;

    public bool Contains(object original) => pairs.ContainsKey(original);

    internal object? MapAny(object? value)
    {
        switch (value)
        {
            case null: return null;
            case Transform t: return pairs.TryGetValue(t.sceneObject, out var so) ? ((SceneObject)so).transform : t;
            default: return pairs.TryGetValue(value, out var c) ? c : value;
        }
    }
}
