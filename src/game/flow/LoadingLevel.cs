using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>A loading screen: shows the large banner, follows its bar with a percentage, and after 5 s loads <see cref="SceneName"/>.</summary>
public sealed class LoadingLevel : Component
{
    public const float WaitSeconds = 5f;

    public string SceneName = "";
    /// <summary>Carries the bar's image, whose fill the scene animates.</summary>
    public SceneObject? LoadingImage;
    public UiText? loadingTxt;

    UiImage? bar;

    protected override void OnStart()
    {
        // A screen reached from a paused mission must not wait in paused time.
        Time.timeScale = 1f;
        bar = LoadingImage?.GetComponent<UiImage>();
        AdRequests.RequestBigBanner(world);
        StartRoutine(MoveOn());
    }

    IEnumerator<Wait> MoveOn()
    {
        yield return Wait.Seconds(WaitSeconds);
        AdRequests.HideBigBanner(world);
        world.LoadScene(SceneName);
    }

    protected override void OnFrame()
    {
        if (loadingTxt != null) loadingTxt.text = PercentText.Of(bar?.fillAmount ?? 0f);
    }
}
