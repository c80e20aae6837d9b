using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>The offline promotion list: every game's icon address and store link, and the icons downloaded so far, all in list order.</summary>
public sealed class parseJSON1
{
    public string title = "";
    public List<string> icon = new();
    public List<string> link = new();
    public List<Sprite> sprite = new();
}
