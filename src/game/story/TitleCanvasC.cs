using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>Marks the title screen's canvas; it has no behaviour of its own.</summary>
public sealed class TitleCanvasC : Component
{
}
