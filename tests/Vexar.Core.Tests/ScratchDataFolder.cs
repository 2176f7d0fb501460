namespace Vexar.Core.Tests;

/// <summary>
/// An empty folder that a test makes this run's data folder, with a host of its own. Afterwards the folders in use
/// before come back, and with them a store that keeps nothing: one read from this folder would outlive it, and have
/// later tests save their preferences into a folder that is gone.
/// </summary>
internal sealed class ScratchDataFolder : IDisposable
{
    private readonly GameFolders _before = GameFolders.Current;

    public ScratchDataFolder(string name)
    {
        Folder = Directory.CreateTempSubdirectory(name);
        DataFolder.Use(Folder.FullName);
    }

    public HeadlessHost Host { get; private set; } = new();

    public DirectoryInfo Folder { get; }

    /// <summary>Starts again on the same folder, as the game does: a new host, and the preferences read from disk.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = new();
        DataFolder.Use(Folder.FullName);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameFolders.Use(_before);
        PreferenceStore.Current = new();
        Folder.Delete(recursive: true);
    }
}
