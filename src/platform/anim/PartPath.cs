using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>Finds a part below an animated root by a path of child names such as "Body/ArmL".</summary>
public static class PartPath
{
    /// <summary>
    /// The part at the path ("" is the root). A single name that is not a direct child is looked for
    /// anywhere below the root, so short names work on deeper models.
    /// </summary>
    public static Transform? Resolve(Transform root, string? path)
    {
        if (string.IsNullOrEmpty(path)) return root;
        Transform? t = root;
        int start = 0;
        while (t != null && start < path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            if (end > start) t = Child(t, path.AsSpan(start, end - start));
            start = end + 1;
        }
        if (t != null) return t;
        return path.IndexOf('/') < 0 ? root.FindDeep(path) : null;
    }

    static Transform? Child(Transform parent, ReadOnlySpan<char> name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i);
            if (name.SequenceEqual(c.sceneObject.name)) return c;
        }
        return null;
    }
}
