namespace Quadform.Platform.Render;

/// <summary>
/// Work a component does each time a camera is about to draw a renderer: the camera has found the
/// renderer in view and has not drawn anything of its picture yet, so the work may draw other
/// cameras first (a mirror's reflection). Hook it on with <see cref="MeshRenderer.AddBeforeDrawn"/>.
/// </summary>
public interface IBeforeDrawn
{
    void BeforeDrawn(Camera camera, MeshRenderer renderer);
}
