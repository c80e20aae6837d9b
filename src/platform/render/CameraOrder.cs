namespace Quadform.Platform.Render;

/// <summary>Which cameras draw this frame and in what order.</summary>
internal static class CameraOrder
{
    /// <summary>
    /// Fills <paramref name="into"/> with the enabled, active cameras: those drawing into a texture
    /// first (their pictures may appear in the screen cameras' view), then by depth; ties keep the
    /// order the cameras were enabled in.
    /// </summary>
    internal static void Select(List<Camera> cameras, List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.isActiveAndEnabled) continue;
            // insertion sort: few cameras, stable, and no comparer allocation
            int at = into.Count;
            while (at > 0 && Before(c, into[at - 1])) at--;
            into.Insert(at, c);
        }
    }

    static bool Before(Camera a, Camera b)
    {
        bool aTex = a.targetTexture != null, bTex = b.targetTexture != null;
        if (aTex != bTex) return aTex;
        return a.depth < b.depth;
    }
}
