/*
 * Checks that the hit-stop and camera-shake switches in GameSettings reach the systems that act on
 * them. Two tests flip a switch in a running FightScene and look at the result, and the third
 * starts an engine from stored preferences, so that both the live path and the start-up path are
 * covered.
 */
using System.Numerics;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Settings;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Game.Tests.Settings;

public sealed class FightFeelSettingsTests
{
    /// <summary>
    /// One landed blow holds two objects, the striker and the struck, or none when the setting is
    /// off.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_hit_stop_setting_decides_whether_a_landed_blow_holds_the_fighters(bool on, int held)
    {
        var scene = new FightScene();
        scene.Engine.System<GameSettings>().HitStop = on;
        var enemy = scene.Enemy(new Vector3(0f, 0f, 1f));
        BlowFeedback.Landed(scene.Player, enemy.Object, enemy.Object.Position, BlowWeight.Heavy, 0);
        Assert.Equal(on, scene.Engine.System<FightReadability>().HitStop);
        Assert.Equal(held, scene.Engine.System<HitStop>().Count);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_camera_shake_setting_reaches_the_heavy_blows_and_every_other_shake(bool on, float amount)
    {
        var scene = new FightScene();
        scene.Engine.System<GameSettings>().CameraShake = on;
        // One switch drives two places: the flag for heavy blows and the overall shake amount,
        // which is 1 or 0.
        Assert.Equal(on, scene.Engine.System<FightReadability>().HeavyHitShake);
        Assert.Equal(amount, scene.Engine.System<CameraShakeSystem>().Amount);
    }

    [Fact]
    public void Both_switches_stored_off_are_off_in_the_fight_from_the_start()
    {
        var storage = new MemoryPreferenceStorage();
        // Saved before the engine exists, since the values must be picked up during start-up
        // without any setter being called.
        storage.Save(new Dictionary<string, PreferenceValue> { [SettingKeys.HitStop] = PreferenceValue.Of(0), [SettingKeys.CameraShake] = PreferenceValue.Of(0) });
        var engine = new Engine(new EngineServices { PreferenceStorage = storage });
        GameSetup.Configure(engine);
        var options = engine.System<FightReadability>();
        Assert.False(options.HitStop);
        Assert.False(options.HeavyHitShake);
    }
}
