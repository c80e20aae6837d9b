namespace Quadform.Platform.Render;

/// <summary>
/// The surface shaders of <see cref="ShaderSource"/> lit per vertex (<see cref="LightQuality.pixelLightCount"/>
/// 0): the sun and ambient are worked out at the vertices and blended across each triangle; texture,
/// colours and fog stay as they are. Made from the per-pixel sources, so the two never drift apart.
/// </summary>
internal static class VertexLitSource
{
    const string LightInputs = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec3 fragLight;

        """;

    const string LightAtVertex = """
            fragLight = unlit < 0.5 ? ambient + lightColor * max(dot(fragNormal, -lightDir), 0.0) : vec3(1.0);

        """;

    const string LightAtPixel = """
            if (unlit < 0.5)
            {
                float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
                rgb *= ambient + lightColor * diffuse;
            }
        """;

    internal static readonly string Vertex = AtVertices(ShaderSource.Vertex);
    internal static readonly string InstancedVertex = AtVertices(ShaderSource.InstancedVertex);
    internal static readonly string Fragment =
        Swap(Swap(ShaderSource.Fragment, LightAtPixel, "    rgb *= fragLight;"), "in vec3 fragNormal;", "in vec3 fragNormal;\nin vec3 fragLight;");

    static string AtVertices(string vertex) =>
        Swap(Swap(vertex, "void main()", LightInputs + "void main()"), "    gl_Position", LightAtVertex + "    gl_Position");

    static string Swap(string source, string piece, string with) => source.Contains(piece, StringComparison.Ordinal)
        ? source.Replace(piece, with, StringComparison.Ordinal)
        : throw new InvalidOperationException($"the surface shader no longer has \"{piece.Trim()}\"; the per-vertex lighting is made from it");
}
