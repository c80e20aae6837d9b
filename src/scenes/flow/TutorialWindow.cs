using Quadform.Platform.Core;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Flow;

/// <summary>The tutorial window of the first mission start: the controls card with Skip.</summary>
internal static class TutorialWindow
{
    public static SceneObject Build(Transform canvas, Action skip)
    {
        var (root, _) = ControlsCard.Build("TutorialWindow", canvas, "SkipButton", "Skip ▶", skip);
        return root;
    }
}
