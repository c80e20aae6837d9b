namespace Quadform.Platform.Render;

/// <summary>Renderer lists that know each member's place, so members leave in constant time.</summary>
internal static class RendererSlots
{
    internal static void Add(List<MeshRenderer> members, MeshRenderer r)
    {
        r.slot = members.Count;
        members.Add(r);
    }

    /// <summary>Moves the last member into the leaver's place.</summary>
    internal static void Remove(List<MeshRenderer> members, MeshRenderer r)
    {
        int at = r.slot;
        var last = members[^1];
        members[at] = last;
        last.slot = at;
        members.RemoveAt(members.Count - 1);
        r.slot = -1;
    }
}
