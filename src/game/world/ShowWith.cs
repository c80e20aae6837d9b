using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Keeps an object shown exactly while another one is (extra controls that go with a form's own).</summary>
public sealed class ShowWith : Component
{
    public SceneObject? leader, follower;

    protected override void OnLateFrame()
    {
        if (leader == null || follower == null || follower.IsDestroyed) return;
        bool shown = !leader.IsDestroyed && leader.activeInHierarchy;
        if (follower.ActiveSelf != shown) follower.SetActive(shown);
    }
}
