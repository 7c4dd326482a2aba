using System.Numerics;
using Game.Editor;
using HotelGame.Desktop.Input;
using HotelGame.Desktop.Render;
using HotelGame.Desktop.UI;
using HotelGame.Desktop.Window;
using Platform;
using Platform.UI;
using Raylib_cs;

namespace HotelGame.Desktop.Editor;

/// <summary>
/// The editor's screen over the top-down view: the palette on the left, the chosen piece's numbers on the right,
/// the buttons and the problems below, and on the ground a grid, a mark on every piece and each problem in words
/// on the piece it concerns. The mouse, the keys alone and a gamepad alone each work all of it: the keys and the
/// stick pan the view under a cross in its middle, where Enter or A places and chooses; F or Y moves the gold
/// ring onto the panels, whose buttons the arrows or the D-pad step through.
/// </summary>
public sealed class EditorLayer : IScreenLayer
{
    private const float Snap = 0.5f;
    private const float PickRadius = 1.6f;
    private const float PanSpeed = 14f;

    private static readonly Color ProblemRed = new(0xD9, 0x3A, 0x3A, 0xFF);
    private static readonly Color GridLine = new(0x2E, 0x34, 0x40, 0x30);
    private static readonly Color Chosen = new(0x3F, 0xA7, 0xA0, 0xFF);

    private readonly EditorSession _session;
    private readonly EditorScene _scene;
    private readonly EditorPad _pad = new();
    private readonly List<PieceRef> _pieces = new();
    private readonly List<string> _fields = new();
    private readonly List<string> _fieldNames = new();
    private readonly List<string> _fieldValues = new();
    private readonly EditorControls _layout = new();
    private EditorTool _tool = EditorTool.Select;
    private PieceRef? _chosen;
    private int _field;
    private Vector2? _dragFrom;
    private bool _grabbing;
    private bool _asking;
    private NameEntry? _naming;
    // The control the ring is on, -1 while the keys and the pad work the ground.
    private int _focus = -1;
    private InputDevice _device = InputDevice.Pointer;
    private double _time;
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

    private List<EditorControl> Controls => _layout.All;

    /// <summary>Whether the cross, the ring and the key hints show: the last input was the keys or a gamepad.</summary>
    private bool KeysShow => _device != InputDevice.Pointer;

    public void Feed(DeviceInput input)
    {
        var dt = MathF.Min(Raylib.GetFrameTime(), 0.1f);
        _time += dt;
        _pad.Read(_time);
        NoteDevice(input);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var camera = _scene.Camera.Transform;
        camera.LocalPosition = new Vector3(0, Math.Clamp(camera.LocalPosition.Y - input.Wheel * 3f, 12f, 120f), 0);
        if (_naming != null)
        {
            Name(input.Presses, _naming);
            return;
        }
        if (_asking || _focus >= 0) Panels(input.Presses);
        else
        {
            if (input.StickTouched && !ctrl) _scene.Rig.Position += new Vector3(input.Horizontal, 0, input.Vertical) * PanSpeed * dt;
            Ground(input.Presses, ctrl);
        }
        if (input.PointerPressed) Press(input.PointerPosition);
        if (input.PointerReleased && _dragFrom is { } from && _chosen is { } piece)
        {
            var to = GroundUnder(input.PointerPosition);
            if (Vector2.Distance(from, to) >= Snap) Draft.Move(piece, Snapped(Draft.PositionOf(piece) + to - from));
        }
        if (input.PointerReleased) _dragFrom = null;
    }

    private void NoteDevice(DeviceInput input)
    {
        if (input.PointerPressed || input.PointerMoved || input.Wheel != 0f) _device = InputDevice.Pointer;
        if (_pad.Used) _device = InputDevice.Gamepad;
        else if (input.StickTouched || AnyKey(input.Presses)) _device = InputDevice.Keyboard;
    }

    private static bool AnyKey(KeyPresses keys)
    {
        for (var key = KeyboardKey.Apostrophe; key <= KeyboardKey.KeyboardMenu; key++)
            if (keys.WasPressed(key)) return true;
        return keys.WasPressed(KeyboardKey.Space);
    }

