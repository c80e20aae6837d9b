using Raylib_cs;
using Color = Quadform.Platform.Render.Color;
using Texture = Quadform.Platform.Render.Texture;

namespace Quadform.Platform.UI;

/// <summary>Gives a texture its GPU copy on first use and refreshes it after its pixels changed.</summary>
internal static class UiTextures
{
    internal static unsafe Texture2D Gpu(Texture t)
    {
        if (t.uploadedVersion == t.version && t.gpu.Id != 0) return t.gpu;
        fixed (byte* p = t.pixels)
        {
            if (t.gpu.Id == 0)
            {
                var image = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t.gpu = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(t.gpu, TextureFilter.Bilinear);
            }
            else Raylib.UpdateTexture(t.gpu, p);
        }
        t.uploadedVersion = t.version;
        return t.gpu;
    }

    internal static Raylib_cs.Color Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
