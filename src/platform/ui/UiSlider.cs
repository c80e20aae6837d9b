using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging along its box
/// from left to right. The fill image grows with the value and the handle image's box moves along.
/// </summary>
public sealed class UiSlider : Component
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public UiEvent<float> onValueChanged = new();

    /// <summary>Shown filled up to the value (made a horizontal fill from the left).</summary>
    public UiImage? fillImage;
    /// <summary>Its box is anchored at the value along the slider's width.</summary>
    public UiImage? handleImage;

    float stored;

    /// <summary>The value, kept within the range and rounded when whole numbers are asked for; a change calls the listeners.</summary>
    public float value
    {
        get => Constrain(stored);
        set
        {
            float old = Constrain(stored);
            // Kept as given so a builder may set the value before the range.
            stored = float.IsNaN(value) ? old : value;
            float v = Constrain(stored);
            if (v == old) return;
            SyncVisuals();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without calling the listeners (loading saved settings).</summary>
    public void SetValueWithoutNotify(float v)
    {
        if (!float.IsNaN(v)) stored = v;
        SyncVisuals();
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get
        {
            float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
            return hi > lo ? (value - lo) / (hi - lo) : 0f;
        }
        set
        {
            float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
            this.value = lo + Math.Clamp(value, 0f, 1f) * (hi - lo);
        }
    }

    public bool IsUsable => interactable && isActiveAndEnabled;

    float Constrain(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers)
        {
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
            // Rounding must not leave a range whose ends are not whole.
            if (v < lo) v = MathF.Ceiling(lo);
            if (v > hi) v = MathF.Floor(hi);
        }
        return v;
    }

    /// <summary>Sets the value from a pointer at this x in UI units (drag or press on the track).</summary>
    internal void DragTo(float canvasX)
    {
        var r = RectBox.Of(sceneObject).Rect;
        normalizedValue = r.width > 0 ? (canvasX - r.x) / r.width : 0f;
    }

    /// <summary>Moves the fill and the handle to the value; cheap, called before each draw.</summary>
    public void SyncVisuals()
    {
        float t = normalizedValue;
        if (fillImage != null)
        {
            fillImage.fillMethod = UiFillMethod.Horizontal;
            fillImage.fillOrigin = UiFillOrigin.Left;
            fillImage.fillAmount = t;
        }
        if (handleImage != null)
        {
            var box = handleImage.Box;
            box.anchorMin = new(t, box.anchorMin.Y);
            box.anchorMax = new(t, box.anchorMax.Y);
        }
    }

    protected internal override void OnStart() => SyncVisuals();
}
