using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>One page of a dialogue: who speaks, what they say, and an optional portrait.</summary>
[CopiedPerInstance]
public sealed class DialoguePage
{
    public string speaker = "";
    public string text = "";
    public Texture? portrait;

    public DialoguePage() { }

    public DialoguePage(string speaker, string text, Texture? portrait = null)
    {
        this.speaker = speaker ?? "";
        this.text = text ?? "";
        this.portrait = portrait;
    }
}
