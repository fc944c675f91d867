/*
 * Checks how FrameLighting picks lights in two stages. Gather keeps the lights whose reach touches
 * the view, nearest the eye first up to the shader limit, and LightsFor then picks from those the
 * ones that reach a given sphere. Tests place lamps, call Gather, and only then query, because
 * LightsFor answers with slots into the gathered LightPosition array.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class FrameLightingTests
{
    private static readonly Frustum LookingDownMinusZ = Frustum.From(
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 200f));

    private readonly Engine _engine = new();
    private readonly FrameLighting _lighting = new();

    private void Lamp(float x, float z, float range = 5f) =>
        _engine.CreateObject("Lamp").AddBehaviour<LightSource>(l => l.Range = range).Object.Position = new Vector3(x, 2f, z);

    private void Gather() =>
        _lighting.Gather(_engine.System<RenderRegistry>(), new Atmosphere(), Vector3.Zero, LookingDownMinusZ, Rgba.White);

    /// <summary>
    /// A slot is an array index carried as a float, so it is cast back here; the -1 that marks no
    /// light must not be passed in.
    /// </summary>
    private Vector3 SlotPosition(float slot) => new(_lighting.LightPosition[(int)slot].X, _lighting.LightPosition[(int)slot].Y, _lighting.LightPosition[(int)slot].Z);

    [Fact]
    public void Lights_whose_reach_is_out_of_view_are_left_out_of_the_frame()
    {
        Lamp(0f, -20f);
        Lamp(0f, 20f);
        // This lamp stands 3 units behind the eye, but its range of 5 reaches past the eye into
        // the view, so it counts; the one at 20 behind does not.
        Lamp(0f, 3f, range: 5f);
        Gather();
        Assert.Equal(2, _lighting.LightCount);
    }

    [Fact]
    public void The_frame_keeps_the_lights_nearest_the_eye_up_to_the_shader_limit()
    {
        for (var i = 0; i < LitShaderSource.MaxLights + 3; i++)
        {
            Lamp(0f, -10f - (i * 10f));
        }
        Gather();
        Assert.Equal(LitShaderSource.MaxLights, _lighting.LightCount);
        // The eye looks along -Z, so negating Z gives the distance ahead.
        var farthest = Enumerable.Range(0, _lighting.LightCount).Max(i => -_lighting.LightPosition[i].Z);
        Assert.Equal(10f + ((LitShaderSource.MaxLights - 1) * 10f), farthest);
    }

    [Fact]
    public void A_shape_gets_the_lights_that_reach_it_nearest_first_and_minus_one_where_there_is_none()
    {
        Lamp(0f, -10f);
        Lamp(5.5f, -10f);
        Lamp(30f, -10f);
        Lamp(-3f, -10f);
        Gather();
        // Reach is range 5 plus radius 1, so 6. The lamps lie 0, 5.5, 30 and 3 away: slots come
        // back in the order 0, 3, 5.5, and the fourth component stays -1.
        var lights = _lighting.LightsFor(new Vector3(0f, 2f, -10f), radius: 1f, max: 4);
        Assert.Equal(new Vector3(0f, 2f, -10f), SlotPosition(lights.X));
        Assert.Equal(new Vector3(-3f, 2f, -10f), SlotPosition(lights.Y));
        Assert.Equal(new Vector3(5.5f, 2f, -10f), SlotPosition(lights.Z));
        Assert.Equal(-1f, lights.W);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void A_quality_level_bounds_how_many_lights_a_shape_gets(int max, int expected)
    {
        Lamp(0f, -10f);
        Lamp(1f, -10f);
        Lamp(2f, -10f);
        Gather();
        // All three lamps are within reach, so max 4 yields 3 and max 2 yields 2.
        var lights = _lighting.LightsFor(new Vector3(0f, 2f, -10f), radius: 0.5f, max);
        Assert.Equal(expected, new[] { lights.X, lights.Y, lights.Z, lights.W }.Count(l => l >= 0f));
    }

    [Fact]
    public void A_big_shape_is_reached_by_a_light_whose_range_touches_its_bounds()
    {
        Lamp(0f, -10f, range: 5f);
        Gather();
        // The lamp is 15 from the centre: 5 + 9 = 14 falls short, while 5 + 11 = 16 reaches and
        // gives slot 0.
        Assert.Equal(-1f, _lighting.LightsFor(new Vector3(0f, 2f, -25f), radius: 9f, max: 4).X);
        Assert.Equal(0f, _lighting.LightsFor(new Vector3(0f, 2f, -25f), radius: 11f, max: 4).X);
    }
}
