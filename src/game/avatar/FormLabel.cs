using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Avatar;

/// <summary>A button label shared by the robot and the lion: it says what the form on screen does.</summary>
public sealed class FormLabel : Component
{
    /// <summary>The form state's number of the lion.</summary>
    const int Lion = 4;

    public UiText? label;
    public string robotText = "", lionText = "";

    protected override void OnFrame()
    {
        if (label == null || label.IsDestroyed) return;
        var want = Transformation.player_number == Lion ? lionText : robotText;
        if (!ReferenceEquals(label.text, want)) label.text = want;
    }
}
