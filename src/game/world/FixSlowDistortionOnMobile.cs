using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// On a camera: its image goes to the output unchanged. Some phone drivers smeared a camera's image
/// unless it was copied out once more; here every camera already draws straight to the window, so
/// the copy is the image itself and the component has nothing to add.
/// </summary>
public sealed class FixSlowDistortionOnMobile : Component
{
}
