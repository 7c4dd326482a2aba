using System.Numerics;
using Raylib_cs;

namespace HotelGame.Desktop.Render;

/// <summary>
/// The lighting shaders: for merged static geometry (colour per vertex, positions already in the world) and for
/// instanced shapes, whose colour rides in the spare fourth row of each instance matrix; each plain or textured.
/// Light is worked out per vertex, which low-poly shapes do not miss and software GL thanks us for, and folded into
/// the vertex colour: a shape has one colour, so lighting the colour before it is spread over a triangle gives the
/// same pixels as lighting each pixel, with one value fewer to interpolate for every pixel.
/// </summary>
public sealed class LitShaders : IDisposable
{
    // Shared by both vertex shaders: the outputs and the light of a normal.
    private const string Lighting = """
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fillDirection;
        uniform float lit;
        vec3 Light(vec3 n)
        {
            n = normalize(n);
            float direct = max(dot(n, -lightDirection), 0.0);
            float fill = max(dot(n, -fillDirection), 0.0) * 0.14;
            // Faces turned to the sky get a little more ambient than faces turned to the floor.
            float sky = 0.96 + 0.04 * n.y;
            return mix(vec3(1.0), ambientColor * sky + lightColor * direct + vec3(fill), lit);
        }
        """;

    private const string StaticVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragWorld;
        """ + "\n" + Lighting + "\n" + """
        void main()
        {
            fragWorld = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(vertexColor.rgb * Light(mat3(matModel) * vertexNormal), vertexColor.a);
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
        """ + "\n" + Lighting + "\n" + """
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            m[0].w = 0.0; m[1].w = 0.0; m[2].w = 0.0; m[3].w = 1.0;
            // Dividing by the squared axis lengths undoes non-uniform scale on normals without an inverse.
            vec3 scale2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec4 colour = vertexColor * tint;
            fragColor = vec4(colour.rgb * Light(mat3(m) * (vertexNormal / max(scale2, vec3(1e-8)))), colour.a);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    private const string TexturedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        """ + "\n" + Outputs + "\n" + """
        void main()
        {
            Write(texture(texture0, fragTexCoord) * colDiffuse * fragColor);
        }
        """;

    // The colour goes out with its brightness in alpha, how opaque it is second, as the blend's factor (SceneBlend).
    private const string Outputs = """
        layout(location = 0, index = 0) out vec4 finalColor;
        layout(location = 0, index = 1) out vec4 coverage;
        const vec3 brightness =
        """ + " " + SceneBlend.Weights + ";\n" + """
        void Write(vec4 colour)
        {
            finalColor = vec4(colour.rgb, dot(colour.rgb, brightness));
            coverage = vec4(colour.a);
        }
        """;


    // Most shapes are plain colour; not reading a texture for them is a good share of a software-rendered frame.
    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        """ + "\n" + Outputs + "\n" + """
        void main()
        {
            Write(colDiffuse * fragColor);
        }
        """;

    /// <summary>Degrees of the sun above the horizon.</summary>
    public const float LightElevation = 45f;

    /// <summary>Degrees the sun stands to the left of straight behind the camera.</summary>
    public const float LightAzimuth = 30f;

    // Walls between the camera and the player: above a low stub, whatever lies inside a cone from the eye to the
    // player's chest is dropped, with a clean edge: a dithered edge read as a speckled pattern on the wall tops
    // beside the player at every doorway.
    private const string CutAwayFragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 cutEye;
        uniform vec3 cutFocus;
        uniform float cutRadius;
        """ + "\n" + Outputs + "\n" + """
        const float stub = 0.3;
        void main()
        {
            vec3 sight = cutFocus - cutEye;
            float t = dot(fragWorld - cutEye, sight) / dot(sight, sight);
            // Only what is nearer the eye than the player's chest can hide it; walls behind stay whole.
            if (fragWorld.y > stub && t > 0.0 && t < 1.0 && length(fragWorld - (cutEye + sight * t)) < cutRadius * t) discard;
            Write(colDiffuse * fragColor);
        }
        """;

    /// <summary>Metres around the player's chest the cut-away keeps clear: the figure and a little room.</summary>
    public const float CutAwayRadius = 0.9f;

    /// <summary>Height of the player's chest, where the cut-away aims.</summary>
    private const float ChestHeight = 0.9f;

    private readonly Shader[] _all;
    private readonly int _cutEye;
    private readonly int _cutFocus;
    private readonly int _cutRadius;
    private Vector2 _aimedAlong;
    private readonly int _plainLit;
    private readonly int _texturedLit;

    public LitShaders()
    {
        StaticPlain = Raylib.LoadShaderFromMemory(StaticVertex, PlainFragment);
        StaticTextured = Raylib.LoadShaderFromMemory(StaticVertex, TexturedFragment);
        InstancedPlain = LoadInstanced(PlainFragment);
        InstancedTextured = LoadInstanced(TexturedFragment);
        StaticCutAway = Raylib.LoadShaderFromMemory(StaticVertex, CutAwayFragment);
        _all = new[] { StaticPlain, StaticTextured, InstancedPlain, InstancedTextured, StaticCutAway };
        _cutEye = Raylib.GetShaderLocation(StaticCutAway, "cutEye");
        _cutFocus = Raylib.GetShaderLocation(StaticCutAway, "cutFocus");
        _cutRadius = Raylib.GetShaderLocation(StaticCutAway, "cutRadius");
        CutAway(Vector3.Zero, null);
        foreach (var shader in _all) SetLight(shader);
        AimLight(Vector3.UnitZ);
        _plainLit = Raylib.GetShaderLocation(InstancedPlain, "lit");
        _texturedLit = Raylib.GetShaderLocation(InstancedTextured, "lit");
    }

    public Shader StaticPlain { get; }

    public Shader StaticTextured { get; }

    public Shader InstancedPlain { get; }

    public Shader InstancedTextured { get; }

    /// <summary>Static plain geometry that is cut away where it hides the player.</summary>
    public Shader StaticCutAway { get; }

    /// <summary>Aims the cut-away from the eye at the player's feet; none when no player is drawn.</summary>
    public void CutAway(Vector3 eye, Vector3? player)
    {
        var focus = player is { } feet ? feet + new Vector3(0f, ChestHeight, 0f) : eye + Vector3.UnitY;
        Raylib.SetShaderValue(StaticCutAway, _cutEye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(StaticCutAway, _cutFocus, focus, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(StaticCutAway, _cutRadius, player.HasValue ? CutAwayRadius : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Lighting on for solid shapes, off for shadow blobs and rings.</summary>
    public void SetInstancedLit(bool lit)
    {
        Raylib.SetShaderValue(InstancedPlain, _plainLit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(InstancedTextured, _texturedLit, lit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        foreach (var shader in _all) Raylib.UnloadShader(shader);
    }

    private static Shader LoadInstanced(string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(InstancedVertex, fragment);
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        return shader;
    }

    /// <summary>
    /// Turns the sun with the camera: it shines from high behind the camera and to its left, so the faces the player
    /// sees (tops, fronts and one side) read warm and light and the shadowed sides face away.
    /// </summary>
    public void AimLight(Vector3 cameraForward)
    {
        var flat = new Vector2(cameraForward.X, cameraForward.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
        if (flat == _aimedAlong) return;
        _aimedAlong = flat;
        var towardsLight = TowardsSun(cameraForward);
        var fill = Vector3.Normalize(new Vector3(-towardsLight.X, 0.2f, -towardsLight.Z));
        foreach (var shader in _all)
        {
            SetVector(shader, "lightDirection", -towardsLight);
            SetVector(shader, "fillDirection", -fill);
        }
    }

    /// <summary>The unit direction toward the sun for a camera looking along <paramref name="cameraForward"/>.</summary>
    public static Vector3 TowardsSun(Vector3 cameraForward)
    {
        var flat = new Vector2(cameraForward.X, cameraForward.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY;
        var (sin, cos) = MathF.SinCos(LightAzimuth * MathF.PI / 180f);
        // Back along the view, turned to the camera's left (the world is left-handed: left of forward is (-z, x)).
        var back = -flat;
        var across = new Vector2(-flat.Y, flat.X);
        var horizontal = back * cos + across * sin;
        var (up, level) = MathF.SinCos(LightElevation * MathF.PI / 180f);
        return Vector3.Normalize(new Vector3(horizontal.X * level, up, horizontal.Y * level));
    }

    private static void SetLight(Shader shader)
    {
        // Ambient carries most of the light so shaded sides stay soft; the sun adds just enough that tops reach their
        // true colour and the faces turned to the camera come close.
        SetVector(shader, "lightColor", new Vector3(0.46f, 0.43f, 0.38f));
        SetVector(shader, "ambientColor", new Vector3(0.69f, 0.69f, 0.71f));
        SetFloat(shader, "lit", 1f);
    }

    private static void SetVector(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    private static void SetFloat(Shader shader, string name, float value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Float);
}
