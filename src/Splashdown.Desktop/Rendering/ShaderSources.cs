namespace Splashdown.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the scene: lit (and water), unlit, and the sky.</summary>
internal static class ShaderSources
{
    public const int MaxLamps = 16;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragFlow;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragFlow = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragFlow;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float rimStrength;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float emission;
        uniform float gloss;
        uniform int water;
        uniform float time;
        uniform int lampCount;
        uniform vec3 lampPos[16];
        uniform vec3 lampColor;
        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            vec4 base = fragColor * colDiffuse;
            vec3 albedo = base.rgb;
            float shine = gloss;
            float power = 40.0;
            if (water == 1)
            {
                // Bands run down the flow coordinate and a finer shimmer races over them.
                float band = 0.5 + 0.5 * sin(6.2831853 * (fragFlow * 0.8 - time * 1.3));
                float wobble = sin(fragPosition.x * 1.9 + fragPosition.z * 1.3 + time * 2.0) * 0.6;
                float streak = smoothstep(0.78, 1.0, 0.5 + 0.5 * sin(fragFlow * 5.0 - time * 7.0 + wobble));
                albedo = albedo * (0.78 + 0.34 * band) + vec3(0.32 * streak);
                shine = 1.0;
                power = 60.0;
            }
            float ndl = dot(n, sunDir);
            // wrapped diffuse: soft, toy-like shading with no black side
            float diffuse = clamp((ndl + 0.3) / 1.3, 0.0, 1.0);
            float hemi = 0.75 + 0.25 * n.y;
            float facing = max(dot(n, v), 0.0);
            // Balanced so a face turned to the sun comes out at about its own colour; a little
            // fill from the eye keeps the faces the chase camera sees bright.
            vec3 light = ambientColor * (0.8 * hemi + 0.2 * facing) + vec3(0.1) + sunColor * (0.52 * diffuse);
            vec3 h = normalize(sunDir + v);
            vec3 spec = sunColor * (pow(max(dot(n, h), 0.0), power) * shine * smoothstep(-0.05, 0.2, ndl));
            for (int i = 0; i < lampCount; i++)
            {
                vec3 d = lampPos[i] - fragPosition;
                float d2 = dot(d, d);
                vec3 l = d * inversesqrt(max(d2, 0.0001));
                float fall = 1.0 / (1.0 + d2 * 0.18);
                light += lampColor * ((max(dot(n, l), 0.0) * 0.6 + 0.12) * fall);
                spec += lampColor * (pow(max(dot(n, normalize(l + v)), 0.0), 30.0) * shine * fall * 0.6);
            }
            float rim = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 3.0) * rimStrength;
            vec3 color = albedo * light + spec + rim * (ambientColor * 0.6 + sunColor * 0.4) + albedo * emission;
            float fog = smoothstep(fogRange.x, fogRange.y, dist);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    public const string UnlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 fragDir;
        void main()
        {
            fragDir = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragDir;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBelow;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform int showSun;
        uniform int night;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec3 d = normalize(fragDir);
            float up = d.y;
            vec3 color = up >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(up, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyBelow, clamp(-up * 4.0, 0.0, 1.0));
            float toSun = dot(d, sunDir);
            if (showSun == 1)
            {
                if (night == 1)
                {
                    // a crescent: the disc minus a second disc slightly off its centre
                    float disc = smoothstep(0.99905, 0.99935, toSun);
                    vec3 side = normalize(cross(sunDir, vec3(0.0, 1.0, 0.0)) + vec3(0.0001));
                    float bite = smoothstep(0.99915, 0.99945, dot(d, normalize(sunDir + side * 0.022)));
                    color += vec3(0.95, 0.93, 0.8) * clamp(disc - bite, 0.0, 1.0);
                    color += vec3(0.25, 0.3, 0.45) * pow(max(toSun, 0.0), 200.0);
                }
                else
                {
                    float disc = smoothstep(0.9988, 0.9992, toSun);
                    color = mix(color, vec3(1.0, 0.98, 0.88), disc);
                    color += sunColor * (pow(max(toSun, 0.0), 350.0) * 0.6 + pow(max(toSun, 0.0), 12.0) * 0.18);
                }
            }
            if (night == 1 && up > 0.05)
            {
                // a star in some cells of a grid round the sky, as a small soft dot
                vec3 grid = d * 120.0;
                float star = step(0.985, hash(floor(grid))) * smoothstep(0.42, 0.1, length(fract(grid) - 0.5));
                color += vec3(0.95, 0.95, 1.0) * star * smoothstep(0.05, 0.3, up);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
