using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>The story panel's Continue button, and the two flags that tell <see cref="Story"/> it was pressed.</summary>
public sealed class story_can_enem_contr : Component
{
    /// <summary>Continue was pressed: release the new enemies.</summary>
    public static bool active_enemies;
    /// <summary>Continue was pressed: type the rest silently.</summary>
    public static bool continuehogya;

    public SceneObject? story_canvas;

    protected override void OnStart()
    {
        active_enemies = false;
        continuehogya = false;
    }

    public void story_continue()
    {
        story_canvas?.SetActive(false);
        continuehogya = true;
        active_enemies = true;
    }
}
