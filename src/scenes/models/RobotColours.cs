using Quadform.Platform.Render;

namespace Quadform.Scenes.Models;

/// <summary>The paint scheme of one character: every form of the character wears the same colours.</summary>
public sealed record RobotColours(Color body, Color trim, Color joints, Color visor);
