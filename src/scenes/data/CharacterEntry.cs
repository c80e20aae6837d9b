using Quadform.Scenes.Models;

namespace Quadform.Scenes.Data;

/// <summary>One playable character.</summary>
/// <param name="name">Shown on screen.</param>
/// <param name="showcaseName">Object name of the character's showcase model; ownership is stored under "item" + this name.</param>
/// <param name="role">A short description under the name.</param>
/// <param name="colours">The paint every form of the character wears.</param>
/// <param name="price">Coins it costs; the first character is free.</param>
public sealed record CharacterEntry(string name, string showcaseName, string role, RobotColours colours, int price, CharacterStats stats)
{
    /// <summary>Name of the character's object in the gameplay scene.</summary>
    public string ObjectName => "Player_" + name;
}
