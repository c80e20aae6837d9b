using System.Globalization;
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Game.Combat;

/// <summary>
/// The player's health, mana and experience bars with the level and the values, drawn over the
/// game. It keeps to the character found when it was created, also while that form is hidden, and
/// stops drawing once that character is gone or the mission is decided.
/// </summary>
public sealed class HealthBarC : Component
{
    public Texture? maxHpBar, hpBar, mpBar, expBar;
    public Vector2 maxHpBarPosition = new(20, 20);
    public Vector2 hpBarPosition = new(152, 48);
    public Vector2 mpBarPosition = new(152, 71);
    public Vector2 expBarPosition = new(152, 94);
    public Vector2 levelPosition = new(24, 86);
    public int maxHpBarWidth = 310, maxHpBarHeigh = 115;
    public int barHeight = 19;
    public int expBarHeight = 8;
    public GuiStyle? textStyle, hpTextStyle;
    public float barMultiply = 1.6f;
    public SceneObject? player;
    float hptext;

    // The texts are made again only when their numbers change, so drawing allocates nothing.
    readonly CachedText levelText = new(), hpText = new(), mpText = new();

    protected override void OnCreate()
    {
        player ??= FindWithTag(FlowKeys.PlayerTag);
        hptext = barMultiply * 100;
    }

    /// <summary>The status the bars show, or null once the character is gone.</summary>
    public CharacterStatus? Status => player != null && !player.IsDestroyed ? player.GetComponent<CharacterStatus>() : null;

    public float HpWidth => Width(Status?.health ?? 0, Status?.totalMaxHealth ?? 0);
    public float MpWidth => Width(Status?.mana ?? 0, Status?.totalMaxMana ?? 0);
    public float ExpWidth => Width(Status?.exp ?? 0, Status?.maxExp ?? 0);
    public float LabelWidth => hptext;

    public string LevelLabel => Status is { } s ? levelText.Of(s.level) : "";
    public string HpLabel => Status is { } s ? hpText.Of(s.health, s.totalMaxHealth) : "";
    public string MpLabel => Status is { } s ? mpText.Of(s.mana, s.totalMaxMana) : "";

    float Width(int value, int max) => barMultiply * (float)((long)value * 100 / (double)max);

    protected override void OnGui()
    {
        var s = Status;
        // the result screens take the screen once the mission is decided
        if (s == null || GameHandler.condition_checker) return;
        Gui.DrawTexture(new Rect(maxHpBarPosition.X, maxHpBarPosition.Y, maxHpBarWidth, maxHpBarHeigh), maxHpBar);
        Bar(hpBar, hpBarPosition, HpWidth, barHeight);
        Bar(mpBar, mpBarPosition, MpWidth, barHeight);
        Bar(expBar, expBarPosition, ExpWidth, expBarHeight);
        Gui.Label(new Rect(levelPosition.X, levelPosition.Y, 50, 50), LevelLabel, textStyle);
        Gui.Label(new Rect(hpBarPosition.X, hpBarPosition.Y, hptext, barHeight), HpLabel, hpTextStyle);
        Gui.Label(new Rect(mpBarPosition.X, mpBarPosition.Y, hptext, barHeight), MpLabel, hpTextStyle);
    }

    static void Bar(Texture? t, Vector2 at, float width, float height)
    {
        if (width > 0 && float.IsFinite(width)) Gui.DrawTexture(new Rect(at.X, at.Y, width, height), t);
    }

    sealed class CachedText
    {
        int a = int.MinValue, b = int.MinValue;
        string text = "";

        public string Of(int value)
        {
            if (value != a) { a = value; text = value.ToString(CultureInfo.InvariantCulture); }
            return text;
        }

        public string Of(int value, int max)
        {
            if (value != a || max != b)
            {
                a = value; b = max;
                text = value.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
            }
            return text;
        }
    }
}
