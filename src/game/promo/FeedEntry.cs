namespace Quadform.Game.Promo;

/// <summary>One promoted game as read from a promotion document; only the members the reader asked for are set.</summary>
public sealed class FeedEntry
{
    public string icon = "", linkofgame = "", image = "", fullimage = "", GameName = "";
}
