/*
 * Cycles the promotion button through the shared feed lists in CallForData.parseJSON. One endless
 * routine, begun at start, waits, checks the lists, then takes picture and link from the same
 * index. A press only reads CurrenLink, so it opens the game last put on show.
 */
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>Puts the feed's icons on the promotion button (tagged "CPButton") one after another, every 2 s; a press opens the game on show.</summary>
public sealed class JsonConvert : Component
{
    public const string ButtonTag = "CPButton";
    public const double Step = 2;

    public int count;
    public string CurrenLink = "";

    protected override void OnStart() => StartRoutine(LoadOthers());

    public IEnumerator<Wait> LoadOthers()
    {
        while (true)
        {
            yield return Wait.Seconds(Step);
            var icons = CallForData.parseJSON.icon;
            var pictures = CallForData.parseJSON.IconImages;
            var links = CallForData.parseJSON.link;
            if (icons == null || pictures == null || links == null) continue;
            // A skipped turn leaves count alone, so a picture not yet in the list is tried again
            // after the next wait.
            if (count >= icons.Count || count >= pictures.Count || count >= links.Count || string.IsNullOrEmpty(icons[count])) continue;
            var image = FindWithTag(ButtonTag)?.GetComponent<UiImage>();
            if (image != null) image.texture = pictures[count].texture;
            CurrenLink = links[count];
            // Wraps by the icon count: with 3 icons, 0, 1, 2, 0.
            count = count + 1 == icons.Count ? 0 : count + 1;
        }
    }

    public void CrossPromotionClick()
    {
        if (!string.IsNullOrEmpty(CurrenLink)) Application.OpenUrl(CurrenLink);
    }

    public void NAVIG(string name) => world.LoadScene(name);
}
