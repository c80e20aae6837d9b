using Quadform.Platform.Render;
using Quadform.Scenes.Models;

namespace Quadform.Scenes.Data;

/// <summary>
/// The playable characters in selection order: the stored "CurrentItemInPlay" indexes this table,
/// and every per-character list of every scene is built from it.
/// </summary>
public static class Characters
{
    public static readonly IReadOnlyList<CharacterEntry> All =
    [
        new("Rook", "Robot_Rook", "Brawler",
            new RobotColours(Color.FromHex("#D64541"), Color.FromHex("#F2F2F2"), Color.FromHex("#3B3F46"), Color.FromHex("#5CE1E6")),
            0, new CharacterStats(120, 30, 4, 6.5f, 1.4f)),
        new("Volt", "Robot_Volt", "Sprinter",
            new RobotColours(Color.FromHex("#2F80ED"), Color.FromHex("#F2C94C"), Color.FromHex("#2B2F36"), Color.FromHex("#F2F2F2")),
            1500, new CharacterStats(120, 27, 3, 7.6f, 1.6f)),
        new("Jade", "Robot_Jade", "Guardian",
            new RobotColours(Color.FromHex("#27AE60"), Color.FromHex("#1E3D2F"), Color.FromHex("#5B6770"), Color.FromHex("#F39C12")),
            3000, new CharacterStats(120, 32, 7, 6.0f, 1.3f)),
        new("Nova", "Robot_Nova", "Striker",
            new RobotColours(Color.FromHex("#8E44AD"), Color.FromHex("#F5B7B1"), Color.FromHex("#2C2C34"), Color.FromHex("#FF7AD9")),
            5000, new CharacterStats(120, 38, 5, 7.0f, 1.5f)),
    ];
}
