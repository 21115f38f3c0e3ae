namespace Tamberlow.Engine.Rendering;

/// <summary>The engine's GLSL sources: lit flat meshes (lit per vertex, which is cheap on software renderers) and UI layers.</summary>
static class Shaders
{
    /// <summary>Instance attributes 3..7 carry the model matrix rows and a tint; a single draw sets them as constants.</summary>
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        layout(location = 7) in vec3 iTint;
        uniform mat4 uObject;
        uniform mat4 uViewProjection;
        uniform vec3 uCamera;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uSky;
        uniform vec3 uGround;
        uniform vec3 uUpCentre;
        uniform int uRadialUp;
        uniform vec3 uHazeColor;
        uniform vec3 uHaze;
        out vec3 vColor;
        void main() {
            mat4 model = uObject * mat4(iRow0, iRow1, iRow2, iRow3);
            vec4 world = model * vec4(aPosition, 1.0);
            vec3 n = normalize(mat3(model) * aNormal);
            vec3 up = uRadialUp == 1 ? normalize(world.xyz - uUpCentre) : vec3(0.0, 1.0, 0.0);
            vec3 albedo = aColor.rgb * iTint;
            albedo *= albedo;
            vec3 ambient = mix(uGround, uSky, dot(n, up) * 0.5 + 0.5);
            vec3 lit = albedo * (uSunColor * max(dot(n, uSunDirection), 0.0) + ambient);
            float haze = clamp((distance(world.xyz, uCamera) - uHaze.x) * uHaze.y, 0.0, uHaze.z);
            vColor = sqrt(mix(lit, uHazeColor, haze));
            gl_Position = uViewProjection * world;
        }
        """;

    public const string MeshFragment = """
        #version 330 core
        in vec3 vColor;
        out vec4 fragColor;
        void main() { fragColor = vec4(vColor, 1.0); }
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

    /// <summary>Layer pixels are premultiplied, so opacity scales all four channels.</summary>
    public const string LayerFragment = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uTexture;
        uniform float uOpacity;
        out vec4 fragColor;
        void main() { fragColor = texture(uTexture, vUv) * uOpacity; }
        """;

    /// <summary>A full-window triangle at the far plane; each pixel looks up its view direction.</summary>
    public const string SkyVertex = """
        #version 330 core
        out vec2 vNdc;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>Stars from a hash of the direction cell, a soft nebula, and a horizon-to-zenith gradient blended over them.</summary>
    public const string SkyFragment = """
        #version 330 core
        in vec2 vNdc;
        uniform mat4 uInverseViewProjection;
        uniform vec3 uSpace;
        uniform vec3 uNebula;
        uniform float uStars;
        uniform vec3 uHorizon;
        uniform vec3 uZenith;
        uniform float uBlend;
        out vec4 fragColor;
        float hash(vec3 p) { return fract(sin(dot(p, vec3(127.1, 311.7, 74.7))) * 43758.5453); }
        float noise(vec3 p) {
            vec3 i = floor(p), f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        void main() {
            vec4 near = uInverseViewProjection * vec4(vNdc, -1.0, 1.0);
            vec4 far = uInverseViewProjection * vec4(vNdc, 1.0, 1.0);
            vec3 d = normalize(far.xyz / far.w - near.xyz / near.w);
            vec3 cell = floor(d * 420.0);
            float star = step(1.0 - uStars, hash(cell)) * (0.5 + 0.5 * hash(cell + 7.0));
            float cloud = noise(d * 3.0) * 0.6 + noise(d * 7.0) * 0.4;
            vec3 space = uSpace + uNebula * smoothstep(0.45, 0.9, cloud) * 0.6 + vec3(star);
            vec3 sky = mix(uHorizon, uZenith, clamp(d.y * 1.6, 0.0, 1.0));
            fragColor = vec4(mix(space, sky, clamp(uBlend, 0.0, 1.0)), 1.0);
        }
        """;
}
