using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Objectives;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The extras of the gadget levels (24–28): the pitch, the cannon, the turbine and the lighting switches.</summary>
internal static class GadgetProps
{
    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        var level = stage.level;
        switch (p.kind)
        {
            case PropKind.SoccerPitch: SoccerPitch.Build(name, level, p.position); break;
            case PropKind.Cannon: GadgetCannon.Build(name, level, p.position, p.yaw); break;
            case PropKind.FlightRing: GadgetCannon.Ring(name, level, p.position, p.yaw); break;
            case PropKind.Turbine: WindTurbine.Build(name, level, p.position, p.yaw); break;
            case PropKind.WindCrate: WindTurbine.Crate(name, level, p.position, p.yaw); break;
            case PropKind.CrateChute: WindTurbine.Chute(name, level, p.position); break;
            case PropKind.Cave: LightingPresets.Cave(name, stage, p.position); break;
            case PropKind.Crystal: LightingPresets.Crystal(name, level, p.position); break;
            case PropKind.Nightfall: LightingPresets.Nightfall(name, stage, p.position); break;
            default: return false;
        }
        return true;
    }
}
