namespace Desktop.Rendering;

/// <summary>
/// The GLSL (desktop OpenGL 3.3) of the scene: merged scenery and instanced shapes share one lit surface; both have a
/// depth-only variant for the shadow maps. Positions arrive in the game's own left-handed world and matrices in its
/// row-vector convention, so a point is <c>vec4(p, 1.0) * matrix</c>.
/// </summary>
internal static class ShaderSources
{
    private const string SceneryInputs = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        """;

    private const string InstanceInputs = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 instanceX;
        layout(location = 5) in vec4 instanceY;
        layout(location = 6) in vec4 instanceZ;
        layout(location = 7) in vec4 instanceColor;
        layout(location = 8) in vec4 instanceSwitches;
        vec3 placed(vec3 p)
        {
            vec4 h = vec4(p, 1.0);
            return vec3(dot(h, instanceX), dot(h, instanceY), dot(h, instanceZ));
        }
        vec3 placedNormal(vec3 n)
        {
            // The cofactor of the placement keeps normals square to surfaces stretched unevenly.
            vec3 a = vec3(instanceX.x, instanceY.x, instanceZ.x);
            vec3 b = vec3(instanceX.y, instanceY.y, instanceZ.y);
            vec3 c = vec3(instanceX.z, instanceY.z, instanceZ.z);
            return normalize(n.x * cross(b, c) + n.y * cross(c, a) + n.z * cross(a, b));
        }
        """;

    private const string LitOutputs = """
        uniform mat4 viewProj;
        uniform mat4 staticLight;
        uniform mat4 movingLight;
        uniform vec2 shadowNormalOffset;
        uniform vec3 lightDir;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 albedo;
        out float glow;
        out vec3 staticCoord;
        out vec3 movingCoord;
        out float fogAmount;
        void shadowCoords(vec3 p, vec3 n)
        {
            // Fog is worked out per vertex: the merged scenery's triangles are kept short enough for it.
            float f = clamp((length(p - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fogAmount = f * f;
            // Looked up a little off the surface, towards its outside, so a surface never shades itself.
            float slope = 1.0 - clamp(dot(n, -lightDir), 0.0, 1.0);
            float push = 0.6 + slope;
            staticCoord = (vec4(p + n * (shadowNormalOffset.x * push), 1.0) * staticLight).xyz;
            movingCoord = (vec4(p + n * (shadowNormalOffset.y * push), 1.0) * movingLight).xyz;
        }
        """;

    public const string SceneryVertex = "#version 330\n" + SceneryInputs + LitOutputs + """
        void main()
        {
            worldPos = vertexPosition;
            worldNormal = vertexNormal;
            albedo = vertexColor;
            glow = 0.0;
            shadowCoords(worldPos, worldNormal);
            gl_Position = vec4(worldPos, 1.0) * viewProj;
        }
        """;

    public const string InstanceVertex = "#version 330\n" + InstanceInputs + LitOutputs + """
        void main()
        {
            worldPos = placed(vertexPosition);
            worldNormal = placedNormal(vertexNormal);
            albedo = vertexColor * instanceColor;
            glow = instanceSwitches.x;
            shadowCoords(worldPos, worldNormal);
            gl_Position = vec4(worldPos, 1.0) * viewProj;
        }
        """;

