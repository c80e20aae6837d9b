using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// On the mission-complete panel: reveals the body, the earned stars one by one, then the buttons,
/// on a fixed timetable from the panel's first appearance (scaled time, so a pause holds it).
/// </summary>
public sealed class missionComp : Component
{
    public SceneObject? MCCanvas;
    public SceneObject? star1, star2, star3;
    public SceneObject? Next, Home, restart;

    protected override void OnStart() => StartRoutine(Reveal());

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(1.7);
        MCCanvas?.SetActive(true);
        yield return Wait.Seconds(2);
        switch (GameHandler.starsnumber)
        {
            case 1:
                star1?.SetActive(true);
                yield return Wait.Seconds(1);
                break;
            case 2:
                star1?.SetActive(true);
                yield return Wait.Seconds(1.5);
                star2?.SetActive(true);
                yield return Wait.Seconds(1);
                break;
            case 3:
                star1?.SetActive(true);
                yield return Wait.Seconds(1);
                star2?.SetActive(true);
                yield return Wait.Seconds(1);
                star3?.SetActive(true);
                yield return Wait.Seconds(1);
                break;
            default:
                yield return Wait.Seconds(1);
                break;
        }
        Next?.SetActive(true);
        yield return Wait.Seconds(1);
        Home?.SetActive(true);
        yield return Wait.Seconds(1);
        restart?.SetActive(true);
    }
}
