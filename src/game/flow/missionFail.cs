/*
 * Runs one routine from the panel's start that switches on the body at 1.7 s and the three buttons
 * at about 3.2, 4.7 and 6.2 s; an unset reference is skipped, but its wait still runs.
 */
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>On the mission-failed panel: reveals the body, then the buttons 1.5 s apart.</summary>
public sealed class missionFail : Component
{
    public SceneObject? MCFail;
    public SceneObject? btn1, btn2, btn3;

    protected override void OnStart() => StartRoutine(Reveal());

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(1.7);
        MCFail?.SetActive(true);
        yield return Wait.Seconds(1.5);
        btn1?.SetActive(true);
        yield return Wait.Seconds(1.5);
        btn2?.SetActive(true);
        yield return Wait.Seconds(1.5);
        btn3?.SetActive(true);
    }
}
