using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>A button that shows a short message.</summary>
public sealed class ToastExample : Component
{
    public const string Message = "This is a Toast";

    public void Toast() => Quadform.Platform.UI.Toast.Show(Message);
}
