using System.Numerics;
using System.Text.Json.Serialization;
using Game.Level.Area;
using Game.Level.Cleaner;
using Game.Level.Elevator;
using Game.Level.Reception;
using Game.Level.Room;
using Game.Level.Toilet;
using Game.Level.Utility;

namespace Game.Level.Loading;

/// <summary>
/// One hotel as the designer wrote it: where the guests come and go, how it looks, and its entries. Each entry
/// places one facility whose shape is defined once in code, so a room is a position, a turn and its numbers.
/// </summary>
public sealed class LevelFile
{
    /// <summary>The file the level came from, as named in messages (not part of the JSON).</summary>
    [JsonIgnore]
    public string FileName { get; internal set; } = "level";

    /// <summary>The hotel's display name.</summary>
    public string Name { get; init; } = "";

    public LevelViewEntry? LevelView { get; init; }

    public LevelLook Look { get; init; } = new();

    public AreaEntry[] Areas { get; init; } = Array.Empty<AreaEntry>();

    public RoomEntry[] Rooms { get; init; } = Array.Empty<RoomEntry>();

    public ToiletEntry[] Toilets { get; init; } = Array.Empty<ToiletEntry>();

    public UtilityEntry[] Utilities { get; init; } = Array.Empty<UtilityEntry>();

    public CleanerEntry[] Cleaners { get; init; } = Array.Empty<CleanerEntry>();

    public ReceptionEntry? Reception { get; init; }

    public ElevatorEntry[] Elevators { get; init; } = Array.Empty<ElevatorEntry>();

    /// <summary>Where bonus coins lie on the floor at the start of each visit; the cash magnet pulls them in.</summary>
    public Vector2[] Coins { get; init; } = Array.Empty<Vector2>();

    /// <summary>What lies around the building beyond the grass, pavement and street every hotel gets: a beach, a pool, palms.</summary>
    public OutsideEntry[] Outside { get; init; } = Array.Empty<OutsideEntry>();

    /// <summary>
    /// Set once a build of the level passed every check; later builds of the same level skip the walkable-surface
    /// check, which paints and floods two grids of the whole hotel and would otherwise land in the frame it loads.
    /// </summary>
    [JsonIgnore]
    public bool Verified { get; internal set; }

    /// <summary>Hotel levels the level can reach: one per area, plus the first.</summary>
    [JsonIgnore]
    public int MaxLevels => Areas.Length + 1;
}
