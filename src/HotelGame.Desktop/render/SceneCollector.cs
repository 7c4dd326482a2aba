using System.Numerics;
using System.Runtime.CompilerServices;
using HotelGame.Desktop.Render.Characters;
using Platform;

namespace HotelGame.Desktop.Render;

/// <summary>
/// Walks the active objects of every loaded scene once a frame: moving shapes and posed characters go into the
/// instance queues, shadows and the player's ring into the overlay queue, and each scene's static shapes are
/// fingerprinted so their merged meshes are rebuilt only when that set changes.
/// </summary>
public sealed class SceneCollector
{
    private const float ShadowGround = 0.03f;

    private static readonly Color32 ShadowColor = new(40, 30, 20, 105);

    private readonly InstanceQueue _solids;
    private readonly InstanceQueue _overlays;
    private readonly InstanceQueue _through;
    private readonly StaticBatches _statics;
    private readonly TextureLibrary _textures;
    private readonly List<StaticShape> _staticShapes = new();
    private readonly PosedLimb[] _parts = new PosedLimb[CharacterPoser.PartCount];
    private FrameClock _clock = null!;
    private Frustum _frustum;
    private bool _gatherStatics;

    /// <param name="through">The faint copies of the decals seen through what stands in front of them (<see cref="ShapeRenderer.SeenThrough"/>).</param>
    public SceneCollector(InstanceQueue solids, InstanceQueue overlays, InstanceQueue through, StaticBatches statics, TextureLibrary textures)
    {
        _solids = solids;
        _overlays = overlays;
        _through = through;
        _statics = statics;
        _textures = textures;
    }

    public int Characters { get; private set; }

    /// <summary>Where the player's feet were found this frame, if a player was drawn.</summary>
    public Vector3? Player { get; private set; }

