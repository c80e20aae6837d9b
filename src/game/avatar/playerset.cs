using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;

namespace Quadform.Game.Avatar;

/// <summary>
/// A second pair of forms: a two-legged giant (its controls are the "bane" ones) and a four-legged
/// tiger, with their own change buttons and their own health bar, full at 200. It keeps no form
/// number: which of the two stands at the start is up to the level.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class playerset : Component
#pragma warning restore CS8981
{
    public const float FullHealth = 200f;
    public const double GiantWait = 1.3, TigerWait = 0.75;
    public const string GrabState = "Giant2HandGrab", SlamState = "Giant2HandSlamSwing";
    public const string FallState = "4LegsDeath", DropState = "2LegsTo4Legs";

    // ---- per-character lists, by "CurrentItemInPlay" ----

    public SceneObject[] transformers = [];
    public SceneObject[] tigers = [];

    // ---- chosen entries, set when the scene starts ----

    public SceneObject? transformer, tiger;
    public Animator? anim, anim1;

    /// <summary>The follow camera whose orbit target is the form in play.</summary>
    public SceneObject? Camerashemra;
    public SceneObject? tiger_btn, tiger_btns, bane_btn, bane_btns;
    /// <summary>Shown in the giant form.</summary>
    public SceneObject? TransformerIcon;
    /// <summary>Shown in the tiger form.</summary>
    public SceneObject? GorrilaIcon;
    public UiImage? HealthImage;

    protected override void OnStart()
    {
        int i = CombatSlots.ChosenIndex(world);
        transformer = Transformation.Pick(transformers, i);
        anim = CombatSlots.AnimatorOf(transformer);
        tiger = Transformation.Pick(tigers, i);
        anim1 = CombatSlots.AnimatorOf(tiger);
    }

    protected override void OnLateFrame()
    {
        // no player shown (a change under way, the mission over): the bar keeps its last fill
        var player = world.FindWithTag(FlowKeys.PlayerTag);
        var status = player?.GetComponent<CharacterStatus>();
        if (status != null && HealthImage != null && !HealthImage.IsDestroyed)
            HealthImage.fillAmount = status.health / FullHealth;
    }

    /// <summary>Tiger to giant: the tiger goes down and the giant stands up in its place 1.3 s later.</summary>
    public void transform_tiger_bane()
    {
        // A fallen form stays down: the mission is lost already.
        if (GameHandler.PlayerDead) return;
        CombatSlots.Play(anim1, FallState);
        Hold(tiger, (float)GiantWait);
        Hide(tiger_btns);
        Hide(tiger_btn);
        StartRoutine(bane_come());
        Show(TransformerIcon);
        Hide(GorrilaIcon);
    }

    public IEnumerator<Wait> bane_come()
    {
        yield return Wait.Seconds(GiantWait);
        if (GameHandler.PlayerDead) yield break;
        Show(transformer);
        CombatSlots.Play(anim, GrabState);
        Hold(transformer, Length(anim, GrabState));
        Place(transformer, tiger);
        HandHealth(transformer, tiger);
        Hide(tiger);
        OrbitTarget(transformer);
        Show(bane_btns);
        Show(bane_btn);
    }

    /// <summary>Giant to tiger: the tiger's controls come at the press, the tiger itself 0.75 s later.</summary>
    public void transform_bane_tiger()
    {
        if (GameHandler.PlayerDead) return;
        Hide(bane_btn);
        Hide(bane_btns);
        StartRoutine(tiger_comes());
        Show(tiger_btns);
        Show(tiger_btn);
        Hide(TransformerIcon);
        Show(GorrilaIcon);
    }

    public IEnumerator<Wait> tiger_comes()
    {
        CombatSlots.Play(anim, SlamState);
        Hold(transformer, (float)TigerWait);
        Show(TransformerIcon);
        yield return Wait.Seconds(TigerWait);
        if (GameHandler.PlayerDead) yield break;
        Hide(transformer);
        Show(tiger);
        OrbitTarget(tiger);
        CombatSlots.Play(anim1, DropState);
        Hold(tiger, Length(anim1, DropState));
        Place(tiger, transformer);
        HandHealth(tiger, transformer);
    }

    static void Show(SceneObject? o) => CombatSlots.Show(o, true);

    // A form's own standing and walking moves would cut its change short (and leave it half-posed).
    static void Hold(SceneObject? form, float seconds)
    {
        var motor = CombatSlots.Live(form) ? form!.GetComponent<CharacterMotorInput>() : null;
        motor?.LockMovement(seconds);
    }

    static float Length(Animator? a, string state) => a?.ClipLength(state) ?? 0f;

    static void Hide(SceneObject? o) => CombatSlots.Show(o, false);

    static void Place(SceneObject? a, SceneObject? b)
    {
        if (!CombatSlots.Live(a) || !CombatSlots.Live(b)) return;
        a!.transform.Position = b!.transform.Position;
        a.transform.Rotation = b.transform.Rotation;
    }

    static void HandHealth(SceneObject? to, SceneObject? from)
    {
        if (!CombatSlots.Live(to) || !CombatSlots.Live(from)) return;
        var a = to!.GetComponent<CharacterStatus>();
        var b = from!.GetComponent<CharacterStatus>();
        if (a != null && b != null) a.health = b.health;
    }

    void OrbitTarget(SceneObject? target)
    {
        if (!CombatSlots.Live(Camerashemra)) return;
        var orbit = Camerashemra!.GetComponent<OrbitCamera>();
        if (orbit != null) orbit.target = CombatSlots.Live(target) ? target!.transform : null;
    }
}
