/*
 * Holds the GLSL for two ways of drawing. Both vertex texts write the same outputs, so the single
 * fragment template fits either; Fragment fills it in three times, when the class is initialised,
 * with defines choosing the light loop and whether highlights are worked out. The constants tie
 * the text to the C# side: MaxLights sizes the uniform arrays here and the uploads in LitShader,
 * LightsPerInstance matches the four components of the vec4 of light slots, and
 * FirstInstanceAttribute tells InstanceDrawer where to attach the instance data. Change any of
 * them together with the code that relies on it.
 */
namespace Bladewarden.Rendering;

/// <summary>
/// GLSL of the lit surface shader: sun, hemisphere ambient, point and spot lights, ground
/// shadows, fog. The scene draws every shape as an instance whose colour, glow, gloss, lights
/// and shadow flag come with it; the per-draw form takes the same from uniforms and lights
/// every surface with every light of the frame.
/// </summary>
public static class LitShaderSource
{
    /// <summary>Lights of one frame the shader knows.</summary>
    public const int MaxLights = 8;

    /// <summary>Lights one instance is lit by, picked from the frame's.</summary>
    public const int LightsPerInstance = 4;

    /// <summary>Where the per-instance attributes start, past the mesh's own (one vec4 each, the matrix four).</summary>
    public const int FirstInstanceAttribute = 8;

    /// <summary>
    /// Locations 8 to 15 are written out here and must agree with FirstInstanceAttribute and the
    /// field order of InstanceData, which InstanceDrawer feeds in as eight consecutive vec4s; the
    /// matrix takes 8 to 11. Despite its name, mvp multiplies a point already in world space, so it
    /// must carry view and projection only, whereas PerDrawVertex needs the model in it as well.
    /// For the normal, an axis scaled by 2 is divided by 4 and multiplied by 2, leaving the wanted
    /// 1/2; this holds only without shear. The 1e-12 floor keeps a flattened axis from dividing by
    /// zero.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceSurface;
        layout(location = 14) in vec4 instanceLights;
        layout(location = 15) in vec4 instanceFlags;
        uniform mat4 mvp;
        uniform float uvTiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out vec4 fragSurface;
        flat out vec4 fragLights;
        flat out vec4 fragFlags;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            // Rotation times scale: dividing by the squared scale gives the inverse transpose.
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragPosition = world.xyz;
            // The flags' last two carry the material's texture offset.
            fragTexCoord = vertexTexCoord * uvTiling + instanceFlags.zw;
            fragNormal = m * (vertexNormal / max(scale2, vec3(1e-12)));
            fragColor = vertexColor * instanceColor;
            fragSurface = instanceSurface;
            fragLights = instanceLights;
            fragFlags = instanceFlags;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>One shape per draw: its model matrix, colour and surface are uniforms.</summary>
    public const string PerDrawVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 surface;
        uniform vec4 flags;
        uniform float uvTiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out vec4 fragSurface;
        flat out vec4 fragLights;
        flat out vec4 fragFlags;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTiling + flags.zw;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor * colDiffuse;
            fragSurface = surface;
            fragLights = vec4(-1.0);
            fragFlags = flags;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The instanced form: each fragment is lit by its instance's own lights.</summary>
    public static string InstancedFragment { get; } = Fragment(everyLight: false, matte: false);

    /// <summary>The instanced form for surfaces without gloss: no highlights to work out.</summary>
    public static string MatteFragment { get; } = Fragment(everyLight: false, matte: true);

    /// <summary>The per-draw form: each fragment is lit by every light of the frame.</summary>
    public static string PerDrawFragment { get; } = Fragment(everyLight: true, matte: false);

