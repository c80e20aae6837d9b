using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.UI;
using Quadform.Scenes;
using Quadform.Testing;

namespace Quadform.App.Tests;

/// <summary>
/// A fight in the real window: four enemies round the player in every form with a shot in flight, the
/// pause panel's controls card closed with a real click, and the key caps naming a pad's buttons.
/// </summary>
public sealed class PlayWindowTests : IClassFixture<PromoWindowTests.InProcessDisplay>
{
    readonly PromoWindowTests.InProcessDisplay display;

    public PlayWindowTests(PromoWindowTests.InProcessDisplay display) => this.display = display;

    // The form buttons' column at 1280×720: the first two buttons' faces above their labels, and the first one's key cap.
    const int ColumnX = 1210, Slot1Y = 114, Slot2Y = 218, Cap1Y = 184;

    [Fact]
    public void Four_enemies_in_every_form_the_controls_card_and_the_pad_hints_show_in_the_window()
    {
        Assert.True(display.screen.Display != null, $"no display for the window tests: {display.screen.Problem}");
        string dpy = display.screen.Display!;
        using var errors = new LogErrorGuard();
        using var temp = new TempSettings();
        using var settings = temp.Open();
        settings.SetInt("CurrentLevel", 2);
        settings.SetInt("CurrentItemInPlay", 0);
        var dir = Path.Combine(AppContext.BaseDirectory, "play-shots"); // kept beside the test binaries, to be looked at
        Directory.CreateDirectory(dir);
        var host = DesktopGame.Create(GameScenes.All, settings);
        // a loaded machine's slow frames must not carry a shot past the moment of its picture
        host.fixedFrameTime = 1 / 60f;
        try
        {
            host.Open();
            // no full-screen ad between the pictures
            AdServices.Reset(new AdServiceSettings { fillRate = 0 }, new AdServiceSettings { fillRate = 0 });
            var world = host.World;
            world.LoadScene("Main_Scene");
            host.RunFrames(30);
            Assert.True(Press(world, "ContinueButton"));
            host.RunFrames(60);
            var t = Switcher(world);

            var robot = Fight(host, dpy, dir, "1-robot", "RobotShotButton");
            var lionFace = Colour("#F2A541");
            Assert.True(Near(robot.Mean(ColumnX, Slot1Y, 6), lionFace), $"the robot's first form button is not LION ({robot.Mean(ColumnX, Slot1Y, 6)})");

            t.Robot_Ball();
            host.RunFrames(200);
            var lion = Fight(host, dpy, dir, "2-lion", "ShootButton");
            Assert.True(Near(lion.Mean(ColumnX, Slot1Y, 6), Colour("#27AE60")), "the lion's first form button is not ROBOT");

            t.transform_lion_robot();
            host.RunFrames(200);
            t.Robotcar_come();
            host.RunFrames(200);
            var car = Fight(host, dpy, dir, "3-car", "CarShootButton");
            Assert.True(Near(car.Mean(ColumnX, Slot2Y, 6), Colour("#9B51E0")), "the car's second form button is not FLY");

            t.Car_Drone();
            host.RunFrames(150);
            var drone = Fight(host, dpy, dir, "4-drone", null);
            Assert.True(Near(drone.Mean(ColumnX, Slot1Y, 6), Colour("#2F80ED")), "the drone's form button is not CAR");

            // The pause panel's controls card, closed again with a real click.
            Assert.True(Press(world, "PauseButton"));
            host.RunFrames(5);
            Assert.True(Press(world, "ControlsButton"));
            host.RunFrames(5);
            var card = Screenshot.Take(dpy, Path.Combine(dir, "5-controls-card.png"));
            Assert.True(card.InkIn(200, 200, 880, 360) > 2000, "the controls card shows no rows of text");
            var close = world.Find("ControlsHelpClose")!.GetComponent<RectBox>()!.ScreenRect;
            var closeFace = card.Mean((int)close.center.X - 90, (int)close.center.Y, 4);
            Assert.True(closeFace.g > closeFace.r + 60, $"no green Close button at the card's foot ({closeFace})");
            Tools.Click(host, dpy, (int)close.center.X, (int)close.center.Y);
            Assert.False(world.FindIncludingInactive("ControlsHelp")!.activeInHierarchy);
            Assert.True(world.FindIncludingInactive("PauseCard")!.activeInHierarchy);
            Assert.True(Press(world, "ResumeButton"));
            host.RunFrames(30);

            // A pad takes over: the drone's CAR button names the left shoulder button.
            var keys = Screenshot.Take(dpy, Path.Combine(dir, "6-key-hints.png"));
            var pad = new ScriptedInput();
            host.InputSource = pad;
            pad.SetLeftStick(new Vector2(0.8f, 0));
            host.RunFrames(3);
            pad.SetLeftStick(Vector2.Zero);
            host.RunFrames(10);
            var hint = world.Find("DroneCarButtonKey")!.GetComponent<KeyHint>()!;
            Assert.True(hint.ShowsPad);
            var pads = Screenshot.Take(dpy, Path.Combine(dir, "7-pad-hints.png"));
            Assert.True(pads.Differs(keys, ColumnX - 30, Cap1Y - 10, 60, 24), "the key cap looks the same with the pad in use");
            pad.SetGamepadButton(GamepadButton.LeftBumper, true);
            host.RunFrames(2);
            pad.SetGamepadButton(GamepadButton.LeftBumper, false);
            host.RunFrames(200);
            Assert.True(world.FindIncludingInactive("drv_canvas")!.activeInHierarchy, "the left shoulder button did not bring the car back");
            Screenshot.Take(dpy, Path.Combine(dir, "8-pad-car.png"));
        }
        finally
        {
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
        }
    }

