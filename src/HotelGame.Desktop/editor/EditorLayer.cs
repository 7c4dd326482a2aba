using System.Numerics;
using Game.Editor;
using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using HotelGame.Desktop.Window;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// The editor's screen over the top-down view: the palette on the left, the chosen piece's numbers on the right,
/// the buttons and the problems below, and on the ground a grid, a mark on every piece and each problem in words
/// on the piece it concerns. Mouse first; every tool has a key.
/// </summary>
public sealed class EditorLayer : IScreenLayer
{
    private const float Snap = 0.5f;
    private const float PickRadius = 1.6f;
    private const float PanSpeed = 14f;

    private static readonly Color ProblemRed = new(0xD9, 0x3A, 0x3A, 0xFF);
    private static readonly Color GridLine = new(0x2E, 0x34, 0x40, 0x30);
    private static readonly Color Chosen = new(0x3F, 0xA7, 0xA0, 0xFF);

    private static readonly (EditorAction Action, string Label)[] Buttons =
    {
        (EditorAction.Rotate, "R  Rotate 90°"), (EditorAction.Delete, "Del  Delete"), (EditorAction.Undo, "Ctrl+Z  Undo"),
        (EditorAction.Redo, "Ctrl+Y  Redo"), (EditorAction.Save, "Ctrl+S  Save"), (EditorAction.TestPlay, "T  Test play"),
        (EditorAction.CheckWithBot, "B  Check with the bot"),
    };

    private readonly EditorSession _session;
    private readonly EditorScene _scene;
    private readonly List<PieceRef> _pieces = new();
    private readonly List<string> _fields = new();
    private readonly List<string> _fieldTexts = new();
    private EditorTool _tool = EditorTool.Select;
    private PieceRef? _chosen;
    private int _field;
    private Vector2? _dragFrom;
    private ViewProjection _view;
    private int _width = 1, _height = 1;
    private float _scale = 1f;

    public EditorLayer(EditorSession session, EditorScene scene)
    {
        _session = session;
        _scene = scene;
        session.Draft.Changed += Refresh;
        Refresh();
    }

    private HotelDraft Draft => _session.Draft;

    public void Feed(DeviceInput input)
    {
        var dt = MathF.Min(Raylib.GetFrameTime(), 0.1f);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (input.StickTouched && !ctrl) _scene.Rig.Position += new Vector3(input.Horizontal, 0, input.Vertical) * PanSpeed * dt;
        var camera = _scene.Camera.Transform;
        camera.LocalPosition = new Vector3(0, Math.Clamp(camera.LocalPosition.Y - input.Wheel * 3f, 12f, 120f), 0);
        Keys(input.Presses, ctrl);
        if (input.PointerPressed) Press(input.PointerPosition);
        if (input.PointerReleased && _dragFrom is { } from && _chosen is { } piece)
        {
            var to = Ground(input.PointerPosition);
            if (Vector2.Distance(from, to) >= Snap) Draft.Move(piece, Snapped(Draft.PositionOf(piece) + to - from));
        }
        if (input.PointerReleased) _dragFrom = null;
    }

    private void Keys(KeyPresses keys, bool ctrl)
    {
        if (ctrl)
        {
            if (keys.WasPressed(KeyboardKey.Z)) Do(Raylib.IsKeyDown(KeyboardKey.LeftShift) ? EditorAction.Redo : EditorAction.Undo);
            if (keys.WasPressed(KeyboardKey.Y)) Do(EditorAction.Redo);
            if (keys.WasPressed(KeyboardKey.S)) Do(EditorAction.Save);
            return;
        }
        foreach (var tool in EditorTool.All)
            if (keys.WasPressed(tool.Key)) _tool = tool;
        if (keys.WasPressed(KeyboardKey.R)) Do(EditorAction.Rotate);
        if (keys.WasPressed(KeyboardKey.Delete) || keys.WasPressed(KeyboardKey.Backspace)) Do(EditorAction.Delete);
        if (keys.WasPressed(KeyboardKey.T)) Do(EditorAction.TestPlay);
        if (keys.WasPressed(KeyboardKey.B)) Do(EditorAction.CheckWithBot);
        if (keys.WasPressed(KeyboardKey.Escape))
        {
            if (_session.Check is { Running: true } check) check.Cancel();
            else _chosen = null;
        }
        if (keys.WasPressed(KeyboardKey.Tab) && _fields.Count > 0) _field = (_field + 1) % _fields.Count;
        if (keys.WasPressed(KeyboardKey.RightBracket) || keys.WasPressed(KeyboardKey.Equal)) Nudge(+1);
        if (keys.WasPressed(KeyboardKey.LeftBracket) || keys.WasPressed(KeyboardKey.Minus)) Nudge(-1);
    }

    private void Do(EditorAction action)
    {
        switch (action)
        {
            case EditorAction.Rotate: if (_chosen is { } r) Draft.Rotate(r); break;
            case EditorAction.Delete:
                if (_chosen is { } d) Draft.Delete(d);
                _chosen = null;
                break;
            case EditorAction.Undo: Draft.Undo(); break;
            case EditorAction.Redo: Draft.Redo(); break;
            case EditorAction.Save: _session.Save(); break;
            case EditorAction.TestPlay: _session.TestPlay(); break;
            case EditorAction.CheckWithBot: _session.CheckWithBot(); break;
        }
    }

    /// <summary>The chosen number one step up or down: whole numbers by 1, times by a tenth.</summary>
    private void Nudge(int sign)
    {
        if (_chosen is not { } piece || _field >= _fields.Count) return;
        var field = _fields[_field];
        var value = Draft.NumberOf(piece, field) ?? 0;
        var step = value == Math.Floor(value) ? 1.0 : 0.1;
        if (field.EndsWith("price", StringComparison.OrdinalIgnoreCase) || field.EndsWith("Purchase", StringComparison.Ordinal)) step = 5;
        Draft.SetNumber(piece, field, Math.Round(value + sign * step, 2));
        Refresh();
    }

