using Quadform.Game.Flow;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// Meat the player eats: the form plays its eating move, the movement control is hidden while it
/// eats, and the meal counts towards the mission when it is done.
/// </summary>
public sealed class pick_meat : Component
{
    public const string EatState = "Scale_Rotate_Translate|Scale_Rotate_Translate|Take 001|BaseLayer";
    public const double EatSeconds = 1.5;

    /// <summary>The on-screen movement control.</summary>
    public SceneObject? Joystick;

    bool biting, eaten;

    // A meal switched on around the player is bitten before its first frame: keep the control hidden then.
    protected override void OnStart() => Show(!biting);

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(Flow.Keys.FlowKeys.PlayerTag)) return;
        var anim = o.GetComponentInChildren<Animator>() ?? o.GetComponentInParent<Animator>();
        if (anim != null && anim.HasState(EatState)) anim.Play(EatState, restart: true);
        biting = true;
        Show(false);
        StartRoutine(Eat());
    }

    IEnumerator<Wait> Eat()
    {
        yield return Wait.Seconds(EatSeconds);
        // A second touch while eating waits too; the meal counts once.
        if (eaten) yield break;
        eaten = true;
        GameHandler.NOK++;
        meatonebyone.condition = true;
        Show(true);
        Destroy(sceneObject);
    }

    void Show(bool shown)
    {
        if (Joystick != null && !Joystick.IsDestroyed) Joystick.SetActive(shown);
    }
}
