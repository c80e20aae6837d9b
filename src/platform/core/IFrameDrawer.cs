namespace Quadform.Platform.Core;

/// <summary>Draws a finished frame: cameras, the canvas, the immediate GUI pass, toasts and overlays.</summary>
public interface IFrameDrawer
{
    void Draw(World world);
}
