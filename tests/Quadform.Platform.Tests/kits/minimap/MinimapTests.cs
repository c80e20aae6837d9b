/*
 * Checks the minimap in a headless world: where its camera stands, how points and markers land on
 * the picture, when it shows, where it sits on the screen and what it remembers. Scene builds a
 * world, a map and a target; a test then changes something, steps a frame so the map can update,
 * and reads the result. Map points count from the middle of the picture in half widths, x to the
 * right and y downwards, so 1 is the rim and north (-Z) is negative y.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.Kits.Minimap;

using Minimap = Quadform.Platform.Kits.Minimap.Minimap;
using Quadform.Testing;

public class MinimapTests
{
    const float Dt = 1 / 60f;

    /// <summary>
    /// Returns before any frame has run, so a test can still place the target and set up the map
    /// before the first update.
    /// </summary>
    static (World world, Minimap map, Transform player) Scene(bool followRotation = false)
    {
        var world = new TestHost().world;
        var player = new SceneObject("Robot").transform;
        var map = new SceneObject("MiniMap").AddComponent<Minimap>();
        map.target = player;
        map.followRotation = followRotation;
        return (world, map, player);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_follows_the_target_looking_straight_down(bool followRotation)
    {
        var (world, map, player) = Scene(followRotation);
        player.Position = new Vector3(12, 3, -7);
        player.Rotation = Angles.FromEuler(0, -90, 0); // facing +X
        world.Frame(Dt);
        var cam = map.mapCamera!;
        Assert.Same(map.texture, cam.targetTexture); // draws into the map picture, never onto the screen
        Assert.Equal(12f, cam.transform.Position.X, 3);
        Assert.Equal(-7f, cam.transform.Position.Z, 3);
        Assert.True(cam.transform.Position.Y > 3 + 50, "high above the target");
        Assert.True(Vector3.Dot(cam.transform.Forward, -Vector3.UnitY) > 0.9999f);
        // the top of the picture is north, or where the target faces
        var up = followRotation ? Vector3.UnitX : -Vector3.UnitZ;
        Assert.True(Vector3.Dot(cam.transform.Up, up) > 0.9999f, $"map up is {cam.transform.Up}");

        // A second move shows that the camera keeps following and is not just placed once.
        player.Position = new Vector3(-4, 0, 20);
        world.Frame(Dt);
        Assert.Equal(-4f, cam.transform.Position.X, 3);
        Assert.Equal(20f, cam.transform.Position.Z, 3);
    }

    /// <summary>
    /// A point 20 east with a range of 40 lands at 20 / 40 * zoom: 0.5 at zoom 1, 1.25 at zoom 2.5.
    /// When the map turns with an east-facing target, the same point moves to the top, y = -0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f, 0f)]
    [InlineData(false, 2.5f, 1.25f, 0f)] // beyond the edge
    [InlineData(true, 1f, 0f, -0.5f)] // the target faces east, so east is up
    public void Zoom_and_rotation_place_points_on_the_map(bool followRotation, float zoom, float x, float y)
    {
        var (world, map, player) = Scene(followRotation);
        map.range = 40;
        map.zoom = zoom;
        player.Rotation = Angles.FromEuler(0, -90, 0);
        world.Frame(Dt);
        // The target still stands at the origin, so the origin is the middle of the picture.
        Assert.True(map.TryGetMapPoint(Vector3.Zero, out var middle));
        Assert.True(middle.Length() < 1e-3f);
        bool inside = map.TryGetMapPoint(new Vector3(20, 0, 0), out var east);
        Assert.Equal(x, east.X, 2);
        Assert.Equal(y, east.Y, 2);
        // At zoom 2 the point would sit right on the rim (20 * 2 / 40 = 1). Beyond it the method
        // returns false but still fills in the coordinates, which the two checks above rely on.
        Assert.Equal(zoom < 2, inside);
    }

    [Fact]
    public void A_marker_follows_its_tracked_target_and_hides_when_cleared()
    {
        var (world, map, _) = Scene();
        var bottle = new SceneObject("Bottle1");
        bottle.transform.Position = new Vector3(-10, 0, 0);
        var marker = bottle.AddComponent<MinimapMarker>();
        world.Frame(Dt);
        Assert.Same(bottle.transform, marker.target); // tracks its own object unless told otherwise
        Assert.True(map.TryGetMarkerPoint(marker, out var p, out _));
        // Range and zoom are left at their defaults, which put 40 units between middle and rim:
        // -10 / 40 = -0.25.
        Assert.Equal(-0.25f, p.X, 2);

        bottle.transform.Position = new Vector3(0, 0, 20); // south is down
        world.Frame(Dt);
        Assert.True(map.TryGetMarkerPoint(marker, out p, out _));
        Assert.Equal(0f, p.X, 2);
        Assert.Equal(0.5f, p.Y, 2);

        // Clearing has to survive the next frame: the marker must not go back to tracking its own
        // object, as it did when it was added.
        marker.ClearTarget();
        world.Frame(Dt);
        Assert.Null(marker.target);
        Assert.False(marker.IsShown);
        Assert.False(map.TryGetMarkerPoint(marker, out _, out _));

        var enemy = new SceneObject("Enemy");
        enemy.transform.Position = new Vector3(10, 0, 0);
        marker.SetTarget(enemy.transform);
        world.Frame(Dt);
        Assert.True(map.TryGetMarkerPoint(marker, out p, out _));
        Assert.Equal(0.25f, p.X, 2);
        // No frame runs between this and the query, so TryGetMarkerPoint has to look at the
        // target's active state itself.
        enemy.SetActive(false);
        Assert.False(map.TryGetMarkerPoint(marker, out _, out _));
        // Switched on again so that the hiding checked next comes from the destruction and not
        // from the inactive state.
        enemy.SetActive(true);
        world.Destroy(enemy);
        world.Frame(Dt);
        Assert.Null(marker.target); // a destroyed target reads as gone
        Assert.False(marker.IsShown);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Markers_beyond_the_edge_stay_on_the_rim_or_hide(bool clampToEdge, bool round)
    {
        var (world, map, _) = Scene();
        map.round = round;
        var far = new SceneObject("far");
        // Far past the 40 units shown, by the same amount east and north, so the direction is an
        // exact diagonal.
        far.transform.Position = new Vector3(300, 0, -300);
        var marker = far.AddComponent<MinimapMarker>();
        marker.clampToEdge = clampToEdge;
        world.Frame(Dt);
        bool shown = map.TryGetMarkerPoint(marker, out var p, out _);
        Assert.Equal(clampToEdge, shown);
        // A hidden marker has no point worth checking, so the case ends here.
        if (!shown) return;
        // On a round map the diagonal meets the rim at length 1, about (0.71, -0.71); on a square
        // one it ends in the corner (1, -1).
        if (round) Assert.Equal(1f, p.Length(), 3);
        else Assert.Equal(new Vector2(1, -1), p);
        Assert.True(p.X > 0 && p.Y < 0, "towards the north-east");
    }

    [Fact]
    public void Switching_the_map_camera_off_hides_the_map_and_on_shows_it_again()
    {
        var (world, map, player) = Scene();
        world.Frame(Dt);
        Assert.True(map.IsShowing);
        var minimapCam = map.mapCamera!.sceneObject;
        // Switches off the camera's object and not the map, which has to notice this in the next
        // frame and put its view away too.
        minimapCam.SetActive(false);
        world.Frame(Dt);
        Assert.False(map.IsShowing);
        Assert.False(map.view!.isActiveAndEnabled);
        // Moved while the map is hidden, so the last check shows that the camera catches up in the
        // very frame it comes back.
        player.Position = new Vector3(5, 0, 5);
        minimapCam.SetActive(true);
        world.Frame(Dt);
        Assert.True(map.IsShowing);
        Assert.Equal(5f, map.mapCamera.transform.Position.X, 3);
    }

    [Fact]
    public void The_map_sits_in_its_corner_and_uses_a_scene_camera_below_it()
    {
        var (world, _, player) = Scene();
        var root = new SceneObject("Map");
        var camObject = new SceneObject("minimapCam", root.transform);
        var sceneCam = camObject.AddComponent<Camera>();
        // The camera child already exists, and the layout is set inside the defer pair, so both
        // are in place when the pair closes.
        world.BeginDefer();
        var map = root.AddComponent<Minimap>();
        map.corner = UiAnchor.BottomLeft;
        map.margin = 20;
        map.size = 150;
        map.round = false;
        world.EndDefer();
        map.target = player;
        world.Frame(Dt);
        Assert.Same(sceneCam, map.mapCamera);
        // The screen is 1280 by 720 with y downwards, so the bottom left corner gives x = 20 and y
        // = 720 - 20 - 150 = 550.
        Assert.Equal(new Rect(20, 720 - 20 - 150, 150, 150), map.view!.Box.Rect);
        map.corner = UiAnchor.TopRight;
        world.Frame(Dt);
        Assert.Equal(new Rect(1280 - 20 - 150, 20, 150, 150), map.view.Box.Rect);
        // No frame follows, so IsShowing has to answer for its inactive object without waiting for
        // an update.
        root.SetActive(false);
        Assert.False(map.IsShowing);
    }

    [Fact]
    public void A_copied_map_draws_into_its_own_picture_and_follows_its_own_target()
    {
        var (world, map, player) = Scene();
        world.Frame(Dt);
        // Copied after a frame, when the first map already has its camera, picture and view. A
        // copy that kept those references would draw into the first map's picture.
        var copy = Component.Copy(map.sceneObject).GetComponent<Minimap>()!;
        var other = new SceneObject("car").transform;
        other.Position = new Vector3(30, 0, 0);
        copy.target = other;
        world.Frame(Dt);
        Assert.NotSame(map.mapCamera, copy.mapCamera);
        Assert.NotSame(map.texture, copy.texture);
        Assert.Same(copy.texture, copy.mapCamera!.targetTexture);
        Assert.Same(copy, copy.view!.Map);
        Assert.Equal(30f, copy.mapCamera.transform.Position.X, 3);
        Assert.Equal(player.Position.X, map.mapCamera!.transform.Position.X, 3);
    }

    [Fact]
    public void Following_and_markers_allocate_nothing()
    {
        var (world, map, player) = Scene(followRotation: true);
        var markers = new List<MinimapMarker>();
        for (int i = 0; i < 20; i++)
        {
            var o = new SceneObject("item" + i);
            // Spreads the items over x from -70 to 63 and z from 0 to 57, so some lie near the
            // target and others beyond the rim.
            o.transform.Position = new Vector3(i * 7 - 70, 0, i * 3);
            markers.Add(o.AddComponent<MinimapMarker>());
        }
        // Warm-up frames, so that one-off allocations at the start stay out of the measured run.
        for (int i = 0; i < 30; i++) world.Frame(Dt);
        int shown = 0;
        Assert.Equal(0, Allocations.During(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                // Moving and turning the target in each frame keeps the map from passing merely
                // because nothing changed.
                player.Position = new Vector3(MathF.Sin(i * 0.05f) * 30, 0, i * 0.1f);
                player.Rotation = Angles.FromEuler(0, i, 0);
                world.Frame(Dt);
                for (int k = 0; k < markers.Count; k++) if (map.TryGetMarkerPoint(markers[k], out _, out _)) shown++;
            }
        }));
        // Proves that the measured loop really placed markers; with none shown, the zero count
        // would say little.
        Assert.True(shown > 0);
    }

    [Fact]
    public void Zooming_stays_within_limits_and_is_remembered()
    {
        // The folder outlives both settings stores, so the second store opens what the first left
        // behind when it was disposed.
        using var folder = new TempSettings();
        using (var settings = new Quadform.Platform.Storage.StoredSettings(folder.Path))
        {
            var (world, map, _) = Scene();
            world.Settings = settings;
            map.ZoomIn();
            Assert.Equal(1.25f, map.zoom, 4);
            // Twenty more steps are enough to run into the upper limit, where zoom must stop
            // exactly.
            for (int i = 0; i < 20; i++) map.ZoomIn();
            Assert.Equal(map.maxZoom, map.zoom);
            // NaN must be ignored: the 2 read after the halving below shows that it was never
            // stored.
            map.ZoomBy(float.NaN);
            map.ZoomBy(0.5f);
            Assert.Equal(2f, map.zoom, 4);
            world.Frame(Dt);
            // The radius shown is the range divided by the zoom: 40 / 2 = 20.
            Assert.Equal(20f, map.ViewRadius, 3);
        }
        using (var settings = new Quadform.Platform.Storage.StoredSettings(folder.Path))
        {
            var world = new TestHost().world;
            // Must come before the map is added: no frame runs here, so the stored zoom has to be
            // in place as soon as AddComponent returns.
            world.Settings = settings;
            var map = new SceneObject("MiniMap").AddComponent<Minimap>();
            Assert.Equal(2f, map.zoom, 4);
        }
    }
}
