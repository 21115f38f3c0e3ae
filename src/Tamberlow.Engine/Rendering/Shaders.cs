namespace Tamberlow.Engine.Rendering;

/// <summary>The engine's GLSL sources: lit flat meshes (lit per vertex, which is cheap on software renderers) and UI layers.</summary>
static class Shaders
{
    /// <summary>A mesh's vertex: its place, its normal and its colour (with the alpha that some forms put to other uses).</summary>
    const string VertexInputs = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        """;

    /// <summary>A copy's row of an instanced draw: its matrix by rows, then its tint.</summary>
    const string CopyInputs = """
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        layout(location = 7) in vec3 iTint;
        """;

    /// <summary>What every lit program is told of the frame: the holder's and the view's matrices, the eye, the light and the haze, and how the eye adapts to a high sun.</summary>
    const string SceneUniforms = """
        uniform mat4 uObject;
        uniform mat4 uViewProjection;
        uniform vec3 uCamera;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uSky;
        uniform vec3 uGround;
        uniform vec3 uUpCentre;
        uniform int uRadialUp;
        uniform vec3 uHaze;
        // Where the sun stands high, the light on a level face (sun and sky) adds up to more than white, and a sunlit
        // colour would burn out towards yellow. The eye adapts: there the whole light is scaled down until that face takes
        // white, so a colour reads as itself at noon as it does at mid-morning. A lower sun leaves the light as it is.
        float exposure(vec3 vertical) {
            vec3 level = uSunColor * max(dot(vertical, uSunDirection), 0.0) + uSky;
            return 1.0 / max(1.0, max(level.r, max(level.g, level.b)));
        }
        """;

    /// <summary>
    /// With INSTANCED, attributes 3..7 carry each copy's model matrix rows and tint; a single mesh has its tint as a
    /// uniform and no rows, as a software renderer fetches every attribute of every vertex. Light is worked out per
    /// vertex; only the sun's shadow is looked up per pixel, and only when shadows are on. SOFT fades copies out where
    /// they turn away from the eye. FACETED meshes share their corners: each face takes the light of its first corner
    /// (LIGHT is flat) while the colour and the haze still vary over it.
    /// </summary>
    public const string MeshVertex = $$"""
        #version 330 core
        {{VertexInputs}}
        #ifdef INSTANCED
        {{CopyInputs}}
        #else
        uniform vec3 uTint;
        #endif
        {{SceneUniforms}}
        uniform mat4 uShadowMatrix;
        uniform vec3 uHazeColor;
        #ifdef SOFT
        out float vAlpha;
        #endif
        #if defined(SHADOWS) || defined(FACETED)
        out vec3 vAlbedo;
        LIGHT out vec3 vSun;
        out float vHaze;
        #else
        vec3 vAlbedo;
        vec3 vSun;
        float vHaze;
        out vec3 vColor;
        #endif
        #ifdef SHADOWS
        LIGHT out vec3 vAmbient;
        out vec4 vShadow;
        LIGHT out vec4 vShadowLift;
        #else
        vec3 vAmbient;
        #endif
        void main() {
        #ifdef INSTANCED
            // Two matrix-vector products in place of a matrix product per vertex: software renderers are bound by this.
            mat4 copy = mat4(iRow0, iRow1, iRow2, iRow3);
            vec4 world = uObject * (copy * vec4(aPosition, 1.0));
            vec3 n = normalize(mat3(uObject) * (mat3(copy) * aNormal));
            vec3 tint = iTint;
        #else
            vec4 world = uObject * vec4(aPosition, 1.0);
            vec3 n = normalize(mat3(uObject) * aNormal);
            vec3 tint = uTint;
        #endif
            vec3 up = uRadialUp == 1 ? normalize(world.xyz - uUpCentre) : vec3(0.0, 1.0, 0.0);
            vec3 albedo = aColor.rgb * tint;
            vAlbedo = albedo * albedo;
            float adapt = exposure(up);
            vAmbient = mix(uGround, uSky, dot(n, up) * 0.5 + 0.5) * adapt;
            float facing = dot(n, uSunDirection);
            vSun = uSunColor * max(facing, 0.0) * adapt;
            vHaze = clamp((distance(world.xyz, uCamera) - uHaze.x) * uHaze.y, 0.0, uHaze.z);
        #ifdef SOFT
            // Soft-edged meshes fade out where they turn away from the eye, so their outline is never a hard line. Solid
            // ones are drawn unblended: they carry no alpha, which spares every triangle's set-up one varying.
            vAlpha = aColor.a * smoothstep(0.1, 0.8, abs(dot(n, normalize(uCamera - world.xyz))));
        #endif
        #ifdef SHADOWS
            // Pushed a little along the normal so that lit faces do not shadow themselves: the place is the pixel's and
            // the push the face's, so that a faceted mesh's corners need not carry their faces' normals.
            vShadow = uShadowMatrix * world;
            vShadowLift = uShadowMatrix * vec4(n * 0.02, 0.0);
        #elif defined(FACETED)
            // The face's whole light in one flat varying; the colour and the haze vary over the face. The colour goes
            // as it is and is squared per pixel, so that it blends over a face as the unfaceted meshes' does.
            vAlbedo = albedo;
            vSun += vAmbient;
        #else
            // Without shadows the whole colour is known here: one varying in place of four makes each triangle's set-up
            // and each pixel cheaper. Over a flat face only the haze changes, and the mix is linear in it.
            vColor = sqrt(mix(vAlbedo * (vSun + vAmbient), uHazeColor, vHaze));
        #endif
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// The mesh program's sources: with or without the per-pixel shadow lookup, for one mesh or for copies, soft-edged or
    /// not, faceted or not.
    /// </summary>
    public static (string Vertex, string Fragment) Mesh(bool shadows, MeshForm form, bool faceted = false)
    {
        // Faceted meshes take their faces' light from the first corner alone.
        bool flat = faceted && form != MeshForm.Soft;
        string vertex = WithDefine(MeshVertex, flat ? "LIGHT flat" : "LIGHT"), fragment = WithDefine(MeshFragment, flat ? "LIGHT flat" : "LIGHT");
        if (flat) (vertex, fragment) = (WithDefine(vertex, "FACETED"), WithDefine(fragment, "FACETED"));
        if (shadows) (vertex, fragment) = (WithDefine(vertex, "SHADOWS"), WithDefine(fragment, "SHADOWS"));
        if (form != MeshForm.Single) vertex = WithDefine(vertex, "INSTANCED");
        if (form == MeshForm.Soft) (vertex, fragment) = (WithDefine(vertex, "SOFT"), WithDefine(fragment, "SOFT"));
        return (vertex, fragment);
    }

    /// <summary>The depth-only program's vertex source for one mesh or for copies.</summary>
    public static string Shadow(MeshForm form) => form == MeshForm.Single ? ShadowVertex : WithDefine(ShadowVertex, "INSTANCED");

    /// <summary>The source with a define after its version line.</summary>
    static string WithDefine(string source, string name)
    {
        int line = source.IndexOf('\n') + 1;
        return source[..line] + $"#define {name}\n" + source[line..];
    }

    public const string MeshFragment = """
        #version 330 core
        out vec4 fragColor;
        #ifdef SOFT
        in float vAlpha;
        #else
        const float vAlpha = 1.0;
        #endif
        #if !defined(SHADOWS) && !defined(FACETED)
        in vec3 vColor;
        void main() { fragColor = vec4(vColor, vAlpha); }
        #elif !defined(SHADOWS)
        in vec3 vAlbedo;
        LIGHT in vec3 vSun;
        in float vHaze;
        uniform vec3 uHazeColor;
        void main() { fragColor = vec4(sqrt(mix(vAlbedo * vAlbedo * vSun, uHazeColor, vHaze)), vAlpha); }
        #else
        in vec3 vAlbedo;
        LIGHT in vec3 vSun;
        LIGHT in vec3 vAmbient;
        in float vHaze;
        in vec4 vShadow;
        LIGHT in vec4 vShadowLift;
        uniform vec3 uHazeColor;
        uniform int uShadowTaps;
        uniform float uShadowTexel;
        uniform sampler2DShadow uShadowMap;
        float lit() {
            if (uShadowTaps == 0 || dot(vSun, vSun) == 0.0) return 1.0;
            vec4 shadow = vShadow + vShadowLift;
            vec3 p = shadow.xyz / shadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            p.z -= 0.0015;
            if (uShadowTaps == 1) return texture(uShadowMap, p);
            int side = uShadowTaps == 4 ? 2 : 4;
            float sum = 0.0;
            for (int y = 0; y < side; y++)
                for (int x = 0; x < side; x++)
                    sum += texture(uShadowMap, p + vec3((vec2(x, y) - 0.5 * float(side - 1)) * uShadowTexel, 0.0));
            return sum / float(side * side);
        }
        void main() {
            vec3 light = vAlbedo * (vSun * lit() + vAmbient);
            fragColor = vec4(sqrt(mix(light, uHazeColor, vHaze)), vAlpha);
        }
        #endif
        """;

    /// <summary>
    /// Card copies (see <see cref="Cards"/>): each corner's place is worked out here from its box, the eye and which
    /// corner it is. The box's three half axes as seen from the eye go to the pixels, each signed towards the eye so that
    /// it points at the middle of the face of that axis which shows; the three faces' colours are lit here.
    /// </summary>
    public const string CardVertex = $$"""
        #version 330 core
        {{VertexInputs}}
        {{CopyInputs}}
        {{SceneUniforms}}
        uniform vec3 uHazeColor;
        out vec2 vAt;
        flat out vec2 vAxisX, vAxisY, vAxisZ;
        flat out vec3 vFaceX, vFaceY, vFaceZ;
        vec3 albedo, up;
        float haze;
        vec3 lit(vec3 n) {
            vec3 light = albedo * (uSunColor * max(dot(n, uSunDirection), 0.0) + mix(uGround, uSky, dot(n, up) * 0.5 + 0.5)) * exposure(up);
            return sqrt(mix(light, uHazeColor, haze));
        }
        void main() {
            mat4 place = uObject * mat4(iRow0, iRow1, iRow2, iRow3);
            vec3 centre = (place * vec4(aPosition, 1.0)).xyz;
            vec3 e = normalize(uCamera - centre);
            vec3 side = cross(vec3(0.0, 1.0, 0.0), e);
            vec3 r = dot(side, side) > 1e-6 ? normalize(side) : vec3(1.0, 0.0, 0.0);
            vec3 u = cross(e, r);
            vec3 ax = place[0].xyz * aNormal.x, ay = place[1].xyz * aNormal.y, az = place[2].xyz * aNormal.z;
            vec3 sx = dot(ax, e) >= 0.0 ? ax : -ax, sy = dot(ay, e) >= 0.0 ? ay : -ay, sz = dot(az, e) >= 0.0 ? az : -az;
            vAxisX = vec2(dot(sx, r), dot(sx, u));
            vAxisY = vec2(dot(sy, r), dot(sy, u));
            vAxisZ = vec2(dot(sz, r), dot(sz, u));
            vec2 reach = abs(vAxisX) + abs(vAxisY) + abs(vAxisZ);
            int corner = int(aColor.a * 255.0 + 0.5);
            vAt = vec2((corner & 1) == 1 ? reach.x : -reach.x, (corner & 2) == 2 ? reach.y : -reach.y);
            // In front of the box, so that where it stands on the ground its foot does not sink in.
            vec3 world = centre + e * (dot(sx, e) + dot(sy, e) + dot(sz, e)) + r * vAt.x + u * vAt.y;
            up = uRadialUp == 1 ? normalize(world - uUpCentre) : vec3(0.0, 1.0, 0.0);
            albedo = aColor.rgb * iTint;
            albedo *= albedo;
            haze = clamp((distance(world, uCamera) - uHaze.x) * uHaze.y, 0.0, uHaze.z);
            vFaceX = lit(normalize(sx));
            vFaceY = lit(normalize(sy));
            vFaceZ = lit(normalize(sz));
            gl_Position = uViewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// A card's pixel takes the colour of the box's face that it lies on as seen from the eye, and outside the box's
    /// outline it is left out: the card draws the box as the box itself would.
    /// </summary>
    public const string CardFragment = """
        #version 330 core
        in vec2 vAt;
        flat in vec2 vAxisX, vAxisY, vAxisZ;
        flat in vec3 vFaceX, vFaceY, vFaceZ;
        out vec4 fragColor;
        // Whether the point lies on the face whose middle is at m and whose sides run along a and b.
        bool on(vec2 m, vec2 a, vec2 b) {
            float d = a.x * b.y - a.y * b.x;
            if (abs(d) < 1e-12) return false;
            vec2 q = vAt - m;
            return abs(q.x * b.y - q.y * b.x) <= abs(d) && abs(a.x * q.y - a.y * q.x) <= abs(d);
        }
        void main() {
            if (on(vAxisY, vAxisX, vAxisZ)) fragColor = vec4(vFaceY, 1.0);
            else if (on(vAxisX, vAxisY, vAxisZ)) fragColor = vec4(vFaceX, 1.0);
            else if (on(vAxisZ, vAxisX, vAxisY)) fragColor = vec4(vFaceZ, 1.0);
            else discard;
        }
        """;

    /// <summary>
    /// A mosaic mesh (see <see cref="Mosaic"/>): each corner gives its colour to the one of three parts that is its own,
    /// weighted by its own share of the face, so that a pixel can tell each corner's colour and share apart while the
    /// corners are shared between faces. A plain face's corners are lit each by its own normal, the cell's; a blended
    /// face takes the light of its first corner, as a faceted mesh's face does.
    /// </summary>
    public const string MosaicVertex = $$"""
        #version 330 core
        {{VertexInputs}}
        {{SceneUniforms}}
        uniform vec3 uTint;
        out vec3 vShare;
        out vec3 vPart0;
        out vec3 vPart1;
        out vec3 vPart2;
        flat out vec3 vLight;
        flat out float vBlended;
        out float vHaze;
        void main() {
            vec4 world = uObject * vec4(aPosition, 1.0);
            vec3 n = normalize(mat3(uObject) * aNormal);
            vec3 up = uRadialUp == 1 ? normalize(world.xyz - uUpCentre) : vec3(0.0, 1.0, 0.0);
            vec3 light = (uSunColor * max(dot(n, uSunDirection), 0.0) + mix(uGround, uSky, dot(n, up) * 0.5 + 0.5)) * exposure(up);
            // The part, whether the face is blended and whether the corner is hidden, in the alpha's low bits.
            int code = int(aColor.a * 255.0 + 0.5);
            int part = code & 3;
            vShare = vec3(part == 0, part == 1, part == 2);
            vec3 albedo = aColor.rgb * uTint;
            bool blended = (code & 4) != 0;
            // A blended face's colour is squared and lit per pixel; a plain piece's is its corner's, lit here. A hidden
            // corner's colour is below zero, which no shown colour is.
            vec3 own = blended ? albedo : (code & 8) != 0 ? vec3(-1.0) : albedo * albedo * light;
            vPart0 = own * vShare.x;
            vPart1 = own * vShare.y;
            vPart2 = own * vShare.z;
            vLight = light;
            vBlended = blended ? 1.0 : 0.0;
            vHaze = clamp((distance(world.xyz, uCamera) - uHaze.x) * uHaze.y, 0.0, uHaze.z);
            gl_Position = uViewProjection * world;
        }
        """;

    /// <summary>
    /// A blended face mixes its corners' colours as a faceted mesh does; a plain one takes the colour of the corner whose
    /// share is largest (none where that corner is hidden, and what lies beneath shows).
    /// </summary>
    public const string MosaicFragment = """
        #version 330 core
        in vec3 vShare;
        in vec3 vPart0;
        in vec3 vPart1;
        in vec3 vPart2;
        flat in vec3 vLight;
        flat in float vBlended;
        in float vHaze;
        uniform vec3 uHazeColor;
        out vec4 fragColor;
        void main() {
            vec3 color;
            if (vBlended > 0.5) {
                vec3 albedo = vPart0 + vPart1 + vPart2;
                color = albedo * albedo * vLight;
            }
            else if (vShare.x >= vShare.y && vShare.x >= vShare.z) color = vPart0 / vShare.x;
            else if (vShare.y >= vShare.z) color = vPart1 / vShare.y;
            else color = vPart2 / vShare.z;
            if (color.r < 0.0) discard;
            fragColor = vec4(sqrt(mix(color, uHazeColor, vHaze)), 1.0);
        }
        """;

    /// <summary>Depth only, from the sun, for the shadow map.</summary>
    const string ShadowVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        #ifdef INSTANCED
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        #endif
        uniform mat4 uObject;
        uniform mat4 uViewProjection;
        void main() {
        #ifdef INSTANCED
            gl_Position = uViewProjection * (uObject * (mat4(iRow0, iRow1, iRow2, iRow3) * vec4(aPosition, 1.0)));
        #else
            gl_Position = uViewProjection * (uObject * vec4(aPosition, 1.0));
        #endif
        }
        """;

    public const string ShadowFragment = """
        #version 330 core
        void main() { }
        """;

    /// <summary>A textured quad over a rectangle given in clip units; corners come from the vertex id.</summary>
    public const string LayerVertex = """
        #version 330 core
        uniform vec4 uRect;
        out vec2 vUv;
        void main() {
            vec2 corner = vec2(gl_VertexID & 1, (gl_VertexID >> 1) & 1);
            vUv = vec2(corner.x, 1.0 - corner.y);
            gl_Position = vec4(uRect.xy + corner * uRect.zw, 0.0, 1.0);
        }
        """;

    /// <summary>Quads of a layer's filled tiles, given in layer pixels from the top left; the layer spans the viewport.</summary>
    public const string LayerTilesVertex = """
        #version 330 core
        layout(location = 0) in vec2 aPixel;
        uniform vec2 uSize;
        uniform vec3 uScale;
        uniform vec4 uArea;
        out vec2 vUv;
        void main() {
            vUv = (aPixel - uArea.xy) / uArea.zw;
            vec2 drawn = (uScale.yz + (aPixel - uScale.yz) * uScale.x) / uSize;
            gl_Position = vec4(drawn.x * 2.0 - 1.0, 1.0 - drawn.y * 2.0, 0.0, 1.0);
        }
        """;

    /// <summary>Layer pixels are premultiplied, so opacity scales all four channels.</summary>
    public const string LayerFragment = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uTexture;
        uniform float uOpacity;
        out vec4 fragColor;
        void main() { fragColor = texture(uTexture, vUv) * uOpacity; }
        """;

    /// <summary>A shape in the world, for a pass that writes depth alone.</summary>
    public const string DepthOnlyVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uViewProjection;
        void main() {
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    public const string DepthOnlyFragment = """
        #version 330 core
        void main() {
        }
        """;

    /// <summary>A full-window triangle at the far plane, each pixel with its place in the window (-1 to 1 both ways).</summary>
    public const string SkyVertex = """
        #version 330 core
        out vec2 vNdc;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The sky's full-window triangle, each corner with its view direction (the far plane's point, the eye at the origin):
    /// a direction is linear across the window, so each pixel takes its own from the corners' instead of working it out.
    /// </summary>
    public const string SkyDirectionVertex = """
        #version 330 core
        uniform mat4 uInverseViewProjection;
        out vec3 vDirection;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vec4 far = uInverseViewProjection * vec4(p, 1.0, 1.0);
            vDirection = far.xyz / far.w;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// Stars from a hash of the direction cell, a soft nebula looked up in the cloud cube map, and a horizon-to-zenith
    /// gradient blended over them. With <c>SPACE_ONLY</c> defined (the blend at 0, the eye above the air) the gradient
    /// is left out: its share of the blend is then nothing, so the picture is the same to the bit.
    /// </summary>
    public const string SkyFragment = """
        #version 330 core
        in vec3 vDirection;
        uniform vec3 uSpace;
        uniform vec3 uNebula;
        uniform float uStars;
        uniform vec3 uHorizon;
        uniform vec3 uZenith;
        uniform float uZenithRise;
        uniform float uBlend;
        uniform samplerCube uClouds;
        out vec4 fragColor;
        """ + SkyHash + """
        void main() {
            vec3 d = normalize(vDirection);
            // The star's two hashes share the cell's product: that of the cell seven further along each axis is the
            // same product plus seven times the multipliers (the arithmetic wraps alike both ways).
            uvec3 q = cellProduct(floor(d * 420.0));
            float star = step(1.0 - uStars, mixBits(q)) * (0.5 + 0.5 * mixBits(q + HashMultipliers * 7u));
            float cloud = texture(uClouds, d).r;
            vec3 space = uSpace + uNebula * smoothstep(0.45, 0.9, cloud) * 0.6 + vec3(star);
        #ifdef SPACE_ONLY
            fragColor = vec4(space, 1.0);
        #else
            vec3 sky = mix(uHorizon, uZenith, clamp(d.y * uZenithRise, 0.0, 1.0));
            fragColor = vec4(mix(space, sky, clamp(uBlend, 0.0, 1.0)), 1.0);
        #endif
        }
        """;

    /// <summary>The sky's program for a blend of 0: the same source with the gradient left out.</summary>
    public static readonly string SpaceFragment = SkyFragment.Replace("#version 330 core\n", "#version 330 core\n#define SPACE_ONLY\n", StringComparison.Ordinal);

    /// <summary>An integer hash: a software renderer works it out several times faster than the usual sine trick.</summary>
    const string SkyHash = """
        const uvec3 HashMultipliers = uvec3(1597334677u, 3812015801u, 2798796415u);
        uvec3 cellProduct(vec3 p) {
            return uvec3(ivec3(p) + 65536) * HashMultipliers;
        }
        float mixBits(uvec3 q) {
            uint n = (q.x ^ q.y ^ q.z) * 1597334677u;
            n ^= n >> 16;
            return float(n) * (1.0 / 4294967296.0);
        }
        float hash(vec3 p) {
            return mixBits(cellProduct(p));
        }

