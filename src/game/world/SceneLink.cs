using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Game.World;

/// <summary>Leads to another scene: a button calls <see cref="Go"/>, and the back key does too when asked.</summary>
public sealed class SceneLink : Component
{
    public string sceneName = "";
    public bool onBackKey;

    protected override void OnFrame()
    {
        if (onBackKey && Input.BackPressed) Go();
    }

    public void Go() => world.LoadScene(sceneName);
}
