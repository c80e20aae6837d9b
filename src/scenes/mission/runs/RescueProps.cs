using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Objectives;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The extras of the rescue levels (20–23).</summary>
internal static class RescueProps
{
    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        switch (p.kind)
        {
            case PropKind.Ball: BallRig.Ball(name, p.position, stage); break;
            case PropKind.BallGate: BallRig.Gate(name, p.position, p.yaw, stage); break;
            case PropKind.GuardTank: BallRig.GuardTank(name, p.position, stage); break;
            case PropKind.LaserPen: RescueFinds.LaserPen(name, p.position, stage); break;
            case PropKind.PowerBox: RescueFinds.PowerBox(name, p.position, stage); break;
            case PropKind.SupplyDrone: RescueFinds.SupplyDrone(name, p.position, stage); break;
            default: return false;
        }
        return true;
    }
}
