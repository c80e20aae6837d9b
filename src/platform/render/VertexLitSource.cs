namespace Quadform.Platform.Render;

/// <summary>
/// GLSL 330 for surfaces lit per vertex (<see cref="LightQuality.pixelLightCount"/> 0): the sun and
/// ambient are worked out at the vertices and blended across the triangle; texture, colours and fog
/// as in <see cref="ShaderSource"/>.
/// </summary>
internal static class VertexLitSource
{
    const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        vec3 Lit(vec3 n) { return unlit < 0.5 ? ambient + lightColor * max(dot(normalize(n), -lightDir), 0.0) : vec3(1.0); }
        """;

    internal const string Vertex = Inputs + """

        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragLight = Lit(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    internal const string InstancedVertex = Inputs + """

        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z;
            fragLight = Lit(dot(m[0], c0) < 0.0 ? -n : n);
            gl_Position = mvp * world;
        }
        """;

    internal const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams; // fog end, 1 / (end - start), on, start squared
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb * fragLight;
            if (fogParams.z > 0.5)
            {
                vec3 away = fragPosition - viewPos;
                float d2 = dot(away, away);
                if (d2 > fogParams.w) rgb = mix(fogColor, rgb, clamp((fogParams.x - sqrt(d2)) * fogParams.y, 0.0, 1.0));
            }
            finalColor = vec4(rgb, base.a);
        }
        """;
}
