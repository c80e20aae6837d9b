/*
 * Pins down how five similarly named components differ in keeping their object across scene loads.
 * Each test builds an object carrying one of them, reloads the stage or leaves it, and counts the
 * objects that are left by name. The tag decides the outcome for the kinds that check it, so the
 * helper can add a second object with the same tag.
 */
using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.Tests.Menus;

public class KeptObjectTests
{
    static void Scene<T>(FlowStage s, string tag = "Music", bool twin = false) where T : Component, new() =>
        s.Load(_ =>
        {
            new SceneObject("Kept") { tag = tag }.AddComponent<T>();
            if (twin) new SceneObject("Twin") { tag = tag };
        });

    /// <summary>
    /// Destroyed objects are filtered out, so the count does not depend on whether the world still
    /// lists them.
    /// </summary>
    static int Count(FlowStage s, string name) => s.World.Objects.Count(o => o.name == name && !o.IsDestroyed);

    [Fact]
    public void A_kept_object_survives_loads_and_the_copy_a_reloaded_scene_brings_destroys_itself()
    {
        using var s = new FlowStage();
        Scene<DontDestroyOnLoad>(s);
        var first = s.Get("Kept");
        // The reload brings a second object with the same tag; the later checks show that the
        // older one stays and the newcomer goes.
        Scene<DontDestroyOnLoad>(s);
        s.host.StepFrames(1);
        Assert.Equal(1, Count(s, "Kept"));
        Assert.False(first.IsDestroyed);
        Assert.True(first.IsPersistent);
        s.host.LoadScene("First");
        Assert.False(first.IsDestroyed);
    }

    [Theory]
    [InlineData(typeof(DontDestroyOnLoad))]
    [InlineData(typeof(Dontdestroyonload_sound))]
    [InlineData(typeof(DontDestroOnload))]
    public void Sharing_its_tag_with_another_object_destroys_it_even_on_its_first_load(Type kind)
    {
        using var s = new FlowStage();
        s.Load(_ =>
        {
            var o = new SceneObject("Kept") { tag = "Music" };
            // The component type is a generic argument, so the runtime type is mapped by hand; a
            // further kind in the data needs its own branch, or it falls into the last one.
            if (kind == typeof(DontDestroyOnLoad)) o.AddComponent<DontDestroyOnLoad>();
            else if (kind == typeof(Dontdestroyonload_sound)) o.AddComponent<Dontdestroyonload_sound>();
            else o.AddComponent<DontDestroOnload>();
            new SceneObject("Twin") { tag = "Music" };
        });
        s.host.StepFrames(1);
        Assert.Equal(0, Count(s, "Kept"));
        Assert.Equal(1, Count(s, "Twin"));
    }

    [Fact]
    public void The_unchecked_kind_is_kept_twice_the_check_only_kind_is_never_kept_and_the_plain_kind_does_nothing()
    {
        using var s = new FlowStage();
        Scene<DontDestroyonload>(s);
        Scene<DontDestroyonload>(s);
        s.host.StepFrames(1);
        // Two loads leave two objects, since this kind does not look for an existing one.
        Assert.Equal(2, Count(s, "Kept"));

        using var t = new FlowStage();
        Scene<DontDestroOnload>(t);
        var only = t.Get("Kept");
        Assert.False(only.IsPersistent);
        t.host.LoadScene("First");
        Assert.True(only.IsDestroyed);

        using var u = new FlowStage();
        // The twin shares the tag, yet the object stays, which shows that this kind makes no tag
        // check.
        Scene<DontDestroyOnloadC>(u, twin: true);
        Assert.False(u.Get("Kept").IsPersistent);
        Assert.Equal(1, Count(u, "Kept"));
    }
}
