/*
 * Key queries go to the current runtime's KeyboardState, looked up anew on each call; names are
 * first parsed into keys.
 */
namespace Platform;

/// <summary>Static view of the current runtime's keyboard.</summary>
public static class Input
{
    private static KeyboardState Keys => Runtime.Current.Keys;

    public static bool GetKey(Key key) => Keys.GetKey(key);

    public static bool GetKeyDown(Key key) => Keys.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Keys.GetKeyUp(key);

    /// <summary>
    /// Parsing ignores case and maps a single digit by offset: "3" gives Key.Alpha0 + 3; an unknown
    /// name throws instead of reading as not held.
    /// </summary>
    public static bool GetKey(string name) => Keys.GetKey(KeyboardState.Parse(name));

    public static bool GetKeyDown(string name) => Keys.GetKeyDown(KeyboardState.Parse(name));
}
