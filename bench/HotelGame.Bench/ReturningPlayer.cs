using Platform;

namespace HotelGame.Bench;

/// <summary>
/// The store of a player past the guided first steps: on a fresh store the tutorial holds the first guest at the
/// reception and hides the first room's purchase spot, which a benchmark of a busy or paying hotel must not measure.
/// </summary>
public static class ReturningPlayer
{
    public static MemoryPreferenceStore Store()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(TutorialManagement.Tutorial1Key, 1);
        store.SetInt(checkplayer.CashdoneKey, 1);
        store.SetInt(TutorialManagement.CleanArrowKey, 1);
        store.SetInt(TutorialManagement.BuyRoomKey, 1);
        return store;
    }
}
