namespace Roadworthy.Engine;

/// <summary>
/// The data folder can be written in but not locked: a second copy of the game could then save over this one's
/// purchases unnoticed, so the game does not play there.
/// </summary>
public sealed class DataFolderUnlockableException(string folder, string reason)
    : IOException($"The data folder {folder} cannot be locked against a second copy of the game ({reason}).")
{
    public string Folder { get; } = folder;
    public string Reason { get; } = reason;
}
