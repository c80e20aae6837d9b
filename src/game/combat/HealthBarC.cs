using System.Globalization;
using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Screen = Quadform.Platform.Core.Screen;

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

    /// <summary>
    /// The point of the screen (0..1 each way) the positions hang on, at the interface's reference
    /// size; the bars grow and shrink with the interface around it. (0, 0) keeps them to the top left.
    /// </summary>
    public Vector2 screenAnchor;
    public bool scaleWithInterface = true;

    // The two styles at the interface's scale, made again only when the scale changes.
    GuiStyle? scaledText, scaledHpText;
    float styledAt = -1;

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

    // A health pack heals past the maximum (200 of 120): the bar stops full at its frame's end, while
    // the label keeps the real value, so the extra the pack gave is still read off the screen.
    float Width(int value, int max) => max <= 0 ? 0 : barMultiply * (float)Math.Clamp((long)value * 100 / (double)max, 0, 100);

    protected override void OnGui()
    {
        var s = Status;
        // the result screens take the screen once the mission is decided
        if (s == null || GameHandler.condition_checker) return;
        float k = scaleWithInterface ? Canvas.Scale : 1f;
        var origin = screenAnchor * new Vector2(Screen.width, Screen.height) - screenAnchor * new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight) * k;
        if (k != styledAt) Restyle(k);
        Gui.DrawTexture(At(origin, k, maxHpBarPosition, maxHpBarWidth, maxHpBarHeigh), maxHpBar);
        Bar(hpBar, At(origin, k, hpBarPosition, HpWidth, barHeight));
        Bar(mpBar, At(origin, k, mpBarPosition, MpWidth, barHeight));
        Bar(expBar, At(origin, k, expBarPosition, ExpWidth, expBarHeight));
        Gui.Label(At(origin, k, levelPosition, 50, 50), LevelLabel, scaledText);
        Gui.Label(At(origin, k, hpBarPosition, hptext, barHeight), HpLabel, scaledHpText);
        Gui.Label(At(origin, k, mpBarPosition, hptext, barHeight), MpLabel, scaledHpText);
    }

    static Rect At(Vector2 origin, float k, Vector2 at, float width, float height) =>
        new(origin.X + at.X * k, origin.Y + at.Y * k, width * k, height * k);

    static void Bar(Texture? t, Rect r)
    {
        if (r.width > 0 && float.IsFinite(r.width)) Gui.DrawTexture(r, t);
    }

    void Restyle(float k)
    {
        styledAt = k;
        scaledText = Scaled(textStyle, k);
        scaledHpText = Scaled(hpTextStyle, k);
    }

    static GuiStyle? Scaled(GuiStyle? style, float k) => style == null || k == 1f ? style : new GuiStyle
    {
        font = style.font,
        fontSize = style.fontSize * k,
        color = style.color,
        alignment = style.alignment,
        wrap = style.wrap,
        lineSpacing = style.lineSpacing,
    };

    /// <summary>The label of the values shown; each value pair is made into text once, as health goes up and down all through a fight.</summary>
    sealed class CachedText
    {
        const int Kept = 1024;
        int a = int.MinValue, b = int.MinValue;
        string text = "";
        readonly Dictionary<long, string> made = new();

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
                long key = ((long)value << 32) | (uint)max;
                if (!made.TryGetValue(key, out var t))
                {
                    if (made.Count >= Kept) made.Clear();
                    made[key] = t = value.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
                }
                text = t;
            }
            return text;
        }
    }
}
