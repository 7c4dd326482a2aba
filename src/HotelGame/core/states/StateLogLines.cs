using Platform;

namespace Game.Core;

/// <summary>
/// The log's lines that name a state class ("Change state X", "X This State IS"), each built once per runtime:
/// guests, bills and the player switch states every few frames, and a line built anew each time was garbage.
/// </summary>
public static class StateLogLines
{
    private static readonly PerRuntime<Dictionary<Type, string>> ChangeLines = new();
    private static readonly PerRuntime<Dictionary<Type, string>> CurrentLines = new();

    public static string Change(Type state) => Of(ChangeLines, state, "Change state ", "");

    public static string Current(Type state) => Of(CurrentLines, state, "", " This State IS");

    private static string Of(PerRuntime<Dictionary<Type, string>> lines, Type state, string before, string after)
    {
        if (!Runtime.HasCurrent) return before + state.Name + after;
        var known = lines.Value;
        if (known == null) lines.Value = known = new Dictionary<Type, string>();
        if (!known.TryGetValue(state, out var line)) known.Add(state, line = before + state.Name + after);
        return line;
    }
}
