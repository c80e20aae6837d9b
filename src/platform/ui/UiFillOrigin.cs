namespace Quadform.Platform.UI;

/// <summary>
/// Where a fill starts. <see cref="Default"/> is the left edge for horizontal fills, the bottom for
/// vertical ones and the top for radial ones (which sweep clockwise unless told otherwise).
/// </summary>
public enum UiFillOrigin { Default, Left, Right, Top, Bottom }
