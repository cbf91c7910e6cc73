/*
 * Holds shader source as text, to be paired by matching names: each `out` of a vertex program must
 * meet an `in` of the same name and type in its fragment program. `LitVertex` and
 * `InstancedVertex` both finish the colour per vertex and hand it on as `fragColor`, so `Fragment`
 * fits either. `MaskVertex` passes texture coordinates and colour through to `MaskFragment`, which
 * does its work per pixel. Uniforms are set by name from outside, so renaming one here breaks its
 * lookup there.
 */
namespace Hearth.Desktop;

/// <summary>
/// The GLSL 330 programs of the world pass. Lighting is per vertex (directional light plus ambient),
/// which is what a software renderer affords for hundreds of objects.
/// </summary>
public static class Shaders
{
    /// <summary>
    /// The normal goes in with w = 0, so a translation can't bend it. `lightDir` points the way the
    /// light travels, hence the minus, and must have unit length or the diffuse term scales with
    /// it. With colour 0.5, ambient 0.2, light 1 and a dot of 0.5, a channel gives 0.5 × 0.7 =
    /// 0.35; emission is added after, untinted.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float diffuse = max(dot(n, -lightDir), 0.0);
            fragColor = vec4(colDiffuse.rgb * (ambient + lightColor * diffuse) + emission, colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One draw for many copies of a mesh: each copy's tint and emission ride in the unused bottom row of its
    // matrix (see InstanceData: packed tint colour, tint alpha, packed emission colour, emission strength).
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec4 fragColor;
        vec3 unpackRgb(float v)
        {
            // Whole numbers above 2^23 are a float's last exact step: adding 0.5 there rounds to even and
            // carries an odd red into green, so round the value itself.
            uint p = uint(round(v));
            return vec3(float(p & 255u), float((p >> 8u) & 255u), float((p >> 16u) & 255u)) / 255.0;
        }
        void main()
        {
            mat4 m = instanceTransform;
            vec3 tint = unpackRgb(m[0][3]);
            float alpha = m[1][3];
            vec3 emission = unpackRgb(m[2][3]) * m[3][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            // The normal turns with the inverse transpose of the copy's 3x3 part; its cofactor matrix is that
            // up to a scale, which the normalising drops, and costs three cross products instead of an inverse.
            mat3 a = mat3(m);
            vec3 n = normalize(mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1])) * vertexNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = tint * (ambient + lightColor * diffuse);
            fragColor = vec4(mix(lit, tint, unlit) + emission, alpha);
            // Two matrix-vector products, not a matrix product per vertex.
            gl_Position = mvp * (m * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// Receives the colour already blended between the triangle's three corners, so a highlight
    /// falling between vertices does not show.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // Interface drawing inside an inverted mask: everything except the hole (window pixels, top-left origin).
    public const string MaskVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// `gl_FragCoord` counts up from the bottom, so `screenHeight` must be the height of the target
    /// being drawn to. `hole` is a centre and half sizes: with (100, 50, 20, 10), the point (118,
    /// 58) gives d = (0.9, 0.8), inside the rectangle but outside the ellipse, as 0.81 + 0.64
    /// exceeds 1. The small floor avoids dividing by a zero half size.
    /// </summary>
    public const string MaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 hole;
        uniform float holeEllipse;
        uniform float screenHeight;
        out vec4 finalColor;
        void main()
        {
            vec2 p = vec2(gl_FragCoord.x, screenHeight - gl_FragCoord.y);
            vec2 d = (p - hole.xy) / max(hole.zw, vec2(0.0001));
            bool inside = holeEllipse > 0.5 ? dot(d, d) <= 1.0 : (abs(d.x) <= 1.0 && abs(d.y) <= 1.0);
            if (inside) discard;
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;
}
