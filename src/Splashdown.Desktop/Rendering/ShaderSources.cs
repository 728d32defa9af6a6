namespace Splashdown.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the scene: lit (and water), unlit, and the sky.</summary>
internal static class ShaderSources
{
    public const int MaxLamps = 16;

    // What the water's and the plain vertex programs share: the highlight's curve, the half-way
    // term, and the lamps' light on a vertex, live (the loop over this frame's lamps) or baked
    // (from the vertex's own copy). Each lamp function adds the lamps' light to `light` and returns
    // their highlights' summed strength, which each program colours its own way. Both programs
    // declare the uniforms and the tangent these read.
    private const string VertexLighting = """
        float shine(float x, float p) { return x / (p - (p - 1.0) * x); }

        // n . normalize(l + v) for unit l and v, from n . l, n . v and l . v: |l + v|^2 = 2 + 2 l . v
        float halfway(float nl, float nv, float lv) { return max((nl + nv) * inversesqrt(max(2.0 + 2.0 * lv, 1e-8)), 0.0); }

        #ifdef LAMPS
        float liveLamps(vec3 position, vec3 n, vec3 v, float ndv, inout vec3 light)
        {
            float strength = 0.0;
            for (int i = 0; i < lampCount; i++)
            {
                vec3 d = lampPos[i] - position;
                float d2 = dot(d, d);
                vec3 l = d * inversesqrt(max(d2, 0.0001));
                float fall = 1.0 / (1.0 + d2 * 0.1);
                float nl = dot(n, l);
                light += lampColor * ((max(nl, 0.0) * 0.6 + 0.12) * fall);
                strength += shine(halfway(nl, ndv, dot(l, v)), 30.0) * fall;
            }
            return strength;
        }
        #endif

        #ifdef BAKED
        // xyz points toward the lamps, its length their summed reach; w is their diffuse light
        float bakedLamps(vec3 n, vec3 v, float ndv, inout vec3 light)
        {
            light += lampColor * vertexTangent.w;
            float reach2 = dot(vertexTangent.xyz, vertexTangent.xyz);
            float invReach = inversesqrt(max(reach2, 1e-8));
            vec3 toLamps = vertexTangent.xyz * invReach;
            return shine(halfway(dot(n, toLamps), ndv, dot(toLamps, v)), 30.0) * (reach2 * invReach);
        }
        #endif
        """;

    // Where the vertex is in the world and which way it faces, as the first lines of main.
    private const string WorldPlace = """
        #ifdef BAKED
            // a baked copy is already in the world (drawn at the identity), its normals of unit length
            vec3 position = vertexPosition;
            vec3 n = vertexNormal;
        #else
            vec3 position = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #endif
        """;

    // The water's vertex program. Everything that changes slowly over the surface is worked out
    // here, per vertex: the sun's and sky's light, the rim light, the fog and (LAMPS) the lamps'
    // light and highlights. The pixels keep only what moves or is sharp: the bands, the shimmer
    // racing over them and the sun's highlight. Each value handed on to the pixels costs the
    // rasteriser's one-threaded triangle set-up, so they are few: the highlight is sharpened per
    // pixel from how squarely each vertex faces the half-way vector, not from a normal and a vector.
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef BAKED
        // the lamps' light here, worked out once for water that stays put (as in the plain program)
        in vec4 vertexTangent;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float rimStrength;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float emission;
        uniform float time;
        uniform int lampCount;
        uniform vec3 lampPos[16];
        uniform vec3 lampColor;
        // the water's own colour
        out vec4 fragBase;
        // rgb: the light falling on it, less the fog's share; a: how much of the sun's highlight shows
        out vec4 fragLight;
        // what is added on top: the rim light, the lamps' highlights and the fog
        out vec3 fragAdd;
        // x: how far down the flow; y: the shimmer's sideways wobble; z: how squarely the surface
        // faces half-way between the eye and the sun (the sun's highlight is sharpened from it per pixel)
        out vec3 fragWave;

        """ + "\n" + VertexLighting + "\n" + """

