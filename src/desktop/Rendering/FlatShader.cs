namespace CoinLine.Desktop.Rendering;

/// <summary>
/// The GLSL of uploaded meshes: the vertex stage places each instance and shades its faces flat with the
/// frame's <see cref="FlatLight"/> (the normal goes through the cofactor of the model matrix, so a squashed coin
/// is lit like its shape); faces marked for it take the rim colour where they turn edge-on to the eye.
/// </summary>
public static class FlatShader
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec3 vertexNormal;
        layout(location = 2) in float vertexPart;
        layout(location = 3) in mat4 instanceModel;
        layout(location = 7) in vec4 instanceBody;
        layout(location = 8) in vec4 instanceRim;
        layout(location = 9) in vec4 instanceShading;
        uniform mat4 projection;
        uniform mat4 view;
        uniform vec3 eye;
        uniform vec3 toLight;
        uniform vec3 ambient;
        uniform vec3 lightColor;
        flat out vec4 faceColor;

        void main()
        {
            mat3 m = mat3(instanceModel);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 n = cofactor * vertexNormal;
            if (dot(m[0], cofactor[0]) < 0.0) n = -n;
            float length2 = dot(n, n);
            n = length2 > 1e-12 ? n * inversesqrt(length2) : vec3(0.0, 0.0, 1.0);

            vec4 base = instanceBody;
            if (vertexPart > 1.5)
            {
                vec3 toEye = eye - instanceModel[3].xyz;
                if (instanceShading.y > 0.0 && length2 > 1e-12 && dot(toEye, toEye) > 1e-12
                    && abs(dot(n, normalize(toEye))) < instanceShading.y)
                {
                    base = instanceRim;
                }
            }
            else if (vertexPart > 0.5)
            {
                base = instanceRim;
            }

            vec3 lit = ambient + lightColor * max(0.0, dot(n, toLight));
            lit = mix(lit, vec3(1.0), clamp(instanceShading.x, 0.0, 1.0));
            faceColor = vec4(clamp(base.rgb * lit, 0.0, 1.0), base.a);
            gl_Position = projection * view * (instanceModel * vec4(vertexPosition, 1.0));
        }
        """;

    public const string Fragment = """
        #version 330
        flat in vec4 faceColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = faceColor;
        }
        """;
}
