using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Editor;

/// <summary>
/// A hotel being built: the level file as JSON, changed only by the editor's actions, each of which can be undone
/// and redone. After every change the game's level rules run again and <see cref="Problems"/> lists what they refuse.
/// </summary>
public sealed class HotelDraft
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly PieceTemplates _templates;
    private readonly Stack<string> _undo = new();
    private readonly Stack<string> _redo = new();
    private JsonObject _level;

    private HotelDraft(JsonObject level, PieceTemplates templates)
    {
        _level = level;
        _templates = templates;
        Recheck();
    }

    /// <summary>The rules the hotel breaks now; empty when the game would load it.</summary>
    public IReadOnlyList<DraftProblem> Problems { get; private set; } = Array.Empty<DraftProblem>();

    /// <summary>Raised after every change, undo and redo, once the rules ran again.</summary>
    public event Action? Changed;

    public string Name => DraftJson.Text(_level["name"]) ?? "";

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>A new hotel: the first area's floor around the origin, the guests' spawn and remove points in front.</summary>
    public static HotelDraft New(string name, PieceTemplates templates)
    {
        var level = new JsonObject
        {
            ["name"] = name,
            ["levelView"] = new JsonObject { ["spawn"] = DraftJson.Point(new Vector2(0, -8.4f)), ["remove"] = DraftJson.Point(new Vector2(1.6f, -8.4f)) },
            ["look"] = templates.Look,
            ["areas"] = new JsonArray(DraftPlacing.FirstArea(new Vector2(0, -6),
                new JsonArray(new JsonObject { ["at"] = DraftJson.Point(new Vector2(0, -3)), ["size"] = new JsonArray(22, 12), ["corridor"] = false }))),
            ["rooms"] = new JsonArray(),
            ["toilets"] = new JsonArray(),
            ["utilities"] = new JsonArray(),
            ["cleaners"] = new JsonArray(),
            ["coins"] = new JsonArray(),
            ["elevators"] = new JsonArray(),
        };
        return new HotelDraft(level, templates);
    }

    /// <summary>
    /// A level file opened for editing (it may break rules; they show as problems). <paramref name="name"/>, when
    /// given, is the name it is saved under, whatever the file says.
    /// </summary>
    public static HotelDraft Open(string json, PieceTemplates templates, string? name = null)
    {
        var level = Read(json);
        if (name != null) level["name"] = name;
        return new HotelDraft(level, templates);
    }

    /// <summary>The level file's JSON object; <see cref="InvalidDataException"/> when the text holds none.</summary>
    public static JsonObject Read(string json)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not JSON ({e.Message})", e);
        }
        return node as JsonObject ?? throw new InvalidDataException("it holds no level (the file is not a JSON object)");
    }

    /// <summary>The level file as it would be saved.</summary>
    public string ToJson() => _level.ToJsonString(Indented);

    /// <summary>Every piece placed, in the file's order.</summary>
    public IEnumerable<PieceRef> Pieces()
    {
        foreach (var list in DraftLists.Entries)
            if (_level[list] is JsonArray a)
                for (var i = 0; i < a.Count; i++)
                {
                    yield return new PieceRef(list, i);
                    if (list != "areas") continue;
                    foreach (var part in DraftLists.AreaParts)
                        if (DraftJson.Child(a[i], part) is JsonArray parts)
                            for (var k = 0; k < parts.Count; k++) yield return new PieceRef(list, i, part, k);
                }
        if (_level["reception"] != null) yield return PieceRef.Reception;
        yield return PieceRef.Spawn;
        yield return PieceRef.Remove;
    }

    public PieceKind KindOf(PieceRef piece) => DraftLists.KindOf(piece, Node(piece));

    /// <summary>Where the piece stands on the ground (a wall's middle, an area's purchase spot).</summary>
    public Vector2 PositionOf(PieceRef piece)
    {
        var node = Node(piece);
        if (node is JsonArray) return DraftJson.ReadPoint(node);
        if (DraftJson.Child(node, "at") is { } at) return DraftJson.ReadPoint(at);
        if (DraftJson.Child(node, "spot") is { } spot) return DraftJson.ReadPoint(spot);
        return (DraftJson.ReadPoint(DraftJson.Child(node, "from")) + DraftJson.ReadPoint(DraftJson.Child(node, "to"))) / 2f;
    }

    /// <summary>A copy of the piece's entry, for the numbers panel to read.</summary>
    public JsonNode? EntryOf(PieceRef piece) => Node(piece)?.DeepClone();

    /// <summary>Places a new piece; floors and walls go to the area whose floor is under them (else the last area).</summary>
    public PieceRef Place(PieceKind kind, Vector2 at)
    {
        PieceRef placed = default;
        Edit(() => placed = DraftPlacing.Place(_level, _templates, kind, at));
        return placed;
    }

    public void Move(PieceRef piece, Vector2 to)
    {
        var delta = to - PositionOf(piece);
        Edit(() =>
        {
            if (Node(piece) is JsonObject o) DraftEdits.Shift(o, delta);
            else SetNode(piece, DraftJson.Point(to));
        });
    }

    public void Rotate(PieceRef piece)
    {
        var pivot = PositionOf(piece);
        Edit(() =>
        {
            if (Node(piece) is JsonObject o) DraftEdits.Turn(o, pivot);
        });
    }

    /// <summary>Removes a piece; the spawn and remove points cannot go, every hotel needs them.</summary>
    public void Delete(PieceRef piece)
    {
        if (piece == PieceRef.Spawn || piece == PieceRef.Remove) return;
        Edit(() =>
        {
            if (piece == PieceRef.Reception) _level.Remove("reception");
            else if (ListOf(piece) is { } list && Index(piece) is var i && i >= 0 && i < list.Count) list.RemoveAt(i);
        });
    }

    /// <summary>Sets one number of a piece ("config.stayFee", "config.lvls[1].price", "beds").</summary>
    public void SetNumber(PieceRef piece, string field, double value)
    {
        if (Node(piece) is not JsonObject entry || !DraftJson.Find(entry, field, out var parent, out var key))
            throw new ArgumentException($"{piece} has no number {field}", nameof(field));
        // Checked before the edit: a draft holding one could never be written out again, not even to undo it.
        if (!double.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"{piece} {field} must be a finite number");
        Edit(() => DraftJson.Set(parent, key, JsonValue.Create(value)));
    }

    public double? NumberOf(PieceRef piece, string field) =>
        Node(piece) is JsonObject entry && DraftJson.Find(entry, field, out var parent, out var key) && DraftJson.Get(parent, key) is { } v
            ? DraftJson.Value(v) : null;

    /// <summary>Gives the hotel a new name (the caller checks it can name a file).</summary>
    public void Rename(string name) => Edit(() => _level["name"] = name);

    public void Undo() => Step(_undo, _redo);

    public void Redo() => Step(_redo, _undo);

    private void Step(Stack<string> from, Stack<string> to)
    {
        if (from.Count == 0) return;
        to.Push(_level.ToJsonString());
        _level = JsonNode.Parse(from.Pop())!.AsObject();
        Recheck();
    }

    private void Edit(Action change)
    {
        var before = _level.ToJsonString();
        change();
        _undo.Push(before);
        _redo.Clear();
        Recheck();
    }

    private void Recheck()
    {
        Problems = DraftChecker.Check(_level.ToJsonString(), Name.Length == 0 ? "hotel" : Name);
        Changed?.Invoke();
    }

    private JsonArray? ListOf(PieceRef piece)
    {
        var list = _level[piece.List] as JsonArray;
        return piece.IsPart ? DraftJson.Child(list != null && piece.Index < list.Count ? list[piece.Index] : null, piece.PartList!) as JsonArray : list;
    }

    private JsonNode? Node(PieceRef piece)
    {
        if (piece == PieceRef.Reception) return _level["reception"];
        if (piece == PieceRef.Spawn || piece == PieceRef.Remove) return DraftJson.Child(_level["levelView"], piece.List);
        var list = ListOf(piece);
        var i = Index(piece);
        return list != null && i >= 0 && i < list.Count ? list[i] : null;
    }

    private void SetNode(PieceRef piece, JsonNode value)
    {
        if (piece == PieceRef.Spawn || piece == PieceRef.Remove) { if (_level["levelView"] is JsonObject view) view[piece.List] = value; }
        else if (ListOf(piece) is { } list) list[Index(piece)] = value;
    }

    private static int Index(PieceRef piece) => piece.IsPart ? piece.Part : piece.Index;
}
