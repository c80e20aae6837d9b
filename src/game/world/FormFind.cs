using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;

namespace Quadform.Game.World;

/// <summary>
/// A find only one of the forms can take (it counts towards the mission): a scent the lion's nose
/// picks up, a road flare the car drives through, a beacon the drone flies into. Any other form
/// passes through it; the find stays until the right one comes.
/// </summary>
public sealed class FormFind : TouchItem
{
    public enum Form { Lion, Car, Drone }

    public Form form;

    /// <summary>What <see cref="Transformation.player_number"/> reads while the lion is out.</summary>
    const int LionForm = 4;

    protected override bool Accepts(SceneObject player) => form switch
    {
        Form.Lion => Transformation.player_number == LionForm,
        Form.Car => player.GetComponentInParent<CarController>() != null,
        _ => player.GetComponentInParent<DroneController>() != null,
    };

    protected override void Take(SceneObject player)
    {
        GameHandler.NOK++;
        Destroy(sceneObject);
    }
}
