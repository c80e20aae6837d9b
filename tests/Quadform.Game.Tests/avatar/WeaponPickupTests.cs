/*
 * Checks how a character comes by its weapons through trigger contacts. Build places a hero with
 * three carried weapons and two switched-off trigger volumes on the same spot; a test starts a
 * contact by switching a volume on and ends it by switching it off, with stepped frames between
 * for the physics to report it. The crate test loads its own scene instead, because it needs a
 * stored character and a touch from the wrong kind of fighter first.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Tests.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using static Quadform.Game.Tests.Combat.CombatScene;

namespace Quadform.Game.Tests.Avatar;

/// <summary>Numbered weapons taken with the pick-up button, and the gun crate taken by touch.</summary>
public class WeaponPickupTests : IDisposable
{
    readonly CombatScene scene = new();
    Weapon_handling hands = null!;
    SceneObject pickButton = null!, lying = null!, other = null!;
    SceneObject[] carried = new SceneObject[3];

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Weapon numbers start at 1 while the array starts at 0, so number 2 means carried[1],
    /// Instenatiate2 and the copies named Fresh2. The Fresh templates sit under a switched-off
    /// holder, so Count sees their copies and not the templates.
    /// </summary>
    void Build(int number = 2) => scene.Load(_ =>
    {
        var body = Fighters.Character("Hero", "Player", Vector3.Zero).sceneObject;
        hands = body.AddComponent<Weapon_handling>();
        for (int i = 0; i < 3; i++) carried[i] = new SceneObject("Carried" + (i + 1), body.transform);
        (hands.Weapon1, hands.Weapon2, hands.Weapon3) = (carried[0], carried[1], carried[2]);
        pickButton = new SceneObject("Pick");
        pickButton.SetActive(false);
        hands.Pick = pickButton;
        hands.Instenatiate1 = scene.Template("Fresh1");
        hands.Instenatiate2 = scene.Template("Fresh2");
        hands.Instenatiate3 = scene.Template("Fresh3");
        lying = Volume("Lying", Weapon_Number.WeaponTag, new Vector3(0, 1, 0.3f), Vector3.One);
        lying.AddComponent<Weapon_Number>().Number = number;
        lying.SetActive(false);
        other = Volume("Stone", "Untagged", new Vector3(0, 1, 0), Vector3.One);
        other.SetActive(false);
    });

    [Fact]
    public void A_touched_weapon_offers_the_button_and_picking_shows_it_and_leaves_a_fresh_one()
    {
        Build(2);
        Assert.All(carried, c => Assert.False(c.ActiveSelf));
        hands.pick(); // nothing touched yet
        Assert.All(carried, c => Assert.False(c.ActiveSelf));
        Assert.Equal(0, scene.Count("Fresh2"));

        lying.SetActive(true);
        scene.Step(0.05);
        Assert.True(pickButton.ActiveSelf);
        Assert.Equal(2, hands.WeaponNumber);
        Assert.Contains(scene.host.LogLines, l => l.EndsWith("2", StringComparison.Ordinal));
        hands.pick();
        Assert.True(hands.holdWeapon);
        Assert.False(carried[0].ActiveSelf);
        Assert.True(carried[1].ActiveSelf);
        Assert.False(carried[2].ActiveSelf);
        Assert.False(lying.ActiveSelf);
        var fresh = scene.Live("Fresh2").Single();
        Assert.Equal(new Vector3(0, 1, 0.3f), fresh.transform.Position);
        // A second press without a new contact still leaves another copy, so picking does not
        // forget the weapon last touched.
        hands.pick();
        Assert.Equal(2, scene.Count("Fresh2"));
    }

    [Fact]
    public void Anything_leaving_hides_the_button_until_the_weapon_is_felt_again()
    {
        Build();
        lying.SetActive(true);
        scene.Step(0.05);
        // The stone overlaps the hero as the weapon does but has no weapon tag. Switching it off
        // raises a leave while the weapon is still in contact.
        other.SetActive(true);
        scene.Step(0.05);
        other.SetActive(false);
        scene.host.StepFrames(1);
        // the leave hides it; the weapon's next stay contact brings it back
        scene.Step(0.1);
        Assert.True(pickButton.ActiveSelf);
        // With the weapon itself gone no stay contact follows, so this time the button stays
        // hidden.
        lying.SetActive(false);
        scene.Step(0.05);
        Assert.False(pickButton.ActiveSelf);
    }

    /// <summary>
    /// The item is stored before the scene is built and picks the index in both gun arrays; 0 and 2
    /// cover their two ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_gun_crate_arms_the_chosen_character_and_lets_the_enemies_out(int item)
    {
        var g1 = new SceneObject[3];
        var g2 = new SceneObject[3];
        SceneObject crate = null!, enemies = null!, fire = null!, passer = null!;
        scene.Load(_ =>
        {
            for (int i = 0; i < 3; i++) { g1[i] = new SceneObject("GunA" + i); g2[i] = new SceneObject("GunB" + i); }
            enemies = new SceneObject("Enemies");
            fire = new SceneObject("Fire");
            fire.AddComponent<UiButton>();
            // The enemy stands inside the crate from the first frame, so the checks after 0.1 s
            // show that a touch alone is not enough and that the guns, enemies and fire button
            // start off.
            passer = Fighters.Character("Passer", "Enemy", new Vector3(0, 0, 0)).sceneObject;
            crate = Volume("Crate", "Untagged", new Vector3(0, 1, 0), new Vector3(2, 2, 2));
            var c = crate.AddComponent<gun_scripts>();
            (c.guns1, c.guns2, c.Enemies, c.button_int) = (g1, g2, enemies, fire);
        }, item);
        scene.Step(0.1);
        Assert.False(g1[item].ActiveSelf || g2[item].ActiveSelf || enemies.ActiveSelf);
        Assert.False(fire.GetComponent<UiButton>()!.interactable);
        Assert.False(crate.IsDestroyed); // an enemy touching it does nothing
        Fighters.Character("Hero", "Player", new Vector3(0, 0, 0));
        scene.Step(0.1);
        Assert.True(g1[item].ActiveSelf && g2[item].ActiveSelf && enemies.ActiveSelf);
        Assert.True(fire.GetComponent<UiButton>()!.interactable);
        Assert.True(crate.IsDestroyed);
    }
}
