using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>
/// The loading screen before gameplay: the first time it shows the tutorial window and waits for
/// Skip; once the tutorial was dismissed it loads the gameplay scene after 9.3 s.
/// </summary>
public sealed class loading_handler : Component
{
    public const float WaitSeconds = 9.3f;

    public SceneObject? TutorialWindow;
    public SceneObject? LoadImage;
    public UiText? loading_text;

    UiImage? bar;

    protected override void OnStart()
    {
        Time.timeScale = 1f;
        bar = LoadImage?.GetComponent<UiImage>();
        if (world.Settings.GetInt(FlowKeys.Tutorial, 0) != 0) StartRoutine(MoveOn());
        else TutorialWindow?.SetActive(true);
    }

    IEnumerator<Wait> MoveOn()
    {
        yield return Wait.Seconds(WaitSeconds);
        world.LoadScene(FlowKeys.MainScene);
    }

    protected override void OnFrame()
    {
        // Escape closes the tutorial window as Skip does.
        if (Input.BackPressed && TutorialWindow != null && TutorialWindow.activeInHierarchy) SkipButton();
    }

    protected override void OnLateFrame()
    {
        if (loading_text != null) loading_text.text = PercentText.Of(bar?.fillAmount ?? 0f);
    }

    public void SkipButton()
    {
        world.Settings.SetInt(FlowKeys.Tutorial, 1);
        world.LoadScene(FlowKeys.MainScene);
    }
}
