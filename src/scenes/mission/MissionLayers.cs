using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;

namespace Quadform.Scenes.Mission;

/// <summary>Layers of the gameplay scene.</summary>
public static class MissionLayers
{
    /// <summary>Players and enemies: the follow cameras look past them instead of pulling in behind their backs (but never stand inside one).</summary>
    public const int Characters = 8;

    public const int AllButCharacters = ~(1 << Characters);

    /// <summary>What the cameras look past but never stand inside.</summary>
    public const int CharactersOnly = 1 << Characters;

    /// <summary>
    /// Parts the mission map leaves out: characters, whose marks stand in for them there. Drawing them
    /// from above into a small picture costs the frame more than the mark it hides under.
    /// </summary>
    public const int Unmapped = 9;

    /// <summary>
    /// Puts every drawn part of <paramref name="root"/> and below it that is only a picture (no collider, no layer
    /// other than the characters' own) on <see cref="Unmapped"/>; what collides keeps its layer, so nothing in the physics changes.
    /// </summary>
    public static void HideFromMap(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, true);
        foreach (var r in renderers)
        {
            var o = r.sceneObject;
            if (o.layer is 0 or Characters && o.GetComponent<Collider>() == null) o.layer = Unmapped;
        }
    }

    /// <summary><see cref="HideFromMap(SceneObject)"/> for every object with one of the tags, shown or not (copies made later keep it).</summary>
    public static void HideFromMap(World world, string tag, string otherTag)
    {
        var all = world.Objects;
        for (int i = 0; i < all.Count; i++)
            if (all[i].tag == tag || all[i].tag == otherTag) HideFromMap(all[i]);
    }
}
