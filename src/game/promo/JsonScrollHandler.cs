using System.Globalization;
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>
/// Builds the scrolling list of promoted games from the feed's list pictures, one entry per game,
/// each named with its index; pressing an entry opens that game's store page. Scene data keeps it
/// disabled until a loader enables it once the pictures are there.
/// </summary>
public sealed class JsonScrollHandler : Component
{
    public SceneObject? ScrollViewContent, Button_instantiate, CP_Panel;

    Action? click;

    /// <summary>Entries made so far (for tools and tests).</summary>
    public int EntryCount { get; private set; }

    protected override void OnStart() => StartRoutine(LoadScrollView());

    public IEnumerator<Wait> LoadScrollView()
    {
        var link = CallForData.parseJSON.link;
        var links = CallForData.parseJSON.BackImageLink;
        if (link == null || links == null || ScrollViewContent == null || Button_instantiate == null) yield break;
        for (int i = 0; i < links.Count; i++)
        {
            // The picture comes decoded from the feed's list; this request only paces the entries.
            var pace = WebRequest.GetBytes(links[i]);
            yield return Wait.Until(pace.Done);
            var pictures = CallForData.parseJSON.BackImages;
            if (pictures == null || i >= pictures.Count) yield break; // its picture never arrived: the list ends here
            var entry = Copy(Button_instantiate, ScrollViewContent.position, ScrollViewContent.transform.Rotation, ScrollViewContent.transform);
            entry.name = i.ToString(CultureInfo.InvariantCulture);
            entry.SetActive(true);
            var image = entry.GetComponent<UiImage>();
            if (image != null) image.texture = pictures[i].texture;
            entry.GetComponent<UiButton>()?.onClick.AddListener(click ??= ClickOnScrollView);
            EntryCount++;
        }
    }

    /// <summary>Opens the store page of the entry just pressed.</summary>
    public void ClickOnScrollView()
    {
        var pressed = UiSystem.selectedObject;
        var link = CallForData.parseJSON.link;
        if (pressed == null || link == null) return;
        if (!short.TryParse(pressed.name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out short index)) return;
        if (index < 0 || index >= link.Count) return;
        Application.OpenUrl(link[index]);
    }

    public void Hide_CP() => PromoDownloads.Show(CP_Panel, false);
}
