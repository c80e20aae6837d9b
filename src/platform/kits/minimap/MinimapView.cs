using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Minimap;

/// <summary>
/// The map on the canvas: the camera's picture in a round or square frame, the markers' icons over
/// it and the followed target's arrow on top. It lives on a canvas under the map camera's object, so
/// switching that object off takes the map off the screen.
/// </summary>
public sealed class MinimapView : UiGraphic
{
    internal Minimap? map;

    /// <summary>The map this view shows.</summary>
    public Minimap? Map => map;

    internal static MinimapView Create(Minimap map, Transform under)
    {
        var canvas = new SceneObject("MinimapCanvas", under).AddComponent<Canvas>();
        canvas.sortOrder = map.sortOrder;
        var box = new SceneObject("MinimapView", canvas.transform).AddComponent<RectBox>();
        var view = box.sceneObject.AddComponent<MinimapView>();
        view.map = map;
        view.raycastTarget = false; // the controls underneath stay usable
        view.Layout();
        return view;
    }

    /// <summary>Hangs the box in the map's corner at its margin and size.</summary>
    internal void Layout()
    {
        if (map == null) return;
        var anchor = RectBox.AnchorPoint(map.corner);
        float s = MathF.Max(16f, map.size);
        // inward from the corner: +x from the left edge, -x from the right, likewise for y
        var inward = new Vector2((1f - 2f * anchor.X) * map.margin, (1f - 2f * anchor.Y) * (map.verticalMargin >= 0 ? map.verticalMargin : map.margin));
        Box.SetAnchored(map.corner, inward, new Vector2(s, s));
        var canvas = sceneObject.parent?.GetComponent<Canvas>();
        if (canvas != null) canvas.sortOrder = map.sortOrder;
    }

    internal override void Draw(float scale)
    {
        var m = map;
        if (m == null || m.IsDestroyed || m.mapCamera is not { } cam || !cam.isActiveAndEnabled || m.texture == null) return;
        MinimapPainter.Paint(m, m.texture, Box.Rect.Scaled(scale), scale, DrawColor);
    }
}
