using System.Text;

namespace Quadform.Platform.Render;

/// <summary>
/// GLSL 330 for surfaces: one directional light plus ambient, a glow of their own, linear fog, a texture times the material
/// and vertex colours. One source for every variant: each <see cref="ShaderFeatures"/> switch becomes a
/// #define and the blocks it guards (inputs, outputs and work) are the only code it adds. Attribute and
/// uniform names are the window library's defaults, so its mesh calls feed them.
/// </summary>
internal static class ShaderSource
{
    const string VertexBody = """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        #endif
        #ifdef LIT
        in vec3 vertexNormal;
        #ifdef VERTEX_LIT
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #else
        out vec3 fragNormal;
        #endif
        #endif
        #ifdef DEPTH_SPLIT
        uniform vec4 splitPlane;
        out float gl_ClipDistance[1];
        #endif
        #ifdef FOG
        uniform vec3 viewPos;
        uniform vec2 fogParams; // fog end, 1 / (end - start)
        #ifdef VERTEX_FOG
        out float fragVisible;
        #else
        out vec3 fragFromEye;
        #endif
        #endif
        void main()
        {
            fragColor = vertexColor;
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef DEPTH_SPLIT
            gl_ClipDistance[0] = dot(splitPlane, vec4(world.xyz, 1.0));
        #endif
        #ifdef FOG
            // linear in the distance, so blending it is blending the distance; clamped per pixel
        #ifdef VERTEX_FOG
            fragVisible = (fogParams.x - length(world.xyz - viewPos)) * fogParams.y;
        #else
            fragFromEye = world.xyz - viewPos;
        #endif
        #endif
        #ifdef LIT
        #ifdef INSTANCED
            // the normal follows the inverse transpose, which is the cofactor matrix up to scale: three
            // cross products instead of an inverse per vertex; a mirroring transform flips its sign
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z;
            vec3 normal = normalize(dot(m[0], c0) < 0.0 ? -n : n);
        #else
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        #endif
        #ifdef VERTEX_LIT
            // the light rides on the vertex colour: one value blended across the triangle instead of two
            fragColor.rgb *= ambient + lightColor * max(dot(normal, -lightDir), 0.0);
        #else
            fragNormal = normal;
        #endif
        #endif
        }
        """;

    const string FragmentBody = """
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if defined(LIT) && !defined(VERTEX_LIT)
        in vec3 fragNormal;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        #endif
        #ifdef FOG
        uniform vec3 fogColor;
        #ifdef VERTEX_FOG
        in float fragVisible;
        #else
        in vec3 fragFromEye;
        uniform vec2 fogParams; // fog end, 1 / (end - start)
        #endif
        #endif
        #ifdef GLOW
        uniform vec3 emission;
        #endif
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 rgb = base.rgb;
            // lit at the vertices, the light is already in the vertex colour
        #if defined(LIT) && !defined(VERTEX_LIT)
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            rgb *= ambient + lightColor * diffuse;
        #endif
        #ifdef GLOW
            rgb += emission;
        #endif
        #ifdef FOG
            // nearer than the start this clamps to 1 and leaves the colour as it is
        #ifdef VERTEX_FOG
            float visible = clamp(fragVisible, 0.0, 1.0);
        #else
            float visible = clamp((fogParams.x - length(fragFromEye)) * fogParams.y, 0.0, 1.0);
        #endif
            rgb = mix(fogColor, rgb, visible);
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;

    internal static string Vertex(ShaderFeatures features) => Header(features) + VertexBody;

    internal static string Fragment(ShaderFeatures features) => Header(features) + FragmentBody;

    static string Header(ShaderFeatures features)
    {
        var s = new StringBuilder("#version 330\n");
        if (features.HasFlag(ShaderFeatures.Instanced)) s.Append("#define INSTANCED\n");
        if (features.HasFlag(ShaderFeatures.Textured)) s.Append("#define TEXTURED\n");
        if (features.HasFlag(ShaderFeatures.Lit)) s.Append("#define LIT\n");
        if (features.HasFlag(ShaderFeatures.Fog)) s.Append("#define FOG\n");
        if (features.HasFlag(ShaderFeatures.Glow)) s.Append("#define GLOW\n");
        if (features.HasFlag(ShaderFeatures.VertexLit)) s.Append("#define VERTEX_LIT\n");
        if (features.HasFlag(ShaderFeatures.VertexFog)) s.Append("#define VERTEX_FOG\n");
        if (features.HasFlag(ShaderFeatures.DepthSplit)) s.Append("#define DEPTH_SPLIT\n");
        return s.ToString();
    }
}
