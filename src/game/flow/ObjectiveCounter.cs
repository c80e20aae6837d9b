using System.Globalization;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>The HUD's own progress line of the mission's goal: "2 / 5" (targets done of the level's count).</summary>
public sealed class ObjectiveCounter : Component
{
    public UiText? text;

    int shownDone = -1, shownTotal = -1;

    /// <summary>What the counter shows for this many done of this many.</summary>
    public static string Line(int done, int total) =>
        Math.Clamp(done, 0, Math.Max(total, 0)).ToString(CultureInfo.InvariantCulture) + " / " + Math.Max(total, 0).ToString(CultureInfo.InvariantCulture);

    protected override void OnFrame()
    {
        if (text == null || text.IsDestroyed) return;
        int done = GameHandler.NOK, total = level_setting.enemies_count;
        if (done == shownDone && total == shownTotal) return;
        shownDone = done;
        shownTotal = total;
        text.text = Line(done, total);
    }
}
