using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>Places copies of a template on a grid of whole points in the z = 0 plane.</summary>
internal static class GridPlacement
{
    public static void Fill(SceneObject? template, int columns, int rows, bool columnsOuter)
    {
        if (template == null) return;
        int outer = columnsOuter ? columns : rows, inner = columnsOuter ? rows : columns;
        for (int a = 0; a < outer; a++)
            for (int b = 0; b < inner; b++)
                Component.Copy(template, columnsOuter ? new Vector3(a, b, 0) : new Vector3(b, a, 0));
    }
}