    /// <param name="newScenesWait">
    /// Nothing collected shows (a loading screen covers the window) and the frame is already a busy one: a scene never
    /// walked before waits for a lighter frame, so its first walk and merge do not add to the frames that load it.
    /// </param>
    public void Collect(Runtime runtime, in Frustum frustum, bool newScenesWait = false)
    {
        _clock = runtime.Clock;
        _frustum = frustum;
        _solids.Clear();
        _overlays.Clear();
        _through.Clear();
        Characters = 0;
        Player = null;
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.LoadedCount; s++)
        {
            var scene = scenes.GetLoaded(s);
            if (newScenesWait && !_statics.Knows(scene)) continue;
            var signature = new HashCode();
            _gatherStatics = false;
            for (var r = 0; r < scene.RootCount; r++) Walk(scene.GetRoot(r), Matrix4x4.Identity, ref signature, true);
            var value = signature.ToHashCode();
            if (_statics.IsCurrent(scene, value)) continue;
            // A second pass, only on the rare frame the static set changed, gathers the shapes to merge.
            _staticShapes.Clear();
            _gatherStatics = true;
            var ignored = new HashCode();
            for (var r = 0; r < scene.RootCount; r++) Walk(scene.GetRoot(r), Matrix4x4.Identity, ref ignored, false);
            _statics.Rebuild(scene, value, _staticShapes);
            _staticShapes.Clear();
        }
        _statics.Continue();
        _statics.Sweep();
    }

    private void Walk(GameObject go, in Matrix4x4 parent, ref HashCode signature, bool emit)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Static shapes only need their placement when meshes are rebuilt, so a leaf holding nothing else skips the
        // matrix work; hotels are mostly such leaves.
        var needsPlacement = _gatherStatics;
        for (var i = 0; i < go.ComponentCount; i++)
        {
            var component = go.GetComponentAt(i);
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is ShapeRenderer shape)
            {
                if (shape.IsStatic && !shape.Decal)
                {
                    signature.Add(RuntimeHelpers.GetHashCode(shape));
                    signature.Add(shape.Version);
                    signature.Add(shape.CutAway);
                }
                if (!shape.IsStatic || shape.CastsShadow || shape.Decal) needsPlacement = true;
            }
            else if (component is CharacterLook) needsPlacement = true;
        }
        var t = go.Transform;
        if (!needsPlacement && t.ChildCount == 0) return;
        var world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition) * parent;
        if (needsPlacement)
            for (var i = 0; i < go.ComponentCount; i++)
            {
                var component = go.GetComponentAt(i);
                if (!component.Enabled || component.IsDestroyed) continue;
                if (component is ShapeRenderer shape) Shape(shape, world, emit);
                else if (emit && component is CharacterLook look) Character(go, look, world);
            }
        for (var c = 0; c < t.ChildCount; c++) Walk(t.GetChild(c).GameObject, world, ref signature, emit);
    }

    private void Shape(ShapeRenderer shape, in Matrix4x4 world, bool emit)
    {
        var placed = Matrix4x4.CreateTranslation(shape.Offset) * world;
        if (shape.Decal)
        {
            if (emit) Decal(shape, placed);
            return;
        }
        if (shape.IsStatic && _gatherStatics)
            _staticShapes.Add(new StaticShape(shape.Kind, shape.Size, placed, shape.Color, _textures.IndexOf(shape.Texture), shape.CutAway));
        if (!emit) return;
        if (shape.CastsShadow) Shadow(placed, shape.Size);
        if (shape.IsStatic) return;
        var centre = placed.Translation;
        var radius = shape.Size.Length() * 0.5f * MaxScale(placed);
        if (!_frustum.SeesSphere(centre, radius)) return;
        // Moving shapes come by the hundred (bills, rolls, figures made of shapes): the low-poly cut keeps them cheap.
        var mesh = ShapeMeshes.Pick(shape.Kind, shape.Size, true, out var scale);
        _solids.Add(mesh, _textures.IndexOf(shape.Texture), Matrix4x4.CreateScale(scale) * placed, shape.Color);
    }

    private void Character(GameObject go, CharacterLook look, in Matrix4x4 world)
    {
        var feet = world.Translation;
        if (look.IsPlayer) Player = feet;
        if (!_frustum.SeesSphere(feet + new Vector3(0, 0.8f, 0), 1.6f * look.Scale)) return;
        Characters++;
        var state = PoseReader.Read(go, _clock);
        CharacterPoser.Pose(world, look, state, _parts);
        for (var i = 0; i < _parts.Length; i++)
        {
            ref var part = ref _parts[i];
            var mesh = ShapeMeshes.Pick(part.Kind, part.Size, true, out var scale);
            _solids.Add(mesh, TextureLibrary.Plain, Matrix4x4.CreateScale(scale) * part.World, part.Color);
        }
        var ground = new Vector3(feet.X, feet.Y + ShadowGround, feet.Z);
        var span = (state.Pose == CharacterPose.Sleep ? 1.2f : 0.85f) * look.Scale;
        _overlays.Add(ShapeMeshes.Pick(ShapeKind.Plane, Vector3.One, true, out _), _textures.Shadow,
            Matrix4x4.CreateScale(span, 1f, span) * Matrix4x4.CreateTranslation(ground), ShadowColor);
        if (look.IsPlayer)
        {
            var ring = look.BodyColor.Lerp(Color32.White, 0.35f).WithAlpha(230);
            var size = 1.15f * look.Scale;
            _overlays.Add(ShapeMeshes.Pick(ShapeKind.Plane, Vector3.One, true, out _), _textures.Ring,
                Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(ground + new Vector3(0, 0.004f, 0)), ring);
        }
    }

    /// <summary>A floor mark, flat at its height, drawn blended with the shadows and rings.</summary>
    private void Decal(ShapeRenderer shape, in Matrix4x4 placed)
    {
        var centre = placed.Translation;
        if (!_frustum.SeesSphere(centre, shape.Size.Length() * 0.5f * MaxScale(placed))) return;
        var mesh = ShapeMeshes.Pick(ShapeKind.Plane, Vector3.One, true, out _);
        var texture = _textures.IndexOf(shape.Texture);
        var world = Matrix4x4.CreateScale(shape.Size.X, 1f, shape.Size.Z) * placed;
        _overlays.Add(mesh, texture, world, shape.Color);
        if (shape.SeenThrough) _through.Add(mesh, texture, world, shape.Color.WithAlpha((byte)(shape.Color.A * SeenThroughShare)));
    }

    /// <summary>How strong a decal's copy seen through what stands in front of it is, against the decal itself.</summary>
    private const float SeenThroughShare = 0.55f;

    /// <summary>
    /// A soft blob on the floor under the shape, following its footprint and turn, smaller and fainter the higher
    /// the shape floats.
    /// </summary>
    private void Shadow(in Matrix4x4 placed, Vector3 size)
    {
        var centre = placed.Translation;
        var right = new Vector3(placed.M11, placed.M12, placed.M13);
        var up = new Vector3(placed.M21, placed.M22, placed.M23);
        var forward = new Vector3(placed.M31, placed.M32, placed.M33);
        var bottom = centre.Y - size.Y * 0.5f * up.Length();
        var fade = Math.Clamp(1f - MathF.Max(0f, bottom) / 3f, 0.25f, 1f);
        var width = size.X * right.Length() * 1.15f + 0.25f * fade;
        var depth = size.Z * forward.Length() * 1.15f + 0.25f * fade;
        var ground = new Vector3(centre.X, ShadowGround, centre.Z);
        if (!_frustum.SeesSphere(ground, MathF.Max(width, depth))) return;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        _overlays.Add(ShapeMeshes.Pick(ShapeKind.Plane, Vector3.One, true, out _), _textures.Shadow,
            Matrix4x4.CreateScale(width, 1f, depth) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(ground),
            ShadowColor.WithAlpha((byte)(ShadowColor.A * fade)));
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
