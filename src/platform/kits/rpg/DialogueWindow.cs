using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// The on-screen dialogue window: a panel along the bottom of the screen with the speaker's name,
/// the page text, an optional portrait and a blinking mark once the page is whole. One shared
/// window is built on first use; scenes may build their own with <see cref="Create"/>.
/// </summary>
public sealed class DialogueWindow : UiMasterWindow
{
    public const float PanelWidth = 1160f, PanelHeight = 200f;
    const float Margin = 24f, PortraitSize = 160f, NameHeight = 36f;

    public RectBox? panel;
    public UiImage? background;
    public UiImage? portrait;
    public UiText? nameText;
    public UiText? bodyText;
    public UiText? continueMark;

    static DialogueWindow? shared;

    /// <summary>The dialogue showing in the window now, if any.</summary>
    public DialogueEvent? owner { get; private set; }

    bool pageComplete;

    /// <summary>The window every dialogue uses unless it is given another; built when first asked for.</summary>
    public static DialogueWindow Shared
    {
        get
        {
            if (shared == null || shared.IsDestroyed || shared.world != World.Current) shared = Create("DialogueWindow");
            return shared;
        }
    }

    /// <summary>Builds a hidden window on its own canvas, drawn above the game's screens.</summary>
    public static DialogueWindow Create(string name, int sortOrder = 40)
    {
        var canvas = Canvas.Create(name, sortOrder);
        var root = canvas.transform;
        var w = root.sceneObject.AddComponent<DialogueWindow>();

        var panel = RectBox.Create("Panel", root, UiAnchor.Bottom, new Vector2(0, -20), new Vector2(PanelWidth, PanelHeight));
        w.panel = panel;
        w.background = panel.sceneObject.AddComponent<UiImage>();
        w.background.color = new Color(0.05f, 0.06f, 0.1f, 0.86f);
        w.background.raycastTarget = false;

        var edge = RectBox.Create("Edge", panel.transform, UiAnchor.Top, Vector2.Zero, new Vector2(PanelWidth, 3));
        var edgeImage = edge.sceneObject.AddComponent<UiImage>();
        edgeImage.color = new Color(1f, 0.82f, 0.4f, 0.9f);
        edgeImage.raycastTarget = false;

        var face = RectBox.Create("Portrait", panel.transform, UiAnchor.Left, new Vector2(Margin - 4, 0), new Vector2(PortraitSize, PortraitSize));
        w.portrait = face.sceneObject.AddComponent<UiImage>();
        w.portrait.preserveAspect = true;
        w.portrait.raycastTarget = false;

        w.nameText = Text(panel.transform, "Name", UiFont.Bold, 28, new Color(1f, 0.85f, 0.45f));
        w.bodyText = Text(panel.transform, "Text", null, 26, Color.white);
        var mark = RectBox.Create("Next", panel.transform, UiAnchor.BottomRight, new Vector2(-16, -10), new Vector2(30, 30));
        w.continueMark = mark.sceneObject.AddComponent<UiText>();
        w.continueMark.text = "▼";
        w.continueMark.fontSize = 20;
        w.continueMark.alignment = TextAlign.MiddleCenter;
        w.continueMark.color = new Color(1f, 0.85f, 0.45f);

        w.Arrange(false, true);
        root.sceneObject.SetActive(false);
        return w;
    }

    static UiText Text(Transform parent, string name, UiFont? font, float size, Color color)
    {
        var box = RectBox.Create(name, parent, UiAnchor.TopLeft, Vector2.Zero, new Vector2(100, 40));
        var t = box.sceneObject.AddComponent<UiText>();
        t.font = font;
        t.fontSize = size;
        t.color = color;
        return t;
    }

    /// <summary>Places name and text beside the portrait (or in its room when there is none).</summary>
    void Arrange(bool withPortrait, bool withName)
    {
        float left = withPortrait ? Margin + PortraitSize + 16 : Margin;
        float width = PanelWidth - left - Margin - 24;
        if (nameText != null) nameText.Box.SetAnchored(UiAnchor.TopLeft, new Vector2(left, 16), new Vector2(width, NameHeight));
        float top = withName ? 16 + NameHeight + 6 : 20;
        if (bodyText != null) bodyText.Box.SetAnchored(UiAnchor.TopLeft, new Vector2(left, top), new Vector2(width, PanelHeight - top - 16));
    }

    /// <summary>Shows a page for a dialogue; the text starts with <paramref name="visible"/> characters shown (negative: all).</summary>
    public void ShowPage(DialogueEvent by, DialoguePage page, int visible)
    {
        owner = by;
        bool withPortrait = page.portrait != null;
        bool withName = !string.IsNullOrEmpty(page.speaker);
        if (portrait != null)
        {
            portrait.texture = page.portrait;
            portrait.sceneObject.SetActive(withPortrait);
        }
        if (nameText != null)
        {
            nameText.text = page.speaker ?? "";
            nameText.sceneObject.SetActive(withName);
        }
        if (bodyText != null) bodyText.text = page.text ?? "";
        Arrange(withPortrait, withName);
        SetVisibleCharacters(visible);
        SetPageComplete(visible < 0 || visible >= (page.text?.Length ?? 0));
        Show();
    }

    public void SetVisibleCharacters(int count)
    {
        if (bodyText != null) bodyText.maxVisibleCharacters = count;
    }

    public void SetPageComplete(bool complete)
    {
        pageComplete = complete;
        if (continueMark != null) continueMark.sceneObject.SetActive(complete);
    }

    /// <summary>Hides the window if the dialogue still owns it (another may have taken it over).</summary>
    public void Release(DialogueEvent by)
    {
        if (owner != by) return;
        owner = null;
        sceneObject.SetActive(false);
    }

    /// <summary>Removed by the UI master: the dialogue showing here stops.</summary>
    public override void Remove()
    {
        var o = owner;
        owner = null;
        base.Remove();
        o?.Stop();
    }

    protected internal override void OnFrame()
    {
        if (!pageComplete || continueMark == null) return;
        float blink = 0.55f + 0.45f * MathF.Cos((float)Time.unscaledTime * 5f);
        continueMark.color = continueMark.color.WithAlpha(blink);
    }
}
