/*
 * Checks what Templates.Copy does with a tree of scene objects: which references follow the copy,
 * which values become its own, and what pose and active state it gets. BuildTemplate wires a
 * three-level tree whose fields point both inside and outside it. The first test copies that tree,
 * reads the references, then changes the copy to see that the template stays as it was. The other
 * two tests build a single-object template of their own.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

public class CopyTests
{
    sealed class Wiring : Component
    {
        public SceneObject? target;
        public Transform? muzzle;
        public Wiring? partner;
        public SceneObject? outside;
        public SceneObject[] parts = [];
        public List<Transform> points = new();
        public int[] numbers = [];
        public List<int> list = new();
        public float health = 100;
        public Stats stats = new();
        public Action? onHit;
        public int hits;
        public void Hit() => hits++;
    }

    /// <summary>
    /// Carries the attribute so that a copy gets a Stats of its own, with owner remapped too. The
    /// test relies on this when it sets level to 9 on the copy and still reads 1 on the template.
    /// </summary>
    [CopiedPerInstance]
    sealed class Stats { public int level = 1; public SceneObject? owner; }

    /// <summary>
    /// Puts one Wiring on the root and a second on the turret, so that partner has a component
    /// inside the tree to point at. The points list mixes one transform inside the tree with one
    /// outside it.
    /// </summary>
    static SceneObject BuildTemplate(SceneObject outside)
    {
        var root = new SceneObject("Tank") { tag = "Enemy", layer = 3 };
        var turret = new SceneObject("Turret", root.transform);
        var gun = new SceneObject("Gun", turret.transform);
        gun.transform.LocalPosition = new Vector3(0, 1, -2);
        var w = root.AddComponent<Wiring>();
        var w2 = turret.AddComponent<Wiring>();
        w.target = gun; w.muzzle = gun.transform; w.partner = w2; w.outside = outside;
        w.parts = [turret, gun]; w.points = [gun.transform, outside.transform];
        w.numbers = [1, 2]; w.list = [7];
        w.stats.owner = root;
        w.onHit = w.Hit;
        return root;
    }

    [Fact]
    public void A_copy_has_the_whole_tree_with_references_remapped_and_its_own_values()
    {
        var t = new TestWorld();
        var outside = new SceneObject("Outside");
        var template = BuildTemplate(outside);
        var copy = Templates.Copy(template, new Vector3(10, 0, 0), Quaternion.Identity);

        Assert.NotSame(template, copy);
        Assert.Equal(("Tank", "Enemy", 3), (copy.name, copy.tag, copy.layer));
        var turret = copy.transform.Find("Turret")!.sceneObject;
        var gun = turret.transform.Find("Gun")!.sceneObject;
        var w = copy.GetComponent<Wiring>()!;
        Assert.Same(gun, w.target);
        Assert.Same(gun.transform, w.muzzle);
        Assert.Same(turret.GetComponent<Wiring>(), w.partner);
        Assert.Same(outside, w.outside);                       // outside the tree: unchanged
        Assert.Equal(new[] { turret, gun }, w.parts);
        Assert.Same(gun.transform, w.points[0]);
        Assert.Same(outside.transform, w.points[1]);
        Assert.Same(copy, w.stats.owner);
        // The position passed to Copy goes to the root; the gun keeps its local (0, 1, -2), so its
        // world position is (10, 0, 0) + (0, 1, -2).
        Assert.Equal(new Vector3(10, 1, -2), gun.transform.Position);

        var original = template.GetComponent<Wiring>()!;
        w.numbers[0] = 99; w.list.Add(8); w.health = 5; w.stats.level = 9;
        Assert.Equal(1, original.numbers[0]);
        Assert.Single(original.list);
        Assert.Equal(100, original.health);
        Assert.Equal(1, original.stats.level);

        w.onHit!();
        Assert.Equal((1, 0), (w.hits, original.hits)); // the handler was moved to the copy
    }

    [Fact]
    public void Copies_of_an_inactive_template_stay_inactive_and_copies_can_be_destroyed_after_a_delay()
    {
        var t = new TestWorld();
        var template = new SceneObject("Shot");
        template.AddComponent<Wiring>();
        template.SetActive(false);
        var hidden = Templates.Copy(template);
        Assert.False(hidden.activeInHierarchy);

        template.SetActive(true);
        var shot = Templates.Copy(template, Vector3.Zero, Quaternion.Identity);
        // The delay is 3 s: after 2.9 s the copy is still alive, and 0.2 s more makes 3.1 s, past
        // the limit.
        t.world.Destroy(shot, 3);
        t.Seconds(2.9);
        Assert.False(shot.IsDestroyed);
        t.Seconds(0.2);
        Assert.True(shot.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }

    /// <summary>
    /// The rotation argument replaces the template's own yaw of 90 degrees and is not added to it:
    /// identity gives identity, and 45 gives 45, not 135.
    /// </summary>
    [Fact]
    public void Copy_without_a_rotation_keeps_no_rotation_and_copy_with_one_uses_it()
    {
        var t = new TestWorld();
        var template = new SceneObject("T");
        template.transform.Rotation = Angles.FromEuler(0, 90, 0);
        var a = Templates.Copy(template, Vector3.One, Quaternion.Identity);
        Assert.Equal(Quaternion.Identity, a.transform.Rotation);
        var b = Templates.Copy(template, Vector3.One, Angles.FromEuler(0, 45, 0));
        Assert.Equal(45, b.transform.EulerAngles.Y, 3);
    }
}
