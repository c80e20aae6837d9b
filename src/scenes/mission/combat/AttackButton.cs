using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Mission.Forms;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>
/// A round attack button: it bounces when pressed ("button" state) and, while locked, a dark sweep
/// over it drains as the lock runs out.
/// </summary>
internal static class AttackButton
{
    public const float Size = 84f;

    public static UiButton Build(string name, Transform parent, string label, string key, Vector2 offset, Color colour, Action onClick, float lockSeconds, string pad = "")
    {
        var button = FormButton.Tap(name, parent, label, key, UiAnchor.BottomRight, offset, Size, colour, onClick, pad);
        var face = button.sceneObject;
        var bounce = face.AddComponent<Animator>();
        bounce.AddState("button", new AnimClip("button", 0.36f, WrapMode.ClampForever)
            .Scale("", (0f, 1f, Ease.Out), (0.07f, 0.8f, Ease.Smooth), (0.2f, 1.14f, Ease.Smooth), (0.36f, 1f)));
        // every press bounces, also for attacks whose controller animates another button
        button.onClick.AddListener(() => bounce.Play("button", true));
        if (lockSeconds > 0)
        {
            var shade = Ui.Image(name + "Shade", face.transform, UiAnchor.Center, Vector2.Zero, new Vector2(Size, Size), new Color(0.05f, 0.05f, 0.1f, 0.62f), ShapeTextures.Disc());
            shade.fillMethod = UiFillMethod.Radial360;
            shade.fillAmount = 0;
            shade.raycastTarget = false;
            var lockShade = face.AddComponent<UiLockShade>();
            lockShade.button = button;
            lockShade.shade = shade;
            lockShade.lockSeconds = lockSeconds;
        }
        // a locked button dims as well as shading
        button.disabledColor = new Color(0.7f, 0.7f, 0.7f, 0.75f);
        return button;
    }
}