        void main()
        {
        """ + "\n" + WorldPlace + "\n" + """
            vec3 toEye = viewPos - position;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            float ndl = dot(n, sunDir);
            // wrapped diffuse: soft, toy-like shading with no black side
            float diffuse = clamp((ndl + 0.3) / 1.3, 0.0, 1.0);
            float hemi = 0.75 + 0.25 * n.y;
            float ndv = dot(n, v);
            float facing = max(ndv, 0.0);
            // Balanced so a face turned to the sun comes out at about its own colour; a little
            // fill from the eye keeps the faces the chase camera sees bright.
            vec3 light = ambientColor * (0.6 * hemi + 0.15 * facing) + vec3(0.06) + sunColor * (0.48 * diffuse);
            float rim = 1.0 - facing;
            vec3 glow = (rim * rim * rim * rimStrength) * (ambientColor * 0.6 + sunColor * 0.4);
        #ifdef LAMPS
            glow += lampColor * (liveLamps(position, n, v, ndv, light) * 0.6);
        #endif
        #ifdef BAKED
            glow += lampColor * (bakedLamps(n, v, ndv, light) * 0.6);
        #endif
            float clear = 1.0 - smoothstep(fogRange.x, fogRange.y, dist);
            fragBase = vertexColor * colDiffuse;
            fragLight = vec4((light + emission) * clear, smoothstep(-0.05, 0.2, ndl) * clear);
            fragAdd = glow * clear + fogColor * (1.0 - clear);
            fragWave = vec3(vertexTexCoord.x, sin(position.x * 1.9 + position.z * 1.3 + time * 2.0) * 0.6, dot(n, normalize(sunDir + v)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The water's pixel program: the moving bands, the shimmer and the sun's highlight over the light from the vertices.</summary>
    public const string LitFragment = """
        in vec4 fragBase;
        in vec4 fragLight;
        in vec3 fragAdd;
        in vec3 fragWave;
        uniform vec3 sunColor;
        uniform float time;
        out vec4 finalColor;

        // Schlick's stand-in for pow(x, p): a divide instead of a log and an exp
        float shine(float x, float p) { return x / (p - (p - 1.0) * x); }

        void main()
        {
            // Bands run down the flow coordinate and a finer shimmer races over them.
            float flow = fragWave.x;
            float band = 0.5 + 0.5 * sin(6.2831853 * (flow * 0.8 - time * 1.3));
            float streak = smoothstep(0.78, 1.0, 0.5 + 0.5 * sin(flow * 5.0 - time * 7.0 + fragWave.y));
            vec3 albedo = fragBase.rgb * (0.78 + 0.34 * band) + vec3(0.32 * streak);
            vec3 spec = sunColor * (shine(max(fragWave.z, 0.0), 60.0) * fragLight.a);
            finalColor = vec4(albedo * fragLight.rgb + spec + fragAdd, fragBase.a);
        }
        """;

    /// <summary>
    /// The plain lit program worked out per vertex. The software rasteriser's cost here is in its
    /// one-threaded vertex and triangle setup, and every value handed to the pixels is set up per
    /// triangle, so the plain meshes (faceted, where a face's light is one value anyway) hand on a
    /// single colour and its distance for the fog. Water keeps the per-pixel program for its moving bands.
    /// Every product of the frame's or the draw's colours with a constant is made once on the CPU
    /// (see <see cref="LitProgram"/>): each operation here runs for every vertex of every frame.
    /// </summary>
    public const string LitVertexShaded = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef BAKED
        // the lamps' light at this vertex, worked out once for a mesh that stays put: xyz points
        // toward the lamps (its length their summed reach, for the highlight), w is their diffuse light
        in vec4 vertexTangent;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        // ambient * (0.6 * 0.75) + 0.06 + the draw's emission: the light every face gets
        uniform vec3 lightBase;
        // ambient * 0.15: the sky's share from above (times the normal's height; 0.6 * 0.25) and the
        // fill from the eye (times the facing), equal weights
        uniform vec3 lightFill;
        // sunColor * 0.48 / 1.3: the wrapped diffuse's scale, so clamp(ndl + 0.3, 0, 1.3) needs no divide
        uniform vec3 lightSun;
        // sunColor * gloss: the sun's highlight
        uniform vec3 shineSun;
        // rimStrength * (ambient * 0.6 + sunColor * 0.4)
        uniform vec3 rimColor;
        uniform int lampCount;
        uniform vec3 lampPos[16];
        uniform vec3 lampColor;
        // lampColor * gloss * 0.6: the lamps' highlight
        uniform vec3 shineLamp;
        #ifdef DRAWLAMP
        // the lamps' light at the centre of a small moving mesh, worked out once a draw on the CPU:
        // the two lamps that reach it most, each as its way (unit), the light of a face turned square
        // to it (lampColor * 0.6 * its fall) and its fall (which scales its highlight); and the soft
        // share every face gets, of all the lamps in reach
        uniform vec3 drawLampDir[2];
        uniform vec3 drawLampDiffuse[2];
        uniform vec2 drawLampReach;
        uniform vec3 drawLampFlat;
        #endif
        out vec4 fragColor;
        out float fragDistance;

        """ + "\n" + VertexLighting + "\n" + """

        void main()
        {
        """ + "\n" + WorldPlace + "\n" + """
            vec3 toEye = viewPos - position;
            float invDist = inversesqrt(max(dot(toEye, toEye), 1e-8));
            vec3 v = toEye * invDist;
            vec4 base = vertexColor * colDiffuse;
            vec3 albedo = base.rgb;
            float ndl = dot(n, sunDir);
            float ndv = dot(n, v);
            float facing = max(ndv, 0.0);
            // wrapped diffuse: soft, toy-like shading with no black side
            vec3 light = lightBase + lightFill * (n.y + facing) + lightSun * clamp(ndl + 0.3, 0.0, 1.3);
            vec3 spec = shineSun * (shine(halfway(ndl, ndv, dot(sunDir, v)), 40.0) * smoothstep(-0.05, 0.2, ndl));
        #ifdef LAMPS
            spec += shineLamp * liveLamps(position, n, v, ndv, light);
        #endif
        #ifdef BAKED
            spec += shineLamp * bakedLamps(n, v, ndv, light);
        #endif
        #ifdef DRAWLAMP
            float nlA = dot(n, drawLampDir[0]);
            float nlB = dot(n, drawLampDir[1]);
            light += drawLampDiffuse[0] * max(nlA, 0.0) + drawLampDiffuse[1] * max(nlB, 0.0) + drawLampFlat;
            spec += shineLamp * (shine(halfway(nlA, ndv, dot(drawLampDir[0], v)), 30.0) * drawLampReach.x
                + shine(halfway(nlB, ndv, dot(drawLampDir[1], v)), 30.0) * drawLampReach.y);
        #endif
            float rim = 1.0 - facing;
            fragColor = vec4(albedo * light + spec + rimColor * (rim * rim * rim), base.a);
            fragDistance = dot(toEye, toEye) * invDist;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragmentShaded = """
        #version 330
        in vec4 fragColor;
        in float fragDistance;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        // fog stays per pixel: across the ground's long faces it would show their edges
        void main() { finalColor = vec4(mix(fragColor.rgb, fogColor, smoothstep(fogRange.x, fogRange.y, fragDistance)), fragColor.a); }
        """;

    public static string LitVertexShadedVariant(LampLight lamps) => "#version 330\n" + LampSwitch(lamps) + LitVertexShaded;

    private static string LampSwitch(LampLight lamps) => lamps switch
    {
        LampLight.Live => "#define LAMPS\n",
        LampLight.Baked => "#define BAKED\n",
        LampLight.PerDraw => "#define DRAWLAMP\n",
        _ => "",
    };

    public static string LitVertexVariant(LampLight lamps) => "#version 330\n" + LampSwitch(lamps) + LitVertex;

    public static string LitFragmentVariant() => "#version 330\n" + LitFragment;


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

    // The gradient is worked out per vertex (the sphere has fine rings); per pixel there is only the
    // sun's disc and glow, and at night (the NIGHT variant) the moon and stars.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBelow;
        out vec3 fragDir;
        out vec3 fragSky;
        void main()
        {
            vec3 d = normalize(vertexPosition);
            fragSky = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(d.y, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyBelow, clamp(-d.y * 4.0, 0.0, 1.0));
            fragDir = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SkyFragment = """
        in vec3 fragDir;
        in vec3 fragSky;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float showSun;
        uniform vec3 biteDir;
        out vec4 finalColor;

        #ifdef NIGHT
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        #endif

        void main()
        {
            vec3 d = normalize(fragDir);
            vec3 color = fragSky;
            float toSun = max(dot(d, sunDir), 0.0);
            // The glows' powers by repeated squaring: the same curves as pow(), which costs a
            // logarithm and an exponential for every sky pixel.
            float t2 = toSun * toSun, t4 = t2 * t2, t8 = t4 * t4, t16 = t8 * t8, t32 = t16 * t16;
            float t64 = t32 * t32, t128 = t64 * t64, t256 = t128 * t128;
        #ifdef NIGHT
            // a crescent: the disc minus a second disc slightly off its centre
            float disc = smoothstep(0.99905, 0.99935, toSun);
            float bite = smoothstep(0.99915, 0.99945, dot(d, biteDir));
            float glow = t256 * t32 * t8 * t4; // toSun to the 300th
            color += showSun * (vec3(0.95, 0.93, 0.8) * clamp(disc - bite, 0.0, 1.0) + vec3(0.25, 0.3, 0.45) * glow);
            // a star in some cells of a grid round the sky, as a small soft dot
            vec3 grid = d * 120.0;
            float star = step(0.985, hash(floor(grid))) * smoothstep(0.42, 0.1, length(fract(grid) - 0.5));
            color += vec3(0.95, 0.95, 1.0) * star * smoothstep(0.05, 0.3, d.y);
        #else
            float disc = smoothstep(0.9988, 0.9992, toSun) * showSun;
            color = mix(color, vec3(1.0, 0.98, 0.88), disc);
            // a tight bright corona (the 600th power) and a wide soft glow (the 16th)
            float corona = t256 * t256 * t64 * t16 * t8;
            color += showSun * sunColor * (corona * 0.7 + t16 * 0.22);
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>The day sky where the sun and its glow are out of view: the gradient from the vertices alone.</summary>
    public const string SkyFragmentPlain = """
        #version 330
        in vec3 fragSky;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragSky, 1.0); }
        """;

    public static string SkyFragmentVariant(bool night) => "#version 330\n" + (night ? "#define NIGHT\n" : "") + SkyFragment;
}

