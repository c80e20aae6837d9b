/*
 * Checks the trip from a TeleporterC gate in one scene to the SpawnPlayerC spawner in the next.
 * The gate hands over a spawn point name and loads the scene; there the spawner puts the player at
 * that point, or copies one in from a template, and writes its position to the settings. Each load
 * builds its scene anew, so farYard has to be set before that scene is loaded, and a player
 * reference from the scene before is out of date afterwards. Two static flags,
 * GlobalConditionC.freezePlayer and SpawnPlayerC.onLoadGame, change what gate and spawner do.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Game.Tests.World;

/// <summary>The teleporter between scenes and the spawner that places the player in the scene it arrives in.</summary>
public sealed class TeleportTests : IDisposable
{
    readonly EventScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The trigger reaches one unit to each side of the given place, so a player built 10 units
    /// away starts outside and has to be moved in.
    /// </summary>
    static TeleporterC Gate(Vector3 at, string to = EventScene.FarYard, string point = "Dock")
    {
        var o = EventScene.At("Gate", at);
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 3, 2);
        box.isTrigger = true;
        var gate = o.AddComponent<TeleporterC>();
        gate.teleportToMap = to;
        gate.spawnPointName = point;
        return gate;
    }

    /// <summary>The far yard: a player of its own (built anew, as each scene builds it), the dock and the spawner.</summary>
    void FarYard(bool withPlayer = true) => scene.farYard = _ =>
    {
        if (withPlayer) EventScene.Player(new Vector3(0, 0, 0));
        var dock = EventScene.At("Dock", new Vector3(12, 0, -7));
        // The quarter turn makes the arrival's rotation differ from that of a player who was only
        // moved.
        dock.transform.Rotation = Angles.FromEuler(0, 90, 0);
        EventScene.At("Spawner", Vector3.Zero).AddComponent<SpawnPlayerC>();
    };

    [Fact]
    public void The_player_entering_the_gate_is_sent_to_the_named_scene_and_arrives_at_its_spawn_point()
    {
        FarYard();
        CharacterStatusC hero = null!;
        MessageLog mount = null!;
        scene.Load(_ =>
        {
            hero = EventScene.Player(new Vector3(0, 0, 10));
            Gate(new Vector3(0, 0, 0));
            // The log stands in for a mount: it carries the mount tag and records the DestroySelf
            // message that is sent when the player leaves.
            mount = EventScene.At("Horse", new Vector3(3, 0, 10), TeleporterC.MountTag).AddComponent<MessageLog>();
        });
        // Moved in only after the load, so that the gate sees an entry; the frames after it cover
        // both the trigger and the change of scene.
        hero.transform.Position = new Vector3(0, 0.05f, 0);
        scene.host.StepFrames(3);
        // This is still the player of the scene left behind, read for the name the gate wrote on
        // it.
        Assert.Equal("Dock", hero.spawnPointName);
        Assert.Equal(["DestroySelf"], mount.got);
        Assert.Equal(EventScene.FarYard, scene.host.ActiveSceneName);

        scene.host.StepFrames(2);
        // The far yard built its own player, so it is looked up by tag and not through hero.
        var player = scene.World.FindWithTag(FlowKeys.PlayerTag)!;
        Assert.Equal(new Vector3(12, 0, -7), player.transform.Position);
        // The dot product is 1 for equal rotations; a player left unturned would give about 0.71,
        // the cosine of half of 90 degrees.
        Assert.True(Quaternion.Dot(player.transform.Rotation, Angles.FromEuler(0, 90, 0)) > 0.999f);
        Assert.Equal(12f, scene.host.Settings.GetFloat(FlowKeys.PlayerX, 0));
        // The fallback of 1 differs from the expected 0, so a value that was never written would
        // fail here.
        Assert.Equal(0f, scene.host.Settings.GetFloat(FlowKeys.PlayerY, 1));
        Assert.Equal(-7f, scene.host.Settings.GetFloat(FlowKeys.PlayerZ, 0));

        // the arrival was for that load only: loading the far yard again starts at its own start
        scene.host.LoadScene(EventScene.FarYard);
        scene.host.StepFrames(2);
        Assert.Equal(Vector3.Zero, scene.World.FindWithTag(FlowKeys.PlayerTag)!.transform.Position);
    }

    [Fact]
    public void A_held_player_is_refused_only_where_mounts_may_not_enter_and_others_are_never_taken()
    {
        FarYard();
        CharacterStatusC hero = null!;
        TeleporterC gate = null!;
        SceneObject stranger = null!;
        scene.Load(_ =>
        {
            hero = EventScene.Player(new Vector3(0, 0, 10));
            gate = Gate(new Vector3(0, 0, 0));
            // The refusal needs both this setting and the freezePlayer flag; the last part of the
            // test shows that the setting alone stops nobody.
            gate.allowMountEnter = false;
            stranger = Combat.Fighters.Character("Stranger", "Enemy", new Vector3(0, 0, -10)).sceneObject;
        });
        // Inside the gate's box, but tagged Enemy and not as the player, so the scene must stay
        // the same.
        stranger.transform.Position = new Vector3(0, 0.05f, 0.5f);
        scene.host.StepFrames(3);
        Assert.Equal(EventScene.Yard, scene.host.ActiveSceneName);

        GlobalConditionC.freezePlayer = true;
        hero.transform.Position = new Vector3(0, 0.05f, 0);
        scene.host.StepFrames(3);
        Assert.Equal(EventScene.Yard, scene.host.ActiveSceneName);
        Assert.Equal("", hero.spawnPointName);

        // the same gate lets a free player through
        GlobalConditionC.freezePlayer = false;
        // Stepping out for two frames makes the next move a new entry; a player left standing in
        // the gate would not enter it again.
        hero.transform.Position = new Vector3(0, 0.05f, 10);
        scene.host.StepFrames(2);
        hero.transform.Position = new Vector3(0, 0.05f, 0);
        scene.host.StepFrames(3);
        Assert.Equal(EventScene.FarYard, scene.host.ActiveSceneName);
    }

    [Fact]
    public void A_gate_to_a_scene_that_is_not_there_keeps_the_player_where_it_is_and_says_so()
    {
        CharacterStatusC hero = null!;
        scene.Load(_ =>
        {
            hero = EventScene.Player(new Vector3(0, 0, 10));
            Gate(Vector3.Zero, to: "Level1");
        });
        // The failed load reports an error, which is announced here as expected for the length of
        // the block.
        using (scene.host.ExpectErrors("\"Level1\" is not in the scene list"))
        {
            hero.transform.Position = new Vector3(0, 0.05f, 0);
            scene.host.StepFrames(3);
        }
        Assert.Equal(EventScene.Yard, scene.host.ActiveSceneName);
        // No arrival may stay behind, or the next scene to load could place the player by it.
        Assert.Null(TeleportArrival.Pending(scene.World));
    }

    [Fact]
    public void Without_a_player_the_spawner_copies_one_in_gives_it_to_the_camera_and_holds_the_pointer()
    {
        SceneObject template = null!;
        OrbitCamera orbit = null!;
        scene.Load(_ =>
        {
            var holder = EventScene.At("Templates", Vector3.Zero);
            // The inactive holder keeps the template out of play, so the lookup by tag finds the
            // copy.
            holder.SetActive(false);
            template = EventScene.Player(Vector3.Zero, "HeroTemplate").sceneObject;
            template.transform.SetParent(holder.transform);
            var cam = EventScene.At("Main Camera", new Vector3(0, 3, 8), FlowKeys.MainCameraTag);
            cam.AddComponent<Platform.Render.Camera>();
            orbit = cam.AddComponent<OrbitCamera>();
            // With its own search switched off, the camera can get its target only from the
            // spawner.
            orbit.findPlayerWhenLost = false;
            var spawner = EventScene.At("Spawner", new Vector3(4, 0, -2));
            spawner.transform.Rotation = Angles.FromEuler(0, 45, 0);
            spawner.AddComponent<SpawnPlayerC>().player = template;
        });
        var copy = scene.World.FindWithTag(FlowKeys.PlayerTag)!;
        Assert.NotSame(template, copy);
        // No spawn point is named, so the copy stands where the spawner stands.
        Assert.Equal(new Vector3(4, 0, -2), copy.transform.Position);
        Assert.Same(copy.transform, orbit.target);
        Assert.Equal(4f, scene.host.Settings.GetFloat(FlowKeys.PlayerX, 0));
        Assert.Equal(-2f, scene.host.Settings.GetFloat(FlowKeys.PlayerZ, 0));
        Assert.True(Input.PointerLocked);
        Assert.False(Input.PointerVisible);
    }

    [Fact]
    public void A_player_copied_in_keeps_the_camera_it_was_given_though_another_is_kept_across_loads()
    {
        OrbitCamera kept = null!, local = null!;
        scene.farYard = _ =>
        {
            var holder = EventScene.At("Templates", Vector3.Zero);
            holder.SetActive(false);
            var template = EventScene.Player(Vector3.Zero, "HeroTemplate").sceneObject;
            template.transform.SetParent(holder.transform);
            var cam = EventScene.At("Scene Camera", new Vector3(0, 3, 8), FlowKeys.MainCameraTag);
            cam.AddComponent<Platform.Render.Camera>();
            local = cam.AddComponent<OrbitCamera>();
            // Both cameras have their own search off, so whichever one follows the copy was given
            // it by the spawner.
            local.findPlayerWhenLost = false;
            EventScene.At("Spawner", new Vector3(4, 0, -2)).AddComponent<SpawnPlayerC>().player = template;
        };
        scene.Load(_ =>
        {
            var cam = EventScene.At("Kept Camera", Vector3.Zero, FlowKeys.MainCameraTag);
            cam.AddComponent<Platform.Render.Camera>();
            kept = cam.AddComponent<OrbitCamera>();
            // This camera outlives the load and meets the far yard's own, so two cameras with the
            // same tag are there when the spawner looks for one.
            kept.keepAcrossLoads = true;
            kept.findPlayerWhenLost = false;
        });
        scene.host.LoadScene(EventScene.FarYard);
        scene.host.StepFrames(2);
        Assert.Same(kept, OrbitCamera.Recorded);
        var copy = scene.World.FindWithTag(FlowKeys.PlayerTag)!;
        Assert.Equal(new Vector3(4, 0, -2), copy.transform.Position);
        // the spawner gave the copy to the first camera it found; neither camera is taken away
        var given = Assert.Single(new[] { kept, local }, c => c.target == copy.transform);
        // Assert.Single fails if both cameras or neither follow the copy, but leaves open which of
        // them it is.
        Assert.False(given.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.False(local.IsDestroyed);
    }

    [Fact]
    public void A_loaded_game_keeps_the_player_where_it_is_once_and_the_kept_camera_is_the_only_one()
    {
        CharacterStatusC hero = null!;
        SceneObject extraCamera = null!;
        // Set before the first load, and still set when the far yard comes, because the scene
        // loaded first has no spawner to use it up.
        SpawnPlayerC.onLoadGame = true;
        scene.farYard = _ =>
        {
            hero = EventScene.Player(new Vector3(1, 0, 1));
            // Without the flag this name would send the player to the dock at (12, 0, -7), so
            // staying at (1, 0, 1) shows that the flag won.
            hero.spawnPointName = "Dock";
            EventScene.At("Dock", new Vector3(12, 0, -7));
            // It has the main camera tag but no OrbitCamera, and has to give way to the camera
            // kept from the scene before.
            extraCamera = EventScene.At("Scene Camera", Vector3.Zero, FlowKeys.MainCameraTag);
            EventScene.At("Spawner", Vector3.Zero).AddComponent<SpawnPlayerC>();
        };
        // a camera kept across loads, made in the scene before
        OrbitCamera kept = null!;
        scene.Load(_ =>
        {
            var cam = EventScene.At("Kept Camera", Vector3.Zero, FlowKeys.MainCameraTag);
            cam.AddComponent<Platform.Render.Camera>();
            kept = cam.AddComponent<OrbitCamera>();
            kept.keepAcrossLoads = true;
        });
        scene.host.StepFrames(2);
        scene.host.LoadScene(EventScene.FarYard);
        scene.host.StepFrames(2);
        Assert.Equal(new Vector3(1, 0, 1), hero.transform.Position);
        // The spawner clears the flag as it uses it, so it holds for one spawn only.
        Assert.False(SpawnPlayerC.onLoadGame);
        // The position is written to the settings even when the player is not moved.
        Assert.Equal(1f, scene.host.Settings.GetFloat(FlowKeys.PlayerX, 0));
        Assert.False(kept.IsDestroyed);
        Assert.True(extraCamera.IsDestroyed);

        // the next spawn applies the spawn point again
        scene.host.LoadScene(EventScene.FarYard);
        // The builder ran again and set hero to the new player, which carries the same spawn point
        // name but now meets a cleared flag.
        scene.host.StepFrames(2);
        Assert.Equal(new Vector3(12, 0, -7), hero.transform.Position);
    }
}
