namespace Quadform.Game.Promo;

/// <summary>Which members of a promoted game's entry a reader needs.</summary>
[Flags]
public enum FeedMembers
{
    None = 0,
    icon = 1,
    linkofgame = 2,
    image = 4,
    fullimage = 8,
    GameName = 16,
    All = icon | linkofgame | image | fullimage | GameName,
}
