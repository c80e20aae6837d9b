using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Core;

public class CopyPoolTests
{
    static SceneObject Spark()
    {
        var root = new SceneObject("Spark");
        var flash = new SceneObject("Flash", root.transform);
        flash.transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Burst", new AnimClip("Burst", 0.3f, WrapMode.ClampForever).Scale("Flash", (0f, 0.2f), (0.3f, 0.01f)));
        animator.defaultState = "Burst";
        return root;
    }

    [Fact]
    public void A_copy_whose_time_is_up_is_switched_off_and_handed_out_again_as_fresh_as_a_new_one()
    {
        var t = new TestWorld();
        var template = Spark();
        template.SetActive(false);
        var pool = CopyPool.Of(t.world);

        var first = pool.Take(template, new Vector3(1, 0, 0), Quaternion.Identity, 0.5);
        Assert.False(first.ActiveSelf); // a switched-off template gives switched-off copies, as copying does
        first.SetActive(true);
        t.Frames(2);
        first.transform.Find("Flash")!.LocalPosition = new Vector3(9, 9, 9); // moved about while it played
        t.Seconds(0.6);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, pool.IdleCount);

        template.SetActive(true);
        var again = pool.Take(template, new Vector3(5, 0, 0), Quaternion.Identity, 0.5);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), again.transform.Position);
        var flash = again.transform.Find("Flash")!;
        Assert.Equal(new Vector3(0, 0.5f, 0), flash.LocalPosition);
        Assert.Equal(0.2f, flash.LocalScale.X, 1e-4f); // the burst starts over, posed at its start
        Assert.Equal(0f, again.GetComponent<Animator>()!.normalizedTime, 1e-4f);

        // two out at once: a second copy is made; both come back
        var other = pool.Take(template, Vector3.Zero, Quaternion.Identity, 0.5);
        Assert.NotSame(again, other);
        t.Seconds(0.6);
        Assert.Equal(2, pool.IdleCount);
    }

    [Fact]
    public void Prepared_copies_are_handed_out_in_turn_and_a_scene_load_forgets_the_destroyed_ones()
    {
        SceneObject? template = null;
        var t = new TestWorld(new SceneList().Add("A", _ => { template = Spark(); CopyPool.Of(World.Current).Prepare(template, 3); }).Add("B", _ => { }));
        t.world.LoadScene("A");
        t.world.ApplyPendingLoad();
        var pool = CopyPool.Of(t.world);
        Assert.Equal(3, pool.IdleCount);

        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(pool.Take(template!, Vector3.Zero, Quaternion.Identity, 0.1));
            t.Seconds(0.2);
        }
        Assert.Equal(3, seen.Count); // first in, first out: each prepared copy has had its turn

        t.world.LoadScene("B");
        t.world.ApplyPendingLoad();
        Assert.Equal(0, pool.IdleCount);
        Assert.Throws<InvalidOperationException>(() => pool.Take(template!, Vector3.Zero, Quaternion.Identity, 1));
    }
}
