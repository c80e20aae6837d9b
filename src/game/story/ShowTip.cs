using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>A tip picture near the lower right corner that H shows and hides.</summary>
public sealed class ShowTip : Component
{
    public Texture? tip;
    public bool show = true;

    protected override void OnFrame()
    {
        if (TouchInput.GetKeyDown(Key.H)) show = !show;
    }

    protected override void OnGui()
    {
        if (show) Gui.DrawTexture(new Rect(Screen.width - 315, Screen.height - 435, 320, 282), tip);
    }
}
