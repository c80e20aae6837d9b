using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// Finds a gadget's named part: below the gadget first, then anywhere in the scene. Names such as
/// "Head" are common (every robot has one), so a part of the gadget's own wins over a namesake elsewhere.
/// </summary>
internal static class GadgetParts
{
    public static SceneObject? Find(Component gadget, string name) =>
        gadget.transform.FindDeep(name)?.sceneObject ?? gadget.Find(name);
}
