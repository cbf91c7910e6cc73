namespace Hearth.Desktop;

/// <summary>
/// The GLSL 330 programs of the world pass. Lighting is per vertex (directional light plus ambient),
/// which is what a software renderer affords for hundreds of objects.
/// </summary>
internal static class Shaders
{
    /// <summary>
    /// The normal gets w = 0 so that any translation in matNormal drops out. lightDir points the
    /// way the light travels, hence the minus sign, and must have unit length because it is not
    /// normalised here. With ambient 0.2, light 0.8 and a dot product of 0.5, a channel of
    /// colDiffuse is scaled by 0.6; a face turned away keeps only the ambient part. Emission is
    /// added afterwards, so it shows without light.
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

    // One draw for many copies of a mesh: each copy's colour rides in the unused bottom row of its matrix.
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
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec3 n = normalize(transpose(inverse(mat3(m))) * vertexNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = tint.rgb * (ambient + lightColor * diffuse);
            fragColor = vec4(mix(lit, tint.rgb, unlit), tint.a);
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The colour arrives already lit and interpolated across the triangle, so lighting changes
    /// belong in the vertex programs.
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
}
