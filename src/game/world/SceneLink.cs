using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Game.World;

/// <summary>Leads to another scene: a button calls <see cref="Go"/>, and the back key does too when asked.</summary>
public sealed class SceneLink : Component
{
    public string sceneName = "";
    public bool onBackKey;
    /// <summary>Keys that follow the link too (Enter on a title screen).</summary>
    public Key[] keys = [];

    protected override void OnFrame()
    {
        if (onBackKey && Input.BackPressed) { Go(); return; }
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) { Go(); return; }
    }

    public void Go() => world.LoadScene(sceneName);
}
