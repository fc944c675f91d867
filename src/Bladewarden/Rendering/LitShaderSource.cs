namespace Bladewarden.Rendering;

/// <summary>GLSL of the lit surface shader: sun, hemisphere ambient, point and spot lights, ground shadows, fog.</summary>
public static class LitShaderSource
{
    public const int MaxLights = 8;

    /// <summary>The same surface for many copies in one draw: each copy's model matrix comes per instance.</summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float uvTiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTiling;
            // Exact for the built-in shapes' flat faces under any scale, close enough on curves.
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float uvTiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTiling;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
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
        uniform vec3 emissive;
        uniform vec2 surface;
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

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (surface.y > 0.5)
            {
                finalColor = vec4(albedo.rgb + emissive, albedo.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);
            float gloss = surface.x;
            float specPower = mix(8.0, 96.0, gloss);

            float shade = groundShade(n) * shadowStrength;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) * (1.0 - shade * 0.4);
            float sunLit = 1.0 - shade;
            float ndl = max(dot(n, sunDirection), 0.0);
            vec3 diffuse = sunColor * ndl * sunLit;
            vec3 h = normalize(sunDirection + v);
            vec3 specular = sunColor * pow(max(dot(n, h), 0.0), specPower) * gloss * sunLit * step(0.0, ndl);

            for (int i = 0; i < MAX_LIGHTS; i++)
            {
                if (i >= lightCount) break;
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
                specular += lightColor[i].rgb * pow(max(dot(n, normalize(l + v)), 0.0), specPower) * gloss * fade * step(0.0, lambert);
            }

            vec3 color = albedo.rgb * (ambient + diffuse) + specular + emissive;
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            color = mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog));
            finalColor = vec4(color, albedo.a);
        }
        """;
}
