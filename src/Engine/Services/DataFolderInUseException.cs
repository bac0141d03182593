namespace Roadworthy.Engine;

/// <summary>Another copy of the game holds the data folder: two copies saving over each other would lose purchases.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"The data folder {folder} is in use by another copy of the game.")
{
    public string Folder { get; } = folder;
}
