namespace Quadform.Platform.Render;

/// <summary>
/// GLSL 330 for lit and unlit surfaces: one directional light plus ambient, linear fog, a texture
/// times the material and vertex colours. Attribute and uniform names are the window library's
/// defaults, so its mesh calls feed them; the instanced vertex stage reads the model matrix per instance.
/// </summary>
internal static class ShaderSource
{
    internal const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    internal const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            // the normal follows the inverse transpose, which is the cofactor matrix up to scale: three
            // cross products instead of an inverse per vertex; a mirroring transform flips its sign
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z;
            fragNormal = normalize(dot(m[0], c0) < 0.0 ? -n : n);
            gl_Position = mvp * world;
        }
        """;

    internal const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams; // fog end, 1 / (end - start), on, start squared
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
                rgb *= ambient + lightColor * diffuse;
            }
            rgb += emission;
            if (fogParams.z > 0.5)
            {
                vec3 away = fragPosition - viewPos;
                float d2 = dot(away, away);
                // nearer than the fog's start nothing fades: the square root and the blend are skipped
                if (d2 > fogParams.w)
                {
                    float visible = clamp((fogParams.x - sqrt(d2)) * fogParams.y, 0.0, 1.0);
                    rgb = mix(fogColor, rgb, visible);
                }
            }
            finalColor = vec4(rgb, base.a);
        }
        """;
}