    /// <summary>
    /// The lit surface, compiled per <see cref="LitVariant"/> with its parts switched in by defines (see
    /// <see cref="LitProgram"/>).
    /// </summary>
    public const string LitFragment = """
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 albedo;
        in float glow;
        in vec3 staticCoord;
        in vec3 movingCoord;
        in float fogAmount;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        uniform sampler2D staticShadow;
        uniform sampler2D movingShadow;
        uniform vec2 shadowBias;
        uniform vec2 shadowSize;
        uniform vec3 shadowFade;
        uniform sampler2D groundMap;
        uniform vec4 groundArea;
        uniform sampler2D movingMask;
        uniform vec4 maskArea;
        uniform float groundVariation;
        uniform float gradeExposure;
        uniform vec3 gradeRed;
        uniform vec3 gradeGreen;
        uniform vec3 gradeBlue;
        uniform vec3 gradeOffset;
        out vec4 finalColor;

        // Four nearest texels compared and blended by where the point falls between them: a shadow edge one texel
        // soft, with no steps and no speckle. One gathering read fetches the four where the GPU offers it.
        float litIn(sampler2D map, vec3 p, float size, float bias)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            vec2 st = p.xy * size - 0.5;
            vec2 f = fract(st);
            float z = p.z - bias;
        #ifdef GATHER
            vec4 lit = step(vec4(z), textureGather(map, p.xy));
            vec2 row = mix(lit.wx, lit.zy, f.x);
        #else
            float texel = 1.0 / size;
            vec2 base = (st - f + 0.5) * texel;
            vec4 d = vec4(texture(map, base).r, texture(map, base + vec2(texel, 0.0)).r,
                texture(map, base + vec2(0.0, texel)).r, texture(map, base + vec2(texel)).r);
            vec4 lit = step(vec4(z), d);
            vec2 row = mix(lit.xz, lit.yw, f.x);
        #endif
            return mix(row.x, row.y, f.y);
        }

        // The baked ground; beyond its square (far backdrop ground) open sky, sun and no wear, not its edge texels
        // stretched out into stripes.
        vec4 groundAt(vec2 xz)
        {
            vec2 uv = (xz - groundArea.xy) * groundArea.zw;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) return vec4(1.0, 1.0, 0.5, 1.0);
            return texture(groundMap, uv);
        }

        // Highlights roll off towards white instead of clipping; the lower three quarters are left as they are. The
        // grade (saturation, contrast, gain and lift) folds into one colour matrix and offset.
        vec3 graded(vec3 rgb)
        {
            vec3 over = max(rgb * gradeExposure - 0.75, 0.0) * 4.0;
            rgb = min(rgb * gradeExposure, 0.75) + 0.25 * over / (1.0 + over);
        #ifdef GRADE
            rgb = vec3(dot(gradeRed, rgb), dot(gradeGreen, rgb), dot(gradeBlue, rgb)) + gradeOffset;
        #endif
            return rgb;
        }

        void main()
        {
        #ifdef GLOW
            finalColor = vec4(graded(albedo.rgb), albedo.a);
        #else
        #ifdef MIXED_GLOW
            if (glow > 0.5)
            {
                finalColor = vec4(graded(albedo.rgb), albedo.a);
                return;
            }
        #endif
        #ifdef GROUND
            // Floors at ground level face straight up.
            vec3 n = vec3(0.0, 1.0, 0.0);
        #else
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
        #endif
            vec3 surface = albedo.rgb;
            float direct = max(dot(n, -lightDir), 0.0);
            float lit = 1.0;
            float open = 1.0;
        #if defined(GROUND)
            // Floors at ground level: the baked map holds their sunlight, sky and wear.
            vec4 ground = groundAt(worldPos.xz);
        #ifdef GROUND_SUN
            lit = ground.r;
        #endif
            open = ground.g;
            // Darker patches turn a little brown, as dirt does.
            surface *= 1.0 + groundVariation * (ground.b * 2.0 - 1.0) * vec3(1.0, 0.9, 0.75);
        #elif defined(GROUND_MAP)
            // Near the ground: walls darken towards their foot and pick up its wear; surfaces facing up only at ground
            // level, not on roofs and crates.
            vec4 ground = groundAt(worldPos.xz);
            float rise = clamp(worldPos.y * (n.y > 0.7 ? 4.0 : 0.4), 0.0, 1.0);
            open = mix(ground.g, 1.0, rise);
            surface *= 1.0 + groundVariation * (ground.b * 2.0 - 1.0) * (1.0 - rise) * vec3(1.0, 0.9, 0.75);
        #endif
        #ifdef STATIC_SHADOW
            lit = litIn(staticShadow, staticCoord, shadowSize.x, shadowBias.x);
        #endif
        #if defined(MOVING_SHADOW) && defined(GROUND)
            // On the ground, moving shadows come flattened in a mask drawn from above. Its half-size copy read
            // filtered blurs the edges over some four texels: no texel steps along a slanted edge, and a pole's
            // thin shadow a faint line instead of dots, for the price of one look-up.
            vec2 muv = (worldPos.xz - maskArea.xy) * maskArea.zw;
            float inside = step(0.0, muv.x) * step(muv.x, 1.0) * step(0.0, muv.y) * step(muv.y, 1.0);
            lit = min(lit, mix(1.0, textureLod(movingMask, muv, 1.0).r, inside));
        #elif defined(MOVING_SHADOW)
            lit = min(lit, litIn(movingShadow, movingCoord, shadowSize.y, shadowBias.y));
        #endif
        #if defined(STATIC_SHADOW) || defined(MOVING_SHADOW) || defined(GROUND_SUN)
            direct *= mix(lit, 1.0, smoothstep(shadowFade.z * 0.8, shadowFade.z, length(worldPos.xz - shadowFade.xy)));
        #endif
            vec3 ambient = mix(groundAmbient, skyAmbient, 0.5 + 0.5 * n.y) * open;
            vec3 rgb = surface * (ambient + lightColor * direct * (0.45 + 0.55 * open));
        #if defined(FOG) && defined(INSTANCED)
            // An instance may be one huge quad (a sea), which fog worked out at its corners would swallow whole.
            float f = clamp((length(worldPos - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            rgb = mix(rgb, fogColor, f * f);
        #elif defined(FOG)
            rgb = mix(rgb, fogColor, fogAmount);
        #endif
            // Alpha is the glow the bloom picks up (none for lit surfaces); see-through shapes blend by it instead
            // and leave the glow already there untouched.
            finalColor = vec4(graded(rgb), albedo.a < 0.999 ? albedo.a : 0.0);
        #endif
        }
        """;

    public const string DepthSceneryVertex = "#version 330\n" + SceneryInputs + """
        uniform mat4 lightViewProj;
        void main()
        {
            gl_Position = vec4(vertexPosition, 1.0) * lightViewProj;
        }
        """;

    public const string DepthInstanceVertex = "#version 330\n" + InstanceInputs + """
        uniform mat4 lightViewProj;
        void main()
        {
            gl_Position = vec4(placed(vertexPosition), 1.0) * lightViewProj;
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
