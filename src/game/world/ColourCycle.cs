/*
 * Holds one index into two parallel lists, and both start-up and Next go through Apply to show
 * that entry on the material and label.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Game.World;

/// <summary>Steps a renderer's material through a list of colours; a button calls <see cref="Next"/>.</summary>
public sealed class ColourCycle : Component
{
    public MeshRenderer? target;
    public Color[] colours = [];
    public string[] names = [];
    public UiText? label;
    public int index;

    protected override void OnStart() => Apply();

    public void Next()
    {
        // With no colours the remainder below would divide by zero.
        if (colours.Length == 0) return;
        // Wraps at the end: with three colours, index 2 becomes 3 % 3 = 0.
        index = (index + 1) % colours.Length;
        Apply();
    }

    void Apply()
    {
        if (colours.Length == 0) return;
        if (target?.material != null) target.material.color = colours[index];
        // When names is shorter than colours, the label keeps its previous text.
        if (label != null && index < names.Length) label.text = names[index];
    }
}
