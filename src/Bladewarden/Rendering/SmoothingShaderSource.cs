/*
 * Supplies the fragment shader as one constant string, which compares the luma of a pixel with its
 * four diagonal neighbours to choose between an untouched copy and a blend of two or four samples
 * along the edge. Offsets count in pixels only while the texel uniform holds one over the
 * texture's size.
 */
namespace Bladewarden.Rendering;

/// <summary>
/// GLSL of the edge smoothing pass: where the brightness of neighbouring pixels jumps, the
/// pixel is blended along the edge's direction; flat areas are copied as they are.
/// </summary>
public static class SmoothingShaderSource
{
    /// <summary>
    /// Contrast must reach an eighth of the brightest luma, or 0.0312 in dark areas. With nw = ne =
    /// 0 and sw = se = 1, dir is (2, 0) and reduce 0.0625, so 32 clamps to 8: inner samples lie
    /// 1.33 pixels either side, outer ones 4. ReduceMin keeps the divisor above zero. An outer
    /// blend outside low..high has picked up tones from beyond the edge, so inner replaces it.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const float SpanMax = 8.0;
        const float ReduceShare = 1.0 / 8.0;
        const float ReduceMin = 1.0 / 128.0;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }

        void main()
        {
            vec3 middle = at(vec2(0.0));
            float m = luma(middle);
            float nw = luma(at(vec2(-1.0, -1.0)));
            float ne = luma(at(vec2(1.0, -1.0)));
            float sw = luma(at(vec2(-1.0, 1.0)));
            float se = luma(at(vec2(1.0, 1.0)));
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            if (high - low < max(0.0312, high * 0.125))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }
            vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * ReduceShare, ReduceMin);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -SpanMax, SpanMax);
            vec3 inner = 0.5 * (at(dir * (1.0 / 3.0 - 0.5)) + at(dir * (2.0 / 3.0 - 0.5)));
            vec3 outer = (inner * 0.5) + (0.25 * (at(dir * -0.5) + at(dir * 0.5)));
            float lo = luma(outer);
            finalColor = vec4((lo < low || lo > high) ? inner : outer, 1.0);
        }
        """;
}