    /// <summary>Four enemies round the player, a shot fired from the named button, and a picture with the shot in flight.</summary>
    static Screenshot Fight(WindowHost host, string dpy, string dir, string name, string? shotButton)
    {
        var world = host.World;
        Gather(host);
        var cam = Camera.OnScreen!;
        Vector3? shotAt = null;
        // The picture is taken on the frame the shot is well clear of the character's body, in flight; a shot
        // that met an enemy first (on a slow frame) is fired again.
        for (int attempt = 0; shotButton != null && shotAt == null && attempt < 4; attempt++)
        {
            Assert.True(Press(world, shotButton), $"{name}: {shotButton} did not fire");
            var from = world.FindWithTag("Player")!.transform.Position;
            for (int i = 0; i < 40 && shotAt == null; i++)
            {
                host.RunFrames(1);
                var at = Shot(world);
                if (at != null && Vector3.Distance(at.Value, from) > 3f) shotAt = at;
            }
            if (shotAt == null) host.RunFrames(30);
        }
        var picture = Screenshot.Take(dpy, Path.Combine(dir, name + ".png"));
        Assert.True(picture.DistinctColours() > 200, $"{name}: the picture is nearly flat");
        int inView = 0;
        foreach (var e in world.FindAllWithTag("Enemy"))
        {
            var p = cam.WorldToScreenPoint(e.transform.Position + Vector3.UnitY);
            if (e.activeInHierarchy && p.Z > 0 && p.X is > 0 and < 1280 && p.Y is > 0 and < 720) inView++;
        }
        Assert.True(inView >= 4, $"{name}: only {inView} enemies in view");
        if (shotButton != null)
        {
            Assert.True(shotAt != null, $"{name}: no shot in flight");
            var p = cam.WorldToScreenPoint(shotAt!.Value);
            Assert.True(p.Z > 0 && p.X is > 4 and < 1276 && p.Y is > 4 and < 716, $"{name}: the shot is off the screen at {p}");
            var core = picture.Mean((int)p.X, (int)p.Y, 2);
            Assert.True(core.r + core.g + core.b > 560, $"{name}: the shot's core is not bright ({core}) at {p}");
        }
        return picture;
    }

    /// <summary>Where the first shot in flight is, if any.</summary>
    static Vector3? Shot(World world)
    {
        foreach (var o in world.Objects)
            if (o.activeInHierarchy && o.GetComponent<ProjectileDamage>() is { enabled: true })
                return o.transform.Position;
        return null;
    }

    /// <summary>Brings four enemies round the player, two beside it and two ahead, and tops up its health.</summary>
    static void Gather(WindowHost host)
    {
        var world = host.World;
        var player = world.FindWithTag("Player");
        Assert.True(player != null, "no player");
        var status = player!.GetComponent<CharacterStatus>();
        if (status != null) status.health = status.totalMaxHealth;
        var f = player.transform.Forward;
        f.Y = 0;
        f = f.LengthSquared() > 1e-4f ? Vector3.Normalize(f) : -Vector3.UnitZ;
        var r = Vector3.Cross(f, Vector3.UnitY);
        Vector3[] at = [r * 3.5f, -r * 3.5f, f * 4f + r * 2.5f, f * 5f - r * 2f];
        int n = 0;
        foreach (var e in world.FindAllWithTag("Enemy"))
        {
            if (n == at.Length) break;
            var p = player.transform.Position + at[n++];
            p.Y = e.transform.Position.Y;
            e.transform.Position = p;
        }
        host.RunFrames(20);
    }

    static Transformation Switcher(World world)
    {
        foreach (var o in world.Objects)
            if (o.GetComponent<Transformation>() is { } t) return t;
        throw new Xunit.Sdk.XunitException("no form switcher in the gameplay scene");
    }

    static bool Press(World world, string button) => world.Find(button)?.GetComponent<IPressable>()?.Press() == true;

    static (double r, double g, double b) Colour(string hex)
    {
        var c = Color.FromHex(hex);
        return (c.r * 255, c.g * 255, c.b * 255);
    }

    /// <summary>Within a button's tint of the colour (the faces are drawn a little see-through over the ground).</summary>
    static bool Near((double r, double g, double b) seen, (double r, double g, double b) face) =>
        Math.Abs(seen.r - face.r) + Math.Abs(seen.g - face.g) + Math.Abs(seen.b - face.b) < 110;
}
