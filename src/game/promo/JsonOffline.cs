/*
 * Works as a chain in which each step starts the next: getData fetches the document, Processjson
 * turns it into parsejson, loadCrossPromotion downloads one icon per run, and populateData shows a
 * picture after the last. The steps share parsejson and two indexes: count is the icon being
 * downloaded, while countlocal follows the picture on show. A press derives its link from
 * countlocal, so the two calculations must change together.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>
/// Reads a second promotion list of its own when the machine has a network (at the start or 2 s
/// later), downloads its icons one after another and puts the first on the promotion button.
/// </summary>
public sealed class JsonOffline : Component
{
    public int count, countlocal;
    public parseJSON1? parsejson;
    /// <summary>
    /// Set when the fetch is started, not when it succeeds, so a failed download is not tried
    /// again.
    /// </summary>
    public bool DataLoaded;

    protected override void OnStart()
    {
        if (Network.reachability == Reachability.NotReachable) StartRoutine(CheckForData());
        else
        {
            StartRoutine(getData());
            DataLoaded = true;
        }
    }

    public IEnumerator<Wait> CheckForData()
    {
        yield return Wait.Seconds(2);
        if (Network.reachability == Reachability.NotReachable) yield break;
        if (!DataLoaded)
        {
            StartRoutine(getData());
            DataLoaded = true;
        }
    }

    public IEnumerator<Wait> getData()
    {
        yield return Wait.Seconds(1);
        // Stepped by hand so the download's waits become this routine's own; with null as the
        // failure callback, a failed fetch simply ends here.
        var fetch = PromoDownloads.Document(PromoSettings.offlineListAddress, Processjson, null);
        while (fetch.MoveNext()) yield return fetch.Current;
    }

    public void Processjson(string jsonString)
    {
        var doc = FeedReader.ReadForLoader(jsonString, null, FeedMembers.icon | FeedMembers.linkofgame, false, "promotion list", out _);
        if (doc == null) return;
        var list = new parseJSON1 { title = doc.title };
        for (int i = 0; i < doc.games.Count; i++)
        {
            list.icon.Add(doc.games[i].icon);
            list.link.Add(doc.games[i].linkofgame);
        }
        parsejson = list;
        // loadCrossPromotion indexes the new list by count, so both are set before it starts.
        count = 0;
        if (list.icon.Count > 0) StartRoutine(loadCrossPromotion()); // an empty list downloads and shows nothing
    }

    public IEnumerator<Wait> loadCrossPromotion()
    {
        yield return Wait.Seconds(0.5);
        var list = parsejson!;
        var request = WebRequest.GetPicture(list.icon[count]);
        yield return Wait.Until(request.Done);
        // A failed download adds the placeholder, which keeps sprite k matched to link k.
        list.sprite.Add(PromoDownloads.Picture(request, PromoDownloads.CornerPivot));
        if (count + 1 < list.icon.Count)
        {
            count++;
            StartRoutine(loadCrossPromotion());
        }
        else StartRoutine(populateData());
    }

    public IEnumerator<Wait> populateData()
    {
        yield return Wait.Seconds(3);
        var sprites = parsejson!.sprite;
        if (sprites.Count == 0) yield break;
        int show = countlocal;
        // First run with 3 sprites: show is 0 and countlocal becomes 1, from which
        // CrossPromotionClick gets link 0.
        if (countlocal < sprites.Count) countlocal++;
        else show = countlocal = 0;
        var image = FindWithTag(JsonConvert.ButtonTag)?.GetComponent<UiImage>();
        if (image != null) image.texture = sprites[show].texture;
    }

    public void CrossPromotionClick()
    {
        var links = parsejson?.link;
        int index = countlocal == 0 ? 0 : countlocal - 1;
        if (links == null || index >= links.Count) return;
        Application.OpenUrl(links[index]);
    }
}