    /// <summary>
    /// The defines follow #version because GLSL wants that directive first. Instance lights stop at
    /// the first negative slot, so used slots must come first: (3, 5, -1, -1) lights with 3 and 5.
    /// A light halfway to its range (w) fades to 0.5 squared, or 0.25. In shadowArea, xy is the
    /// mask's corner, z scales metres to 0..1 and w is the ground height; shade is gone 0.5 above
    /// or below it. Full shade removes the sun but only 40% of the ambient. Unlit instances return
    /// early and so skip fog too.
    /// </summary>
    private static string Fragment(bool everyLight, bool matte) => $$"""
        #version 330
        #define MAX_LIGHTS {{MaxLights}}
        #define LIGHTS_PER_INSTANCE {{LightsPerInstance}}
        {{(everyLight ? "#define EVERY_LIGHT" : "")}}
        {{(matte ? "#define MATTE" : "")}}
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        flat in vec4 fragSurface;
        flat in vec4 fragLights;
        flat in vec4 fragFlags;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirection[MAX_LIGHTS];
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec4 shadowArea;
        uniform float shadowStrength;
        out vec4 finalColor;

        float groundShade(vec3 n)
        {
            vec2 uv = (fragPosition.xz - shadowArea.xy) * shadowArea.z;
            if (uv.x <= 0.0 || uv.y <= 0.0 || uv.x >= 1.0 || uv.y >= 1.0) return 0.0;
            float nearGround = 1.0 - smoothstep(0.0, 0.5, abs(fragPosition.y - shadowArea.w));
            return texture(texture1, uv).r * nearGround * smoothstep(0.4, 0.9, n.y);
        }

        void addLight(int i, vec3 n, vec3 v, float specPower, float gloss, inout vec3 diffuse, inout vec3 specular)
        {
            vec3 l = lightPosition[i].xyz - fragPosition;
            float d = length(l);
            l /= max(d, 1e-4);
            float fade = clamp(1.0 - d / lightPosition[i].w, 0.0, 1.0);
            fade *= fade;
            if (lightColor[i].w > 0.5)
            {
                float cone = dot(-l, lightDirection[i].xyz);
                fade *= smoothstep(lightDirection[i].w, lightDirection[i].w + 0.08, cone);
            }
            float lambert = max(dot(n, l), 0.0);
            diffuse += lightColor[i].rgb * lambert * fade;
        #ifndef MATTE
            specular += lightColor[i].rgb * pow(max(dot(n, normalize(l + v)), 0.0), specPower) * gloss * fade * step(0.0, lambert);
        #endif
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * fragColor;
            vec3 emissive = fragSurface.rgb;
            if (fragFlags.x > 0.5)
            {
                finalColor = vec4(albedo.rgb + emissive, albedo.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            float gloss = fragSurface.a;
            float specPower = mix(8.0, 96.0, gloss);

            float shade = fragFlags.y > 0.5 ? groundShade(n) * shadowStrength : 0.0;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * (1.0 - shade * 0.4);
            float sunLit = 1.0 - shade;
            float ndl = max(dot(n, sunDirection), 0.0);
            vec3 diffuse = sunColor * ndl * sunLit;
        #ifdef MATTE
            vec3 specular = vec3(0.0);
        #else
            vec3 h = normalize(sunDirection + v);
            vec3 specular = sunColor * pow(max(dot(n, h), 0.0), specPower) * gloss * sunLit * step(0.0, ndl);
        #endif

        #ifdef EVERY_LIGHT
            for (int i = 0; i < MAX_LIGHTS; i++)
            {
                if (i >= lightCount) break;
                addLight(i, n, v, specPower, gloss, diffuse, specular);
            }
        #else
            for (int k = 0; k < LIGHTS_PER_INSTANCE; k++)
            {
                int i = int(fragLights[k]);
                if (i < 0) break;
                addLight(i, n, v, specPower, gloss, diffuse, specular);
            }
        #endif

            vec3 color = albedo.rgb * (ambient + diffuse) + specular + emissive;
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            color = mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog));
            finalColor = vec4(color, albedo.a);
        }
        """;
}
