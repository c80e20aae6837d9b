/*
 * Checks how particle emitters emit, age, move, get copied and draw. Most tests run without a
 * window: they step a TestWorld by hand and compare counts or values with sums based on 60 frames
 * to the second, so frame counts in the tests stand for time. One sets up a single emitter and
 * lets its first frame pass, while Template gives a switched-off emitter for the tests that copy.
 * The last test opens a real window and needs the display fixture.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;
using Quadform.Platform.Tests.Core;
using Quadform.Platform.Tests.Render;
using Quadform.Testing;
using Xunit.Abstractions;

namespace Quadform.Platform.Tests.Render.Particles;

public class ParticleEmitterTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    readonly VirtualDisplayFixture display;
    readonly ITestOutputHelper output;

    public ParticleEmitterTests(VirtualDisplayFixture display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

        /// <summary>One emitter set up as asked, after its first frame (the one it starts playing in).</summary>
    readonly List<TestWorld> worlds = new();

    /// <summary>
    /// Worlds made through One are handed to the test, which does not dispose them; they are
    /// collected in the list and disposed here after the test.
    /// </summary>
    public void Dispose()
    {
        foreach (var w in worlds) w.Dispose();
    }

    (TestWorld world, ParticleEmitter emitter) One(Action<ParticleEmitter> setup)
    {
        var world = new TestWorld();
        // Listed before the setup runs, so the world is disposed even if the setup throws.
        worlds.Add(world);
        var o = new SceneObject("Fx");
        var e = o.AddComponent<ParticleEmitter>();
        // The settings go in before the first frame because the emitter starts playing in that
        // frame and would otherwise use its defaults.
        setup(e);
        world.Frames(1);
        return (world, e);
    }

    static void Frames(TestWorld w, int n) => w.Frames(n);

    [Fact]
    public void A_burst_lives_its_lifetime_and_the_emitter_then_stops_playing()
    {
        var (w, e) = One(e =>
        {
            e.burst = 12;
            e.rate = 0;
            e.duration = 0.1f;
            e.lifetime = 0.5f;
            e.jitter = 0;
        });
        Assert.Equal(12, e.particleCount);
        Assert.True(e.isPlaying);
        // With the frame run in One this makes 25 frames, about 0.42 s: past the duration of 0.1
        // s, so emission is over, but short of the 0.5 s lifetime. Eight more reach 0.55 s, when
        // the burst has died.
        Frames(w, 24);
        Assert.Equal(12, e.particleCount);
        Assert.False(e.isEmitting);
        Frames(w, 8);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_until_stopped_and_a_full_pool_skips_instead_of_growing()
    {
        var (w, e) = One(e =>
        {
            e.loop = true;
            e.rate = 60;
            e.lifetime = 10;
            e.maxParticles = 40;
        });
        // At 60 a second one particle comes per frame, so about 30 exist now, with one either way
        // for how the first frame counts. Another 30 frames would pass 60, but the pool holds 40,
        // and a lifetime of 10 s means none has died to make room.
        Frames(w, 30);
        Assert.InRange(e.particleCount, 29, 31);
        Frames(w, 30);
        Assert.Equal(40, e.particleCount);
        // Stopping ends emission but leaves the living particles, so the emitter still counts as
        // playing until Clear removes them.
        e.Stop();
        Assert.False(e.isEmitting);
        Assert.True(e.isPlaying);
        e.Clear();
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void Particles_fly_out_and_fall_under_gravity()
    {
        var (w, e) = One(e =>
        {
            e.burst = 1;
            e.rate = 0;
            e.speed = 4;
            e.spread = 0;
            e.jitter = 0;
            e.direction = Vector3.UnitX;
            e.gravity = new Vector3(0, -10, 0);
            e.lifetime = 2;
            e.transform.Position = new Vector3(0, 5, 0);
        });
        Frames(w, 60);
        // After one second the particle has gone 4 * 1 = 4 along X and fallen 10 / 2 = 5 from its
        // height of 5, to 0. The wider margin on Y leaves room for gravity being added in steps.
        var p = e.Live[0].position;
        Assert.Equal(4, p.X, 0.1f);
        Assert.Equal(0, p.Y, 0.3f);
    }

    [Fact]
    public void Colour_and_size_run_from_their_start_to_their_end_values()
    {
        var (w, e) = One(e =>
        {
            e.burst = 1;
            e.rate = 0;
            e.lifetime = 1;
            e.jitter = 0;
            e.startSize = 1;
            e.endSize = 0;
            e.startColor = new Color(1, 0, 0, 1);
            e.endColor = new Color(0, 0, 1, 0);
        });
        Frames(w, 30);
        // Thirty frames are half of the 1 s lifetime, so size, red and alpha should each be
        // halfway between 1 and 0. The margin of 0.03 is a little under two frames of ageing.
        e.Look(e.Live[0], out var c, out float size);
        Assert.Equal(0.5f, size, 0.03f);
        Assert.Equal(0.5f, c.r, 0.03f);
        Assert.Equal(0.5f, c.a, 0.03f);
    }

    /// <summary>An emitter under a switched-off holder, to be copied.</summary>
    static ParticleEmitter Template()
    {
        var holder = new SceneObject("Templates");
        // The holder is switched off before the emitter is added beneath it, so the template
        // itself does not start playing.
        holder.SetActive(false);
        return new SceneObject("Fx", holder.transform).AddComponent<ParticleEmitter>();
    }

    [Fact]
    public void Copies_have_pools_of_their_own_and_switching_off_clears_them()
    {
        using var world = new TestWorld();
        var t = Template();
        t.burst = 5;
        var a = Component.Copy(t.sceneObject, Vector3.Zero).GetComponent<ParticleEmitter>()!;
        var b = Component.Copy(t.sceneObject, Vector3.One).GetComponent<ParticleEmitter>()!;
        Frames(world, 1);
        Assert.Equal((5, 5, 0), (a.particleCount, b.particleCount, t.particleCount));
        // No frame runs between the switch and the check, so the pool must be emptied by the
        // switching off itself, and the other copy's pool must be untouched.
        a.sceneObject.SetActive(false);
        Assert.Equal((0, 5), (a.particleCount, b.particleCount));
    }

    [Fact]
    public void Playing_emitters_allocate_nothing_per_frame()
    {
        using var world = new TestWorld();
        for (int i = 0; i < 10; i++)
        {
            var e = new SceneObject("Fx" + i).AddComponent<ParticleEmitter>();
            // Looping at 50 a second with a 0.5 s lifetime keeps about 25 particles alive per
            // emitter, so births and deaths both go on while allocations are counted.
            e.loop = true;
            e.rate = 50;
            e.lifetime = 0.5f;
        }
        Assert.Equal(0, Allocations.OfFrames(() => world.Frames(1), 60, 300));
    }

    [Fact]
    public void A_copy_brings_its_pool_so_its_first_play_allocates_nothing()
    {
        using var world = new TestWorld();
        var t = Template();
        t.burst = 20;
        t.maxParticles = 200;
        // Keeps the copy from playing in the frame below, so that the Play call being measured is
        // its first.
        t.playOnEnable = false;
        var copy = Component.Copy(t.sceneObject, Vector3.Zero).GetComponent<ParticleEmitter>()!;
        Frames(world, 1);
        // The counter covers the current thread, so work on other threads doesn't disturb the
        // result. Nothing but Play may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        copy.Play();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The count of 20 proves that the burst came out within Play itself, so zero bytes is not
        // the result of doing nothing.
        Assert.Equal((0L, 20), (bytes, copy.particleCount));
    }

    [Fact]
    public void Particles_glow_on_screen_in_one_batch_per_material()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("fx", _ =>
        {
            RenderSettings.Reset();
            var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag };
            cam.transform.Position = new Vector3(0, 0, 6);
            cam.transform.LookAt(Vector3.Zero);
            var c = cam.AddComponent<Camera>();
            c.clearMode = CameraClearMode.SolidColor;
            c.backgroundColor = Color.black;
            for (int i = 0; i < 3; i++)
            {
                var e = new SceneObject("Fx" + i).AddComponent<ParticleEmitter>();
                e.transform.Position = new Vector3(i - 1, 0, 0);
                e.burst = 1;
                e.rate = 0;
                e.speed = 0;
                // With no speed or jitter the particles stay at their emitters, 1 apart and 0.8
                // wide, so they don't overlap. Equal start and end values keep size and colour the
                // same at whatever age the picture is taken.
                e.jitter = 0;
                e.startSize = e.endSize = 0.8f;
                e.lifetime = 5;
                e.startColor = e.endColor = new Color(1, 0.5f, 0.1f, 1);
            }
        }));
        try
        {
            host.RunFrames(10);
            // Three emitters were drawn, so a single call shows that their particles were joined.
            Assert.Equal(1, ParticleRenderer.LastDrawCalls);
            var path = Path.Combine(Path.GetTempPath(), $"quadform-render-{Environment.ProcessId}", "particles.png");
            Assert.True(host.SaveScreenshot(path));
            var img = new ScreenImage(path);
            var centre = Camera.main!.WorldToScreenPoint(Vector3.Zero);
            var (r, g, b) = img.At((int)centre.X, (int)centre.Y);
            // The full colour would be about (255, 128, 26). The limits are wide to leave room for
            // the soft glow, yet still tell orange from white or red.
            Assert.True(r > 200 && g is > 80 and < 170 && b < 70, $"the middle of the glow is ({r},{g},{b})");
            var (r2, g2, b2) = img.At(5, 5);
            Assert.True(r2 < 20 && g2 < 20 && b2 < 20, $"the corner is ({r2},{g2},{b2}), not black");
        }
        finally { host.Close(); }
    }
}
