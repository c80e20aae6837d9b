using System.Numerics;

namespace Quadform.Platform.Nav;

/// <summary>The corners of a path, the last being where it ends; the buffer is kept and only grows.</summary>
internal sealed class NavPath
{
    public Vector3[] corners = new Vector3[16];
    public int count;
    public NavPathStatus status = NavPathStatus.Invalid;

    public void Clear()
    {
        count = 0;
        status = NavPathStatus.Invalid;
    }

    public void Add(Vector3 p)
    {
        if (count == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[count++] = p;
    }

    public Vector3 Last => corners[count - 1];
}
