/*
 * Counts enters less leaves and repaints the lamp from that count, so with two colliders inside,
 * the first to leave takes it from 2 to 1 and the lamp stays lit.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Game.World;

/// <summary>Lights its lamp while anything is inside the trigger volume on the same object.</summary>
public sealed class TriggerLamp : Component
{
    public MeshRenderer? lamp;
    public Color offColour = Color.FromHex("#3A4750");
    public Color onColour = Color.FromHex("#FFE066");
    public int inside;

    public bool IsLit => inside > 0;

    protected override void OnStart() => Show();

    protected override void OnTriggerEnter(Component other)
    {
        inside++;
        Show();
    }

    protected override void OnTriggerLeave(Component other)
    {
        // Stopping at zero matters: at -1, the next enter would only reach 0 and leave the lamp
        // unlit.
        if (inside > 0) inside--;
        Show();
    }

    void Show()
    {
        if (lamp?.material != null) lamp.material.color = IsLit ? onColour : offColour;
    }
}
