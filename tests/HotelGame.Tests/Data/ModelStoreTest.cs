using Game;
using Game.Config;
using Platform;

namespace HotelGame.Tests.Data;

/// <summary>A current runtime over a store in memory, its log captured, and a small configuration (25 cash, hotel 1, 4 rolls).</summary>
public abstract class ModelStoreTest : IDisposable
{
    private readonly LogScope _logScope;
    protected readonly Runtime _runtime = new Runtime().MakeCurrent();
    protected readonly MemoryPreferenceStore _store = new();
    protected readonly MemoryLogSink _log = new();
    protected readonly GameConfig _config = GameConfig.Parse("""{ "defaultCash": 25, "defaultHotel": 1, "toiletVisitsCountMax": 3, "inventoryMax": 4 }""", "GameConfig.json");

    protected ModelStoreTest()
    {
        _runtime.Preferences = _store;
        _logScope = RuntimeLog.Capture(_log);
    }

    public void Dispose()
    {
        _logScope.Dispose();
        _runtime.Dispose();
    }
}
