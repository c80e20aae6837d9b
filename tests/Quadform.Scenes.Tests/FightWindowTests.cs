using Quadform.Platform.UI;
using static Quadform.Scenes.Tests.MissionWindow;

namespace Quadform.Scenes.Tests;

/// <summary>The fight in the real window: a real click (Left Alt held, which frees the pointer) on an attack button locks and shades it on screen, with the effect in view.</summary>
public sealed class FightWindowTests
{
    [Fact]
    public void A_real_click_on_the_power_button_strikes_and_shades_the_button_on_screen()
    {
        using var game = new MissionWindow(1, 0);
        var host = game.host;
        host.RunFrames(30);
        var button = host.World.Find("btn_power1")!;
        var rect = RectBox.Of(button).ScreenRect;
        var before = game.Shot("before.png");
        int x = (int)rect.center.X, y = (int)rect.center.Y;

        // In play the game holds the pointer for mouse look; Left Alt held lets it go for the buttons.
        game.Xdo($"keydown Alt_L sleep 0.2 mousemove {x} {y} mousedown 1 sleep 0.1 mouseup 1 keyup Alt_L");
        host.RunFrames(70);   // the strike lands a second after the press
        Assert.False(button.GetComponent<UiButton>()!.interactable, "the click did not press the power button");
        var after = game.Shot("after.png");
        // a dark sweep now covers the button's face
        Assert.True(Brightness(after, x, y) < Brightness(before, x, y) - 30, $"the button is not shaded: {Brightness(before, x, y)} then {Brightness(after, x, y)}");
    }
}
