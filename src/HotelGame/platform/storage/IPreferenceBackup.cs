namespace Platform;

/// <summary>A preference store that can keep a copy of everything it holds, before the game has to wipe it.</summary>
public interface IPreferenceBackup
{
    /// <summary>Copies the whole store aside and returns where the copy is; throws when no copy could be made.</summary>
    string CopyAside();
}
