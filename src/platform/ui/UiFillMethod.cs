namespace Quadform.Platform.UI;

/// <summary>How an image shows only part of itself: a bar, or a clock sweep.</summary>
public enum UiFillMethod { None, Horizontal, Vertical, Radial360 }
