using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Net;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>The downloads every promotion component makes: a document, and pictures one after another.</summary>
public static class PromoDownloads
{
    /// <summary>The pivot of the feed's own pictures (the centre) and of the variants' (the bottom-left corner).</summary>
    public static readonly Vector2 CentrePivot = new(0.5f, 0.5f), CornerPivot = Vector2.Zero;

    /// <summary>
    /// Requests a document and waits; a failure is logged as "ERROR: " and its text, and <paramref name="failed"/>
    /// runs. An empty address means the promotion is switched off: nothing is requested or logged, and
    /// <paramref name="failed"/> runs as for a failure.
    /// </summary>
    public static IEnumerator<Wait> Document(string? address, Action<string> received, Action? failed)
    {
        if (string.IsNullOrEmpty(address))
        {
            failed?.Invoke();
            yield break;
        }
        var request = WebRequest.GetText(address);
        yield return Wait.Until(request.Done);
        if (request.error != null)
        {
            Log.Error($"{request.error} ({address})");
            failed?.Invoke();
            yield break;
        }
        received(request.text);
    }

    /// <summary>
    /// Downloads the pictures at the first <paramref name="count"/> addresses one at a time and appends
    /// each to the list; a picture that cannot be had takes the placeholder, so picture k always belongs
    /// to address k.
    /// </summary>
    public static IEnumerator<Wait> Pictures(List<string> addresses, Func<int> count, List<Sprite> into, Vector2 pivot)
    {
        for (int i = 0; i < count() && i < addresses.Count; i++)
        {
            var request = WebRequest.GetPicture(addresses[i]);
            yield return Wait.Until(request.Done);
            into.Add(Picture(request, pivot));
        }
    }

    /// <summary>A finished picture request as a sprite: its picture, or the placeholder when it failed.</summary>
    public static Sprite Picture(WebRequest request, Vector2 pivot)
    {
        if (request.texture != null) return Sprite.Whole(request.texture, pivot);
        Log.Warn($"promotion picture {request.url} shows a placeholder: {request.error}");
        return Sprite.Whole(PromoPlaceholder.Texture, pivot);
    }

    public static void Show(SceneObject? o, bool active = true) => o?.SetActive(active);

    /// <summary>Switches on the scroll-list builder on the object; its start then builds the list.</summary>
    public static void EnableScrollHandler(SceneObject? o)
    {
        var h = o?.GetComponent<JsonScrollHandler>();
        if (h != null) h.enabled = true;
    }
}