    /// <summary>The keys and the pad over the ground: pan, place or choose at the cross, and every tool's own key.</summary>
    private void Ground(KeyPresses keys, bool ctrl)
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
        foreach (var button in EditorButton.Row)
            if ((button.Key != KeyboardKey.Null && button.Key != KeyboardKey.Escape && keys.WasPressed(button.Key)) ||
                (button.Pad != PadButton.None && _pad.Pressed(button.Pad)))
                Do(button.Action);
        if (keys.WasPressed(KeyboardKey.Backspace)) Do(EditorAction.Delete);
        if (Submitted(keys)) AtCross();
        if (keys.WasPressed(KeyboardKey.G) || _pad.Pressed(PadButton.X)) Grab();
        if (keys.WasPressed(KeyboardKey.F) || _pad.Pressed(PadButton.Y)) FocusPanels();
        if (keys.WasPressed(KeyboardKey.Escape) || _pad.Pressed(PadButton.B)) Back();
        if (keys.WasPressed(KeyboardKey.Tab) && _fields.Count > 0) _field = (_field + 1) % _fields.Count;
        if (keys.WasPressed(KeyboardKey.RightBracket) || keys.WasPressed(KeyboardKey.Equal)) Nudge(+1);
        if (keys.WasPressed(KeyboardKey.LeftBracket) || keys.WasPressed(KeyboardKey.Minus)) Nudge(-1);
    }

    /// <summary>The ring on the panels (or on the question): the arrows or the pad step, Enter or A presses, Esc or B goes back.</summary>
    private void Panels(KeyPresses keys)
    {
        if (Controls.Count == 0) return;
        if (_focus < 0 || _focus >= Controls.Count) _focus = 0;
        var way = KeyWay(keys) + _pad.Step;
        if (way != Vector2.Zero) _focus = _layout.Step(_focus, way, _height);
        if (Submitted(keys)) Activate(Controls[_focus]);
        else if (keys.WasPressed(KeyboardKey.Escape) || _pad.Pressed(PadButton.B) || (!_asking && (keys.WasPressed(KeyboardKey.F) || _pad.Pressed(PadButton.Y))))
        {
            if (_asking) _asking = false;
            _focus = -1;
        }
    }

    /// <summary>Enter, Space or A; Alt+Enter is the window's full screen, not a press.</summary>
    private bool Submitted(KeyPresses keys)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return (keys.WasPressed(KeyboardKey.Enter) && !alt) || keys.WasPressed(KeyboardKey.Space) || _pad.Pressed(PadButton.A);
    }

    private static Vector2 KeyWay(KeyPresses keys) => new(
        (keys.WasPressed(KeyboardKey.Right) || keys.WasPressed(KeyboardKey.D) ? 1 : 0) - (keys.WasPressed(KeyboardKey.Left) || keys.WasPressed(KeyboardKey.A) ? 1 : 0),
        (keys.WasPressed(KeyboardKey.Up) || keys.WasPressed(KeyboardKey.W) ? 1 : 0) - (keys.WasPressed(KeyboardKey.Down) || keys.WasPressed(KeyboardKey.S) ? 1 : 0));

    /// <summary>Typing the hotel's new name: Enter or A keeps it, Esc or B gives it up.</summary>
    private void Name(KeyPresses keys, NameEntry entry)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) entry.Type((char)c);
        if (keys.WasPressed(KeyboardKey.Backspace) || _pad.Pressed(PadButton.X)) entry.Erase();
        if (keys.WasPressed(KeyboardKey.Left)) entry.Step(-1);
        if (keys.WasPressed(KeyboardKey.Right)) entry.Step(+1);
        if (_pad.Step.X != 0) entry.Step((int)_pad.Step.X);
        if (_pad.Step.Y != 0) entry.Turn(-(int)_pad.Step.Y);
        if (keys.WasPressed(KeyboardKey.Enter) || _pad.Pressed(PadButton.A))
        {
            if (_session.Rename(entry.Text)) _naming = null;
        }
        else if (keys.WasPressed(KeyboardKey.Escape) || _pad.Pressed(PadButton.B)) _naming = null;
    }

    private void FocusPanels()
    {
        _grabbing = false;
        _focus = 0;
    }

    /// <summary>Esc or B on the ground steps back: the bot's check, a grab, the chosen piece, then the editor itself.</summary>
    private void Back()
    {
        if (_session.Check is { Running: true } check) check.Cancel();
        else if (_grabbing) _grabbing = false;
        else if (_chosen != null) _chosen = null;
        else Do(EditorAction.Close);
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
            case EditorAction.Rename: _naming = new NameEntry(Draft.Name); break;
            case EditorAction.Close:
                if (_session.Unsaved)
                {
                    _asking = true;
                    _focus = 1;
                }
                else _session.Close();
                break;
            case EditorAction.Leave: _session.Close(); break;
            case EditorAction.Stay:
                _asking = false;
                _focus = -1;
                break;
        }
    }

    private void Activate(EditorControl control)
    {
        switch (control.Kind)
        {
            case EditorControl.Kinds.Tool: _tool = EditorTool.All[control.Index]; break;
            case EditorControl.Kinds.FieldDown:
            case EditorControl.Kinds.FieldUp:
                _field = control.Index;
                Nudge(control.Kind == EditorControl.Kinds.FieldUp ? +1 : -1);
                break;
            case EditorControl.Kinds.Action: Do(_asking ? EditorButton.Question[control.Index].Action : EditorButton.Row[control.Index].Action); break;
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

    /// <summary>Enter or A on the ground: what a click at the cross does.</summary>
    private void AtCross()
    {
        if (_grabbing)
        {
            Grab();
            return;
        }
        ActOnGround(GroundUnder(Cross()));
    }

    /// <summary>G or X picks the chosen piece up, to follow the cross; again puts it down there.</summary>
    private void Grab()
    {
        if (_chosen is not { } piece) return;
        if (!_grabbing)
        {
            _grabbing = true;
            return;
        }
        _grabbing = false;
        Draft.Move(piece, Snapped(GroundUnder(Cross())));
    }

    private void Press(Vector2 pointer)
    {
        for (var i = 0; i < Controls.Count; i++)
            if (Raylib.CheckCollisionPointRec(pointer, Controls[i].Rect))
            {
                Activate(Controls[i]);
                return;
            }
        if (_asking || _naming != null || !InView(pointer)) return;
        _focus = -1;
        var at = GroundUnder(pointer);
        ActOnGround(at);
        _dragFrom = _chosen == null || _tool.Kind != null ? null : at;
    }

    private void ActOnGround(Vector2 at)
    {
        _grabbing = false;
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
        Refresh();
    }

    /// <summary>Whether the pointer is on the ground, not on a panel.</summary>
    private bool InView(Vector2 p) =>
        !Raylib.CheckCollisionPointRec(p, EditorDrawing.Palette(EditorTool.All.Length, _scale))
        && !Raylib.CheckCollisionPointRec(p, EditorDrawing.FieldsPanel(_fieldNames.Count, _field, _width, _height, _scale))
        && p.Y < EditorDrawing.BottomPanel(EditorTool.All.Length, _width, _height, _scale).Y;

    /// <summary>The middle of the ground between the panels, where the keys and the pad act.</summary>
    private Vector2 Cross() => new((230 * _scale + _width - 300 * _scale) / 2f, (_height - 150 * _scale) / 2f);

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
        if (_chosen == null) _grabbing = false;
        _fields.Clear();
        if (_chosen is { } chosen) _fields.AddRange(DraftFields.Of(Draft.EntryOf(chosen)));
        if (_field >= _fields.Count) _field = 0;
        // Built on a change, not per frame.
        _fieldNames.Clear();
        _fieldValues.Clear();
        foreach (var field in _fields)
        {
            _fieldNames.Add(Shown(field));
            _fieldValues.Add($"{Draft.NumberOf(_chosen!.Value, field):0.##}");
        }
        _scene.Show(Draft);
    }

    /// <summary>A field as the panel names it: the config's numbers without "config.".</summary>
    private static string Shown(string field) => field.StartsWith("config.", StringComparison.Ordinal) ? field["config.".Length..] : field;

    private static Vector2 Snapped(Vector2 p) => new(MathF.Round(p.X / Snap) * Snap, MathF.Round(p.Y / Snap) * Snap);

    /// <summary>The point of the ground (y = 0) under a screen pixel.</summary>
    private Vector2 GroundUnder(Vector2 pixel)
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
        EditorDrawing.Grid(view, width, height, GroundUnder(new Vector2(0, 0)), GroundUnder(new Vector2(width, height)), GridLine);
        foreach (var piece in _pieces)
            EditorDrawing.Mark(painter, view, width, height, Draft.PositionOf(piece), EditorDrawing.KindName(Draft.KindOf(piece)), piece == _chosen ? Chosen : Palette.Text);
        var problems = Draft.Problems;
        for (var i = 0; i < problems.Count; i++)
            if (problems[i].Piece is { } p)
                EditorDrawing.Problem(painter, view, width, height, Draft.PositionOf(p), problems[i].Message, ProblemRed);
        if (KeysShow && _focus < 0 && !_asking) EditorDrawing.Cross(painter, Cross(), _grabbing && _chosen is { } g ? EditorDrawing.KindName(Draft.KindOf(g)) : null);
        var hints = _device == InputDevice.Pointer ? EditorDrawing.Hints.None : _device == InputDevice.Gamepad ? EditorDrawing.Hints.Pad : EditorDrawing.Hints.Keys;
        EditorDrawing.Tools(painter, EditorTool.All, _tool, Draft.Name, hints);
        EditorDrawing.Fields(painter, _chosen == null ? null : Draft.KindOf(_chosen.Value), _fieldNames, _fieldValues, _field, width, height);
        EditorDrawing.Bottom(painter, EditorButton.Row, Draft, _session, width, height, ProblemRed, hints);
        Lay();
        if (_asking) EditorDrawing.Question(painter, "Leave without saving your changes?", EditorButton.Question, width, height);
        if (_naming != null) EditorDrawing.NameBox(painter, _naming, _session.Status, hints, width, height);
        if (KeysShow && (_focus >= 0 || _asking) && _focus < Controls.Count) UiPainter.Ring(Grown(Controls[_focus].Rect, 5 * _scale), Palette.Gold, 18 * _scale, 5 * _scale);
    }

    /// <summary>Where the controls are this frame, for the pointer and the focus of the next.</summary>
    private void Lay()
    {
        if (_naming != null)
        {
            _layout.All.Clear();
            return;
        }
        _layout.Lay(_asking, _fields.Count, _field, _width, _height, _scale);
        if (_focus >= Controls.Count) _focus = Controls.Count - 1;
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
