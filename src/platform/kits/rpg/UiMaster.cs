using Quadform.Platform.Core;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Keeps the kit's on-screen windows (dialogue, status, menus): every open <see cref="UiMasterWindow"/>
/// lists itself here. It can remove them all (the player died, a scene ends) or close just the
/// menus; the back key closes an open menu. Usually one sits on the player.
/// </summary>
public sealed class UiMaster : Component
{
    static readonly List<UiMasterWindow> open = new();
    static readonly List<UiMasterWindow> scratch = new();
    static int menusOpen;
    static bool pointerWasLocked, pointerWasVisible = true;

    /// <summary>The back key (Escape) closes the open menus.</summary>
    public bool closeMenuWithBack = true;

    /// <summary>The windows shown now, oldest first.</summary>
    public static IReadOnlyList<UiMasterWindow> OpenWindows => open;

    public static bool MenuOpen => menusOpen > 0;

    protected internal override void OnFrame()
    {
        if (closeMenuWithBack && menusOpen > 0 && GameInput.BackPressed) CloseMenu();
    }

    /// <summary>Removes every open window of the kit.</summary>
    public void RemoveAllWindows() => RemoveAll();

    /// <summary>Removes the open menus and gives the player control back.</summary>
    public void CloseMenu() => CloseAllMenus();

    /// <summary>Shows a window as a menu.</summary>
    public void OpenMenu(UiMasterWindow window)
    {
        window.isMenu = true;
        if (window.listed && !window.listedAsMenu) { Unlist(window); List(window); }
        window.Show();
    }

    /// <summary>Opens the menu when it is closed and closes it when open (for menu keys and buttons).</summary>
    public void ToggleMenu(UiMasterWindow window)
    {
        if (window.IsOpen) window.Remove();
        else OpenMenu(window);
    }

    /// <summary>Forgets every listed window without touching them (a new world starts).</summary>
    public static void ForgetAll()
    {
        for (int i = 0; i < open.Count; i++) open[i].listed = open[i].listedAsMenu = false;
        open.Clear();
        menusOpen = 0;
    }

    public static void RemoveAll() => RemoveWhere(menusOnly: false);

    public static void CloseAllMenus() => RemoveWhere(menusOnly: true);

    static void RemoveWhere(bool menusOnly)
    {
        // Removing a window unlists it (and may open or close others), so walk a copy.
        scratch.Clear();
        scratch.AddRange(open);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            var w = scratch[i];
            if (!w.listed || (menusOnly && !w.listedAsMenu)) continue;
            try { w.Remove(); }
            catch (Exception e) { Log.Error($"removing window '{w.sceneObject.name}' failed: {e}"); }
            if (w.listed) Unlist(w); // a window that would not hide is no longer counted
        }
        scratch.Clear();
    }

    internal static void List(UiMasterWindow w)
    {
        if (w.listed) return;
        w.listed = true;
        w.listedAsMenu = w.isMenu;
        open.Add(w);
        if (!w.listedAsMenu) return;
        if (menusOpen++ == 0)
        {
            pointerWasLocked = GameInput.PointerLocked;
            pointerWasVisible = GameInput.PointerVisible;
            GameInput.PointerLocked = false;
            GameInput.PointerVisible = true;
            EventGlobals.HoldFreeze();
        }
    }

    internal static void Unlist(UiMasterWindow w)
    {
        if (!w.listed) return;
        w.listed = false;
        open.Remove(w);
        if (!w.listedAsMenu) return;
        w.listedAsMenu = false;
        if (--menusOpen == 0)
        {
            EventGlobals.ReleaseFreeze();
            GameInput.PointerLocked = pointerWasLocked;
            GameInput.PointerVisible = pointerWasVisible;
        }
    }
}
