using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// The two lighting shaders: one for merged static geometry (colour per vertex, positions already in the world) and
/// one for instanced shapes, whose colour rides in the spare fourth row of each instance matrix.
/// </summary>
public sealed class LitShaders : IDisposable
{
    private const string StaticVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            m[0].w = 0.0; m[1].w = 0.0; m[2].w = 0.0; m[3].w = 1.0;
            // Dividing by the squared axis lengths undoes non-uniform scale on normals without an inverse.
            vec3 scale2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            fragNormal = mat3(m) * (vertexNormal / max(scale2, vec3(1e-8)));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * tint;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            float direct = max(dot(n, -lightDirection), 0.0);
            // Faces turned to the sky get a little more ambient than faces turned to the floor.
            float sky = 0.85 + 0.15 * n.y;
            vec3 light = ambientColor * sky + lightColor * direct;
            finalColor = vec4(base.rgb * mix(vec3(1.0), light, lit), base.a);
        }
        """;

    private readonly int[] _litLocations = new int[2];

    public LitShaders()
    {
        Static = Raylib.LoadShaderFromMemory(StaticVertex, Fragment);
        Instanced = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        unsafe
        {
            Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        }
        _litLocations[0] = Raylib.GetShaderLocation(Static, "lit");
        _litLocations[1] = Raylib.GetShaderLocation(Instanced, "lit");
        SetLight(Static, 0);
        SetLight(Instanced, 1);
    }

    public Shader Static { get; }

    public Shader Instanced { get; }

    /// <summary>Lighting on for solid shapes, off for shadow blobs and rings.</summary>
    public void SetInstancedLit(bool lit) => SetFloat(Instanced, _litLocations[1], lit ? 1f : 0f);

    public void Dispose()
    {
        Raylib.UnloadShader(Static);
        Raylib.UnloadShader(Instanced);
    }

    private void SetLight(Shader shader, int index)
    {
        // A warm sun about 50 degrees up, from the front left; ambient about 40 % so shaded sides never go dark.
        var elevation = 50f * MathF.PI / 180f;
        var azimuth = -35f * MathF.PI / 180f;
        var towardsLight = new Vector3(MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), -MathF.Cos(azimuth) * MathF.Cos(elevation));
        SetVector(shader, "lightDirection", -Vector3.Normalize(towardsLight));
        SetVector(shader, "lightColor", new Vector3(0.66f, 0.62f, 0.55f));
        SetVector(shader, "ambientColor", new Vector3(0.42f, 0.43f, 0.46f));
        SetFloat(shader, _litLocations[index], 1f);
    }

    private static void SetVector(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    private static void SetFloat(Shader shader, int location, float value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
}
