/*
 * Measures what shots and effects cost in a fight, first in a window and then headless. Run stages
 * the level, adds the extras with AddFight, measures, destroys them and measures again, twice
 * over, and compares the averages. Headless reuses Stage and AddFight on a host of its own and
 * times a fixed number of frames. Settings must be written before the scene is loaded, which is
 * why both paths go through Stage.
 */
using System.Diagnostics;
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;
using Quadform.Platform.UI;
using Quadform.Scenes;

namespace Quadform.Bench;

/// <summary>
/// The busiest level in a fight: every enemy active, 30 shots and 10 effects alive in front of the
/// camera, drawn at 1280×720; against the same scene with the shots and effects gone (twice, in turn).
/// Then the same fight's headless frame time.
/// </summary>
internal static class FightBench
{
    public const int Level = 3, Shots = 30, Effects = 10;

    internal static void Run(double seconds)
    {
        BenchGame.Run("fightfps", (host, settings) =>
        {
            host.targetFps = 0;
            var with = new List<double>();
            var without = new List<double>();
            // Taking both measurements in each round spreads slow drift, such as a warming
            // machine, over the two sides instead of loading it all onto one. Each round also
            // reloads the scene, so it starts from a fresh level.
            for (int round = 0; round < 2; round++)
            {
                var world = host.World;
                Stage(world, settings);
                host.RunFrames(30);
                var extras = AddFight(world);
                host.RunFrames(60);
                var (fps, bytes, _) = FrameRate.Measure(host, seconds);
                var stats = SceneRenderer.LastStats;
                with.Add(fps);
                Console.WriteLine($"fight: {fps:F1} fps with {Shots} shots and {Effects} effects ({stats.drawCalls} draw calls + {ParticleRenderer.LastDrawCalls} particle batches, {bytes} bytes/frame)");
                // Only the copies made by AddFight go; the level, player and enemies stay, so the
                // second measurement differs by the extras alone. The 30 frames after it let the
                // removal settle before timing.
                foreach (var o in extras) Component.Destroy(o);
                host.RunFrames(30);
                (fps, bytes, _) = FrameRate.Measure(host, seconds);
                without.Add(fps);
                Console.WriteLine($"fight: {fps:F1} fps without them ({SceneRenderer.LastStats.drawCalls} draw calls, {bytes} bytes/frame)");
            }
            // A ratio below 1 means the extras cost frames: 90 fps with them against 120 without
            // gives 0.75.
            double a = with.Average(), b = without.Average();
            Console.WriteLine($"fight: effects {a:F1} fps, none {b:F1} fps, ratio {a / b:F2}");
        });
        Headless();
    }

    /// <summary>
    /// Picks the level and character through the settings, then asks for the gameplay scene. The
    /// load is only requested here: the caller has to run frames, or apply the pending load itself,
    /// before looking for objects in it.
    /// </summary>
    static void Stage(World world, Platform.Storage.StoredSettings settings)
    {
        settings.SetInt("CurrentLevel", Level);
        settings.SetInt("CurrentItemInPlay", 0);
        world.LoadScene("Main_Scene");
    }

    /// <summary>Presses on into the fight and puts the shots and effects where the camera sees them; returns them.</summary>
    static List<SceneObject> AddFight(World world)
    {
        world.Find("ContinueButton")?.GetComponent<IPressable>()?.Press();
        var player = world.FindWithTag("Player")!;
        var status = player.GetComponent<CharacterStatus>()!;
        // Player and enemies are made immortal so that deaths don't thin out the scene while it is
        // being measured.
        status.immortal = true;
        foreach (var e in world.FindAllWithTag("Enemy")) e.GetComponent<CharacterStatus>()!.immortal = true;
        var at = player.transform.Position;
        var list = new List<SceneObject>();
        var shot = world.FindIncludingInactive("RobotShot")!;
        for (int i = 0; i < Shots; i++)
        {
            // Lays the shots out in three rows of ten: x runs from -6 to 5.7 and y is 1, 1.8 or
            // 2.6, all 6 units from the player along -z.
            var s = Component.Copy(shot, at + new Vector3(-6 + (i % 10) * 1.3f, 1 + (i / 10) * 0.8f, -6), Quaternion.Identity);
            var move = s.GetComponent<BulletShotC>()!;
            // Zero speed and a huge duration keep every shot hanging in view for the whole
            // measurement, so the count stays at the number reported.
            move.Speed = 0;
            move.duration = 1e6f;
            list.Add(s);
        }
        var names = new[] { "PowerBurst_Rook", "SpecialBlast", "Quake", "Bolt", "Explosion" };
        for (int i = 0; i < Effects; i++)
        {
            // Cycles through the five names, so ten effects are two copies of each, in a line from
            // x = -8 to 8.2 behind the shots.
            var e = Component.Copy(world.FindIncludingInactive(names[i % names.Length])!, at + new Vector3(-8 + i * 1.8f, 0.3f, -10));
            var emitters = new List<ParticleEmitter>();
            e.GetComponentsInChildren(emitters);
            foreach (var em in emitters)
            {
                em.loop = true;
                // A looped emitter that only bursts would leave gaps, so its burst is spread over
                // the particle lifetime: a burst of 40 living 0.5 gives a rate of 80. A higher
                // rate already set is kept, and the 0.1 floor avoids dividing by zero.
                em.rate = Math.Max(em.rate, em.burst / Math.Max(em.lifetime, 0.1f));
            }
            list.Add(e);
        }
        return list;
    }

    static void Headless()
    {
        var path = Path.Combine(Path.GetTempPath(), $"quadform-bench-fight-{Environment.ProcessId}.db");
        try
        {
            // Round 0 only warms up the JIT and prints nothing; round 1 is the one reported. The
            // host is disposed at the end of each round, before the next one opens the same
            // settings path.
            for (int round = 0; round < 2; round++)
            {
                using var host = new HeadlessHost(GameScenes.All, path);
                Stage(host.World, host.Settings);
                // LoadScene has only queued the scene; it must be in place before frames are
                // stepped and AddFight looks for the player.
                host.World.ApplyPendingLoad();
                host.StepFrames(30);
                AddFight(host.World);
                host.StepFrames(120);
                var sw = Stopwatch.StartNew();
                host.StepFrames(600);
                sw.Stop();
                if (round == 1)
                    Console.WriteLine($"fight headless: {sw.Elapsed.TotalMilliseconds / 600:F3} ms/frame ({host.World.ObjectCount} objects, {host.World.FindAllWithTag("Enemy").Length} enemies, time scale {Time.timeScale})");
            }
        }
        finally
        {
            // The trailing wildcard also catches companion files that start with the same name,
            // and the process id in it keeps other runs' files out.
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
    }
}
