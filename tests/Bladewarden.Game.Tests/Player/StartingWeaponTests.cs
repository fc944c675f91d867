/*
 * Checks that a fighter's catalogue card decides the weapon he begins with, and that the catalogue
 * refuses cards whose weapon makes no sense. The first test plays level 1 up to the closing of the
 * mission panel and follows the card's weapon through loadout, hand model, melee manager and
 * animation set. The others parse small catalogues written in place or look at the variety in the
 * real one.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Player;

public sealed class StartingWeaponTests
{
    /// <summary>
    /// Yields indexes into the catalogue, so a fighter added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> EveryFighter
    {
        get
        {
            var data = new TheoryData<int>();
            for (var i = 0; i < CharacterCatalog.Load().Count; i++)
            {
                data.Add(i);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryFighter))]
    public void Each_fighter_of_the_shop_starts_level_1_with_the_weapon_of_its_card_in_hand(int fighter)
    {
        var card = CharacterCatalog.Load()[fighter];
        var h = new LevelHarness(1, character: fighter);
        h.Seconds(2f);
        // The weapon is drawn only once the mission panel closes, so the panel gets 2 seconds to
        // come up and the draw 1.5 seconds to finish.
        h.Screens.Mission!.FindDescendant(LevelPanels.MissionCloseName)!.GetBehaviour<UiButton>()!.Click();
        h.Seconds(1.5f);
        var player = h.Controller.Player!;
        var loadout = player.GetBehaviour<PlayerLoadout>()!;

        Assert.Equal(card.Weapon, loadout.Kind);
        Assert.Equal(card.WeaponIndex, loadout.ModelIndex);
        Assert.True(player.GetBehaviour<EquipController>()!.IsDrawn, "drawn when the mission panel closed");
        var group = WeaponModels.GroupOf(card.Weapon)!;
        // The card's weapon index is also the model's place under its group: index 2 is the third
        // child.
        var inHand = player.FindDescendant(PlayerWeaponModels.RightHolderName)!.Find(group)!.GetChild(card.WeaponIndex);
        Assert.True(inHand.ActiveInHierarchy);
        Assert.Same(inHand.GetBehaviour<MeleeWeapon>(), player.GetBehaviour<MeleeManager>()!.RightWeapon);
        // Only the staff is told apart, so a card with any other weapon is expected to run the
        // sword set.
        var set = card.Weapon == WeaponKind.Staff ? h.Engine.Level().Assets!.PlayerStaffAndTorchAnimations : h.Engine.Level().Assets!.PlayerSwordAnimations;
        Assert.Same(set, player.GetBehaviour<AnimationStateMachine>()!.Controller);
        var left = player.GetBehaviour<EquipController>()!.LeftHandWeapon;
        // The pattern fails for a missing left weapon and for a hidden one, so either passes for a
        // card without a second sword.
        Assert.Equal(card.LeftHandSword is not null, left is { ActiveInHierarchy: true });
        if (left is not null)
        {
            Assert.Equal(HumanoidRig.LeftHandSocket, left.Parent!.Name);
        }
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData("\"weapon\": \"Sword\", \"weaponIndex\": 1, \"leftHandSword\": 2", null)]
    [InlineData("\"weapon\": \"Bunt\", \"weaponIndex\": 1, \"leftHandSword\": 2", "characters[0].leftHandSword: goes only with a sword")]
    [InlineData("\"weapon\": \"Sword\", \"weaponIndex\": 5", "characters[0].weaponIndex: must be between 0 and 4")]
    [InlineData("\"weapon\": \"Spear\", \"weaponIndex\": 0", "characters[0].weapon: is not a weapon (\"Spear\")")]
    public void A_characters_weapon_is_checked_at_load(string weapon, string? refused)
    {
        var one = "{\"model\":\"m\",\"name\":\"n\",\"description\":\"d\",\"price\":1,\"goldPrice\":1,\"level\":1,\"power\":1,\"attack\":1,\"damage\":1,\"defence\":1,\"combo\":\"Ninja\"," + weapon + "}";
        // The same character stands in the list twice, and the expected messages name the first,
        // characters[0].
        var file = ContentFile.Parse("characters.json", "{\"characters\": [" + one + "," + one + "]}");
        if (refused is null)
        {
            var read = CharacterCatalog.Read(file)[0];
            Assert.Equal((WeaponKind.Sword, 1, 2), (read.Weapon, read.WeaponIndex, read.LeftHandSword));
            // The title joins both hands: model 1 is the long sword, model 2 the katana.
            Assert.Equal("Long sword and katana", read.WeaponTitle);
            return;
        }
        var e = Assert.Throws<ContentException>(() => CharacterCatalog.Read(file));
        Assert.Contains(refused, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_catalogue_gives_the_fighters_more_than_one_weapon_and_more_than_one_sword()
    {
        var catalogue = CharacterCatalog.Load();
        Assert.True(catalogue.Select(c => c.Weapon).Distinct().Count() > 1);
        // At least three different sword models are needed to pass, not two.
        Assert.True(catalogue.Where(c => c.Weapon == WeaponKind.Sword).Select(c => c.WeaponIndex).Distinct().Count() > 2);
    }
}
