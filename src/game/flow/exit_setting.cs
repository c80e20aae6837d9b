using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// Reveals a rate-or-exit panel bit by bit when it is first shown: background, title, text, then
/// the buttons. A reveal cut short by closing the panel starts again the next time it is shown,
/// so the buttons always come.
/// </summary>
public sealed class exit_setting : Component
{
    public SceneObject? BG, rate_us, rate_us_text, btn_yes, btn_no;

    public bool Revealed { get; private set; }

    protected override void OnEnabled()
    {
        if (Revealed) return;
        BG?.SetActive(true);
        StartRoutine(Reveal());
    }

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(2);
        rate_us?.SetActive(true);
        yield return Wait.Seconds(2);
        rate_us_text?.SetActive(true);
        yield return Wait.Seconds(1);
        btn_yes?.SetActive(true);
        btn_no?.SetActive(true);
        Revealed = true;
    }
}
