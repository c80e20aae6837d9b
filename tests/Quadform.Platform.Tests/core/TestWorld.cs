using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Platform.Tests.Core;

/// <summary>A fresh world with an empty scene and a fixed 1/60 s frame.</summary>
internal sealed class TestWorld
{
    public const float Dt = 1f / 60f;
    public readonly World world;
    public readonly ScriptedInput input = new();
    readonly Action poll;

    public TestWorld(SceneList? scenes = null)
    {
        Log.echoToConsole = false;
        Input.Input.Reset();
        world = new World(scenes ?? new SceneList().Add("Empty", _ => { }));
        poll = () => Input.Input.Poll(input, Dt);
    }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) world.Frame(Dt, poll);
    }

    public void Seconds(double s) => Frames((int)Math.Ceiling(s / Dt - 1e-6));
}
