using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Objectives;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The extras of the variant levels (17–19).</summary>
internal static class VariantProps
{
    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        switch (p.kind)
        {
            case PropKind.GiantTigerStart: GiantTigerRig.Build(name, p, stage); break;
            case PropKind.DinoStart: DinoRig.Build(name, p, stage); break;
            case PropKind.FlyingCarStart: FlyingCarRig.Build(name, p, stage); break;
            case PropKind.HangarDisplay: HangarDisplay.Build(name, p, stage); break;
            case PropKind.Boulder: case PropKind.Fern: case PropKind.Bones: case PropKind.SkyRing:
                VariantScenery.Build(name, p, stage.level);
                break;
            default: return false;
        }
        return true;
    }
}
