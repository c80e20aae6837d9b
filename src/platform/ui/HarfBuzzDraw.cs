using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quadform.Platform.UI;

/// <summary>
/// Reads a glyph's outline from HarfBuzz by glyph index (the shaped glyphs of Devanagari and Thai have
/// no code point of their own) and feeds it to our rasterizer. HarfBuzzSharp does not wrap the drawing
/// calls, so they are bound here from the same native library.
/// </summary>
internal static unsafe class HarfBuzzDraw
{
    const string Lib = "libHarfBuzzSharp";

    [DllImport(Lib)] static extern IntPtr hb_draw_funcs_create();
    [DllImport(Lib)] static extern void hb_draw_funcs_make_immutable(IntPtr funcs);
    [DllImport(Lib)] static extern void hb_draw_funcs_set_move_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] static extern void hb_draw_funcs_set_line_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] static extern void hb_draw_funcs_set_quadratic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] static extern void hb_draw_funcs_set_cubic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] static extern void hb_draw_funcs_set_close_path_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] static extern void hb_font_draw_glyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr drawData);

    static IntPtr funcs;
    // Outlines are drawn on the thread that lays out text, one at a time.
    [ThreadStatic] static GlyphRasterizer? target;
    // An exception may not cross back into the native library: it is kept and reported after the call.
    [ThreadStatic] static Exception? failure;

    static IntPtr Funcs()
    {
        if (funcs != IntPtr.Zero) return funcs;
        var f = hb_draw_funcs_create();
        hb_draw_funcs_set_move_to_func(f, &MoveTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_line_to_func(f, &LineTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_quadratic_to_func(f, &QuadraticTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_cubic_to_func(f, &CubicTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_close_path_func(f, &ClosePath, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_make_immutable(f);
        return funcs = f;
    }

    /// <summary>Draws the outline of <paramref name="glyph"/> (in font units) into the rasterizer.</summary>
    public static void Outline(HarfBuzzSharp.Font font, uint glyph, GlyphRasterizer into)
    {
        var f = Funcs();
        target = into;
        failure = null;
        try { hb_font_draw_glyph(font.Handle, glyph, f, IntPtr.Zero); }
        finally { target = null; }
        if (failure != null) Core.Log.Error($"the outline of glyph {glyph} could not be drawn: {failure.Message}");
        failure = null;
    }

    // Each step of an outline: nothing once a step has failed.
    static GlyphRasterizer? Live => failure == null ? target : null;

    static void Fail(Exception e) => failure ??= e;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void MoveTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user)
    {
        try { Live?.MoveTo(x, y); } catch (Exception e) { Fail(e); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LineTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user)
    {
        try { Live?.LineTo(x, y); } catch (Exception e) { Fail(e); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void QuadraticTo(IntPtr funcs, IntPtr data, IntPtr state, float cx, float cy, float x, float y, IntPtr user)
    {
        try { Live?.QuadraticTo(cx, cy, x, y); } catch (Exception e) { Fail(e); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void CubicTo(IntPtr funcs, IntPtr data, IntPtr state, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user)
    {
        try { Live?.CubicTo(c1x, c1y, c2x, c2y, x, y); } catch (Exception e) { Fail(e); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ClosePath(IntPtr funcs, IntPtr data, IntPtr state, IntPtr user)
    {
        try { Live?.ClosePath(); } catch (Exception e) { Fail(e); }
    }
}
