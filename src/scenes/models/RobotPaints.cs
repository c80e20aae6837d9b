using Quadform.Platform.Render;

namespace Quadform.Scenes.Models;

/// <summary>
/// The materials of one paint scheme, made once and shared by every model wearing it, so a
/// character's forms and a crowd of enemies draw from the same few materials (and batch together).
/// </summary>
public sealed class RobotPaints
{
    static readonly Dictionary<RobotColours, RobotPaints> made = new();

    public readonly Material body, trim, joints, visor;

    RobotPaints(RobotColours c)
    {
        body = new Material(c.body);
        trim = new Material(c.trim);
        joints = new Material(c.joints);
        visor = new Material(c.visor);
    }

    public static RobotPaints Of(RobotColours c)
    {
        if (!made.TryGetValue(c, out var p)) made[c] = p = new RobotPaints(c);
        return p;
    }
}
