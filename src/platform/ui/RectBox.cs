using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// The layout rectangle of a UI object, relative to the nearest box (or canvas) above it. Anchors
/// are fractions of the parent rectangle, (0,0) its top-left and (1,1) its bottom-right. The pivot
/// (a fraction of this box) sits at <see cref="anchoredPosition"/> from the anchors' reference
/// point; <see cref="sizeDelta"/> is the size beyond the span between the anchors.
/// </summary>
public sealed class RectBox : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
    /// <summary>Grows or shrinks the box about its middle (pulses and presses); children follow.</summary>
    public Vector2 scale = Vector2.One;

    // The inputs of the cached rectangle; any difference recomputes it.
    Rect cached, cachedParent, scaledRect;
    Vector2 cAnchorMin, cAnchorMax, cPivot, cPosition, cSize, cScale, cBoxScale, cParentOffset, cParentFactor;
    // Where this box's own layout lands on the canvas: canvas = offset + factor × layout. Parents'
    // scales multiply in, so a scaled button takes its label and rim with it.
    Vector2 offset, factor = Vector2.One;
    bool valid;
    Transform? resolvedFor;
    RectBox? parentBox;
    bool ownCanvas, resolved;

    /// <summary>The rectangle in UI units of the canvas (top-left origin, y down), scaled about its pivot by the transform's scale and its parents'.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return scaledRect;
        }
    }

    /// <summary>How much the scales of this box and its parents enlarge it (1 when none is scaled).</summary>
    public Vector2 Scale
    {
        get
        {
            Refresh();
            return factor;
        }
    }

    void Refresh()
    {
        Resolve();
        if (ownCanvas)
        {
            cached = scaledRect = Canvas.UnitRect;
            offset = Vector2.Zero;
            factor = Vector2.One;
            return;
        }
        Rect p;
        Vector2 po, pk;
        if (parentBox != null)
        {
            parentBox.Refresh();
            (p, po, pk) = (parentBox.cached, parentBox.offset, parentBox.factor);
        }
        else (p, po, pk) = (Canvas.UnitRect, Vector2.Zero, Vector2.One);
        var ls = transform.LocalScale;
        var own = new Vector2(MathF.Abs(ls.X), MathF.Abs(ls.Y));
        if (valid && p == cachedParent && po == cParentOffset && pk == cParentFactor && own == cScale && scale == cBoxScale
            && anchorMin == cAnchorMin && anchorMax == cAnchorMax && pivot == cPivot && anchoredPosition == cPosition && sizeDelta == cSize)
            return;
        cachedParent = p; cParentOffset = po; cParentFactor = pk; cScale = own; cBoxScale = scale;
        cAnchorMin = anchorMin; cAnchorMax = anchorMax; cPivot = pivot; cPosition = anchoredPosition; cSize = sizeDelta;
        cached = Compute(p, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);
        // the box's own beat about its middle, the transform's scale about the pivot, then placed as the parent is
        var middle = cached.center;
        var c = cached.position + pivot * cached.size;
        var a = c + own * (middle - c) - own * scale * middle;
        var k = own * scale;
        offset = po + pk * a;
        factor = pk * k;
        scaledRect = new Rect(offset.X + factor.X * cached.x, offset.Y + factor.Y * cached.y, factor.X * cached.width, factor.Y * cached.height);
        valid = true;
    }

    /// <summary>The rectangle in window pixels (top-left origin).</summary>
    public Rect ScreenRect => Rect.Scaled(Canvas.Scale);

    public Vector2 Size => Rect.size;

    public static Rect Compute(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta) =>
        Compute(parent, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, Vector2.One);

    public static Rect Compute(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 scale)
    {
        var origin = parent.position;
        var a0 = origin + anchorMin * parent.size;
        var a1 = origin + anchorMax * parent.size;
        var size = a1 - a0 + sizeDelta;
        var pivotAt = Vector2.Lerp(a0, a1, pivot) + anchoredPosition;
        var min = pivotAt - pivot * size;
        // Scaled about the middle, whatever the pivot: a beat or a press must not drift the box.
        var scaled = size * scale;
        min -= (scaled - size) * 0.5f;
        return new Rect(min.X, min.Y, scaled.X, scaled.Y);
    }

    void Resolve()
    {
        var parent = transform.Parent;
        if (resolved && parent == resolvedFor) return;
        resolved = true;
        resolvedFor = parent;
        valid = false;
        ownCanvas = sceneObject.GetComponent<Canvas>() != null;
        parentBox = null;
        for (var t = parent; t != null; t = t.Parent)
        {
            var box = t.sceneObject.GetComponent<RectBox>();
            if (box != null) { parentBox = box; break; }
            if (t.sceneObject.GetComponent<Canvas>() != null) break;
        }
    }

    // A copy sits under other parents; find them again.
    protected internal override void AfterCopy(CopyMap map) { resolved = false; valid = false; }

    // ---- helpers for builders ----

    public static Vector2 AnchorPoint(UiAnchor a) => new((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);

    /// <summary>Hangs the box from a point of the parent: the same point of the box sits at the offset from it.</summary>
    public RectBox SetAnchored(UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var p = AnchorPoint(anchor);
        anchorMin = anchorMax = pivot = p;
        anchoredPosition = offset;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent less the given margins.</summary>
    public RectBox SetStretched(float left, float top, float right, float bottom)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>A new child object with a box hung from a point of the parent.</summary>
    public static RectBox Create(string name, Transform parent, UiAnchor anchor, Vector2 offset, Vector2 size) =>
        new SceneObject(name, parent).AddComponent<RectBox>().SetAnchored(anchor, offset, size);

    /// <summary>A new child object with a box filling the parent less margins.</summary>
    public static RectBox CreateStretched(string name, Transform parent, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new SceneObject(name, parent).AddComponent<RectBox>().SetStretched(left, top, right, bottom);

    /// <summary>The box of an object, added (filling its parent) when it has none yet.</summary>
    public static RectBox Of(SceneObject o) => o.GetComponent<RectBox>() ?? o.AddComponent<RectBox>().SetStretched(0, 0, 0, 0);

    /// <summary><see cref="Of"/> through a cache a component keeps, looked up again only once the box is gone or moved.</summary>
    internal static RectBox Of(SceneObject o, ref RectBox? cached)
    {
        if (cached == null || cached.IsDestroyed || cached.sceneObject != o) cached = Of(o);
        return cached;
    }
}
