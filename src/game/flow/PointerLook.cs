using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Flow;

/// <summary>
/// Mouse look on the desktop: while the fight runs the game holds the pointer (locked to the window and
/// hidden), so moving the mouse turns the camera and the left button attacks. It lets the pointer go
/// on pause, over every panel (the mission's own and <see cref="panels"/>, such as a story
/// interruption) and full-screen ad, when the window loses the focus and while Left Alt is held (to
/// click the on-screen buttons), and takes it back when play goes on.
/// </summary>
public sealed class PointerLook : Component
{
    public GameHandler? handler;
    /// <summary>Held, it frees the pointer for the on-screen buttons.</summary>
    public Key freeKey = Key.LeftAlt;
    /// <summary>Further panels with buttons to click that can come up while the fight runs.</summary>
    public SceneObject?[] panels = [];

    bool holding;

    /// <summary>Whether the game holds the pointer now.</summary>
    public bool Holding => holding;

    protected override void OnFrame()
    {
        bool want = handler != null && !handler.IsDestroyed && Application.isFocused && MissionPanels.InPlay(handler)
            && AdScreen.FullScreen == null && !Input.GetKey(freeKey) && !AnyPanel();
        if (want == holding) return;
        holding = want;
        Input.PointerLocked = want;
    }

    bool AnyPanel()
    {
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] is { IsDestroyed: false, activeInHierarchy: true }) return true;
        return false;
    }

    protected override void OnDisabled() => Release();

    protected override void OnDestroyed() => Release();

    void Release()
    {
        if (!holding) return;
        holding = false;
        Input.PointerLocked = false;
    }
}