    private void Press(Vector2 pointer)
    {
        if (PaletteHit(pointer) is { } tool) { _tool = tool; return; }
        if (ButtonHit(pointer) is { } action) { Do(action); return; }
        if (FieldHit(pointer) is { } field) { _field = field.Index; Nudge(field.Sign); return; }
        if (pointer.X < 230 * _scale || pointer.X > _width - 300 * _scale || pointer.Y > _height - 150 * _scale) return;
        var at = Ground(pointer);
        if (_tool.Kind is { } kind)
        {
            _chosen = Draft.Place(kind, Snapped(at));
            _tool = EditorTool.Select;
            _field = 0;
            // The draft's change came before the new piece was chosen; its numbers follow now.
            Refresh();
            return;
        }
        _chosen = Nearest(at);
        _field = 0;
        _dragFrom = _chosen == null ? null : at;
        Refresh();
    }

    private PieceRef? Nearest(Vector2 at)
    {
        PieceRef? best = null;
        var bestDistance = PickRadius;
        foreach (var piece in _pieces)
        {
            var d = Vector2.Distance(Draft.PositionOf(piece), at);
            if (d < bestDistance) (best, bestDistance) = (piece, d);
        }
        return best;
    }

    private void Refresh()
    {
        _pieces.Clear();
        _pieces.AddRange(Draft.Pieces());
        if (_chosen is { } c && !_pieces.Contains(c)) _chosen = null;
        _fields.Clear();
        if (_chosen is { } chosen) _fields.AddRange(DraftFields.Of(Draft.EntryOf(chosen)));
        if (_field >= _fields.Count) _field = 0;
        // Built on a change, not per frame.
        _fieldTexts.Clear();
        foreach (var field in _fields) _fieldTexts.Add($"{Shown(field)}  {Draft.NumberOf(_chosen!.Value, field):0.##}");
        _scene.Show(Draft);
    }

    /// <summary>A field as the panel names it: the config's numbers without "config.".</summary>
    private static string Shown(string field) => field.StartsWith("config.", StringComparison.Ordinal) ? field["config.".Length..] : field;

    private static Vector2 Snapped(Vector2 p) => new(MathF.Round(p.X / Snap) * Snap, MathF.Round(p.Y / Snap) * Snap);

    /// <summary>The point of the ground (y = 0) under a screen pixel.</summary>
    private Vector2 Ground(Vector2 pixel)
    {
        if (!Matrix4x4.Invert(_view.ViewProjectionMatrix, out var inverse)) return Vector2.Zero;
        var x = pixel.X / _width * 2f - 1f;
        var y = 1f - pixel.Y / _height * 2f;
        var near = Vector4.Transform(new Vector4(x, y, -1f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(x, y, 1f, 1f), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        var t = MathF.Abs(b.Y - a.Y) < 1e-6f ? 0f : -a.Y / (b.Y - a.Y);
        var p = a + (b - a) * t;
        return new Vector2(p.X, p.Z);
    }

    public void Draw(UiPainter painter, in ViewProjection view, int width, int height)
    {
        _view = view;
        _width = width;
        _height = height;
        _scale = painter.Scale;
        EditorDrawing.Grid(view, width, height, Ground(new Vector2(0, 0)), Ground(new Vector2(width, height)), GridLine);
        foreach (var piece in _pieces)
            EditorDrawing.Mark(painter, view, width, height, Draft.PositionOf(piece), EditorDrawing.KindName(Draft.KindOf(piece)), piece == _chosen ? Chosen : Palette.Text);
        var problems = Draft.Problems;
        for (var i = 0; i < problems.Count; i++)
            if (problems[i].Piece is { } p)
                EditorDrawing.Problem(painter, view, width, height, Draft.PositionOf(p), problems[i].Message, ProblemRed);
        EditorDrawing.Tools(painter, EditorTool.All, _tool, height);
        EditorDrawing.Fields(painter, _chosen == null ? null : EditorDrawing.KindName(Draft.KindOf(_chosen.Value)), _fieldTexts, _field, width, height);
        EditorDrawing.Bottom(painter, Buttons, Draft, _session, width, height, ProblemRed);
    }

    private EditorTool? PaletteHit(Vector2 p)
    {
        for (var i = 0; i < EditorTool.All.Length; i++)
            if (Raylib.CheckCollisionPointRec(p, EditorDrawing.PaletteRow(i, _scale))) return EditorTool.All[i];
        return null;
    }

    private EditorAction? ButtonHit(Vector2 p)
    {
        for (var i = 0; i < Buttons.Length; i++)
            if (Raylib.CheckCollisionPointRec(p, EditorDrawing.ButtonRect(i, Buttons.Length, _width, _height, _scale))) return Buttons[i].Action;
        return null;
    }

    private (int Index, int Sign)? FieldHit(Vector2 p)
    {
        var first = EditorDrawing.FirstField(_field, _height, _scale);
        var rows = Math.Min(_fields.Count - first, EditorDrawing.FieldRows(_height, _scale));
        for (var row = 0; row < rows; row++)
        {
            if (Raylib.CheckCollisionPointRec(p, EditorDrawing.FieldButton(row, -1, _width, _scale))) return (first + row, -1);
            if (Raylib.CheckCollisionPointRec(p, EditorDrawing.FieldButton(row, +1, _width, _scale))) return (first + row, +1);
        }
        return null;
    }
}
