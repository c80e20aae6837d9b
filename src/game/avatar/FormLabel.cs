using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>A button shared by the robot and the lion: it shows the label of what the form on screen does.</summary>
public sealed class FormLabel : Component
{
    /// <summary>The form state's number of the lion.</summary>
    const int Lion = 4;

    public SceneObject? robotLabel, lionLabel;

    protected override void OnFrame()
    {
        bool lion = Transformation.player_number == Lion;
        Show(robotLabel, !lion);
        Show(lionLabel, lion);
    }

    static void Show(SceneObject? label, bool on)
    {
        if (label != null && !label.IsDestroyed && label.ActiveSelf != on) label.SetActive(on);
    }
}
