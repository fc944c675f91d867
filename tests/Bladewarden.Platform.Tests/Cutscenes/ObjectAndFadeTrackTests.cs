/*
 * Checks object keys, which switch at once, and fade keys, which move the screen cover over time.
 * Both tests seek to chosen moments, so each value follows from the playhead alone and not from
 * frames run before it.
 */
namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class ObjectAndFadeTrackTests
{
    /// <summary>
    /// Two fade keys share time 0: the first sets the cover to 1 at once, and the second lowers it
    /// to 0 over two seconds, giving 0.75 at 0.5. The last uses InQuad, so halfway, at 4.5, it is
    /// 0.8 × 0.5² = 0.2.
    /// </summary>
    private const string GateAndFades = """
        { "duration": 6, "tracks": [
          { "type": "object", "object": "Gate", "keys": [ { "time": 1, "active": false }, { "time": 3, "active": true } ] },
          { "type": "fade", "keys": [
            { "time": 0, "alpha": 1 },
            { "time": 0, "alpha": 0, "duration": 2 },
            { "time": 4, "alpha": 0.8, "duration": 1, "ease": "InQuad" } ] } ] }
        """;

    [Theory]
    [InlineData(0.0f, true, 1.0f)]
    [InlineData(0.5f, true, 0.75f)]
    [InlineData(1.0f, false, 0.5f)]
    [InlineData(2.5f, false, 0.0f)]
    [InlineData(3.0f, true, 0.0f)]
    [InlineData(4.5f, true, 0.2f)]
    [InlineData(5.5f, true, 0.8f)]
    public void Objects_switch_and_the_screen_is_covered_as_the_keys_say(float at, bool gateOn, float cover)
    {
        var stage = new CutsceneStage();
        stage.Play(GateAndFades);
        stage.Player.Seek(at);
        Assert.Equal(gateOn, stage.Gate.ActiveSelf);
        Assert.Equal(cover, stage.Player.Cover, 3);
    }

    [Fact]
    public void An_object_is_as_it_was_before_its_first_key_and_the_cover_goes_with_the_end()
    {
        var stage = new CutsceneStage();
        stage.Gate.SetActive(false);
        stage.Play("""
            { "duration": 2, "tracks": [
              { "type": "object", "object": "Gate", "keys": [ { "time": 1, "active": true } ] },
              { "type": "fade", "keys": [ { "time": 1.5, "alpha": 1 } ] } ] }
            """);
        stage.Player.Seek(1.6f);
        Assert.True(stage.Gate.ActiveSelf);
        Assert.Equal(1f, stage.Player.Cover);

        // Seeking before the first key brings back the state the gate had when Play was called,
        // here off.
        stage.Player.Seek(0.5f);
        Assert.False(stage.Gate.ActiveSelf);

        // The gate keeps its last key's state after the end, but the cover is cleared even though
        // its last key says 1.
        stage.Player.Skip();
        Assert.True(stage.Gate.ActiveSelf);
        Assert.Equal(0f, stage.Player.Cover);
    }
}
