using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>What belongs to one controllable body: the components that steer it, its camera and its on-screen controls.</summary>
[CopiedPerInstance]
public sealed class ControlSet
{
    public string name = "";
    public List<Component> controls = new();
    public SceneObject? camera;
    public SceneObject? hud;
    public Transform? mapTarget;
}
