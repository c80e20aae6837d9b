using Quadform.Game.Avatar;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Minimap;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// Ties the variant levels' set-ups to what the gameplay scene builds after its levels: the robots'
/// form buttons, bars and cameras, which step aside while the level is played in another body.
/// </summary>
internal static class VariantRigs
{
    public static void Wire(World world, Transformation forms, SceneObject[] robots, SceneObject[] levels)
    {
        int chosen = Forms.FormRig.Chosen(world, robots.Length);
        var robotBars = world.FindIncludingInactive("HealthBarC");
        var formBar = world.FindIncludingInactive("HealthBar");
        var punch = world.FindIncludingInactive("PunchButton");
        var camera = world.FindWithTag(FlowKeys.MainCameraTag);
        var stands = new List<FormStandIn>();
        var dinos = new List<dinolevel>();
        foreach (var level in levels)
        {
            stands.Clear();
            level.GetComponentsInChildren(stands, true);
            foreach (var stand in stands)
            {
                stand.hide.AddRange(robots);
                stand.map = forms.MiniMap?.GetComponent<Minimap>();
                Add(stand.hide, forms.robot_btns, forms.Power_btns, robotBars);
                if (stand.GetComponent<playerset>() != null)
                    // the giant and the tiger bring their own bar, icons and fighting buttons
                    Add(stand.hide, formBar, punch, Transformation.Pick(forms.Robot_Icons, chosen));
                if (stand.GetComponent<on_car>() is { } flying)
                {
                    // the flying car is flown from its own pad and seen through its own camera
                    Add(stand.hide, forms.cf_canvas, camera);
                    var view = stand.show.Find(o => o.GetComponent<DroneCamera>() != null);
                    var car = Transformation.Pick(flying.flying_car, chosen);
                    if (car == null) continue;
                    if (view != null) view.GetComponent<DroneCamera>()!.target = car.transform;
                    // the chosen car's twin guns
                    Add(flying.Fire_points, car.transform.FindDeep("MuzzleL")?.sceneObject, car.transform.FindDeep("MuzzleR")?.sceneObject);
                }
            }
            dinos.Clear();
            level.GetComponentsInChildren(dinos, true);
            foreach (var d in dinos)
            {
                d.robot = Transformation.Pick(robots, chosen);
                d.car = Transformation.Pick(forms.cars, chosen);
                d.btn1 = forms.CAr_btn;
                d.btn2 = forms.lion_btn;
                d.btn3 = forms.Power_btns;
                d.btn5 = punch;
                d.Map = forms.MiniMap;
            }
        }
    }

    static void Add(List<SceneObject> list, params SceneObject?[] objects)
    {
        foreach (var o in objects)
            if (o != null) list.Add(o);
    }
}
