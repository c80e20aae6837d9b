namespace Quadform.Platform.Kits.Minimap;

/// <summary>How a marker's icon looks on the map.</summary>
public enum MarkerShape
{
    Circle,
    Square,
    Diamond,
    /// <summary>Points where the tracked target faces.</summary>
    Arrow,
}
