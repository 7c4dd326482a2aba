using Core;
using Platform;

namespace Game;

/// <summary>
/// The root view of a hotel level: where guests appear and leave, and how much progress each hotel level's
/// facilities can award, which sets the hotel's level thresholds.
/// </summary>
public sealed class LevelView : BehaviourComponent
{
    private Transform? _unitSpawnPoint;
    private Transform? _unitRemovePoint;
    private readonly Dictionary<int, int> _progressMaxMap = new();

    public void InitPoints(Transform unitSpawnPoint, Transform unitRemovePoint)
    {
        _unitSpawnPoint = unitSpawnPoint;
        _unitRemovePoint = unitRemovePoint;
    }

    /// <summary>The floor's pattern per hotel level, from level 1, as the level file gives them.</summary>
    public IReadOnlyList<string> FloorTextures { get; private set; } = Array.Empty<string>();

    public void InitFloorTextures(string[] textures) => FloorTextures = textures;

    public Transform UnitSpawnPoint => _unitSpawnPoint ?? Transform;

    public Transform UnitRemovePoint => _unitRemovePoint ?? Transform;

    /// <summary>One level per area plus the first.</summary>
    public int MaxLevels => _progressMaxMap.Count + 1;

    /// <summary>Opens the progress bucket of hotel level <paramref name="lvl"/> (an area's number).</summary>
    public void AddLvl(int lvl) => _progressMaxMap.TryAdd(lvl, 0);

    public void AddReward(int lvl, int reward)
    {
        if (!_progressMaxMap.TryGetValue(lvl, out var total))
        {
            Log.Error("Error. Area " + lvl + " not found");
            return;
        }
        _progressMaxMap[lvl] = total + reward;
    }

    /// <summary>The cumulative progress at which the hotel leaves level <paramref name="currentLvl"/>.</summary>
    public int MaxProgress(int currentLvl)
    {
        var sum = 0;
        foreach (var (lvl, total) in _progressMaxMap)
            if (lvl <= currentLvl) sum += total;
        return sum;
    }
}
