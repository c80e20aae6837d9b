namespace Quadform.Platform.Render;

/// <summary>A run of visible instances of one group: matrices [start, start + count) of the frame's list.</summary>
internal struct GroupDraw
{
    internal DrawGroup group;
    internal int start, count;
    /// <summary>All of them together.</summary>
    internal SurfaceExtent extent;
}