        """;

    /// <summary>
    /// The nebula's two octaves of value noise over the directions of one cube face, made once: sixteen hashes a pixel
    /// are too many for a software renderer to work out every frame, and the field is smooth enough to be looked up.
    /// </summary>
    public const string SkyCloudsFragment = """
        #version 330 core
        in vec2 vNdc;
        uniform vec3 uFaceRight;
        uniform vec3 uFaceUp;
        uniform vec3 uFaceOut;
        out vec4 fragColor;
        """ + SkyHash + """
        float noise(vec3 p) {
            vec3 i = floor(p), f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        void main() {
            vec3 d = normalize(uFaceOut + vNdc.x * uFaceRight + vNdc.y * uFaceUp);
            fragColor = vec4(noise(d * 3.0) * 0.6 + noise(d * 7.0) * 0.4, 0.0, 0.0, 1.0);
        }
        """;

    /// <summary>A full-viewport triangle sampling a texture; with a zero texel step it copies.</summary>
    public const string BlurVertex = """
        #version 330 core
        out vec2 vUv;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>One 3x3 binomial blur pass.</summary>
    public const string BlurFragment = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uTexture;
        uniform vec2 uTexel;
        out vec4 fragColor;
        void main() {
            vec4 sum = texture(uTexture, vUv) * 4.0;
            sum += (texture(uTexture, vUv + vec2(uTexel.x, 0.0)) + texture(uTexture, vUv - vec2(uTexel.x, 0.0))
                  + texture(uTexture, vUv + vec2(0.0, uTexel.y)) + texture(uTexture, vUv - vec2(0.0, uTexel.y))) * 2.0;
            sum += texture(uTexture, vUv + uTexel) + texture(uTexture, vUv - uTexel)
                 + texture(uTexture, vUv + vec2(uTexel.x, -uTexel.y)) + texture(uTexture, vUv + vec2(-uTexel.x, uTexel.y));
            fragColor = vec4((sum / 16.0).rgb, 1.0);
        }
        """;
}
