namespace Vexar.Core.Content;

/// <summary>Finds the folder whose files survive a restart.</summary>
public interface IPathResolver
{
    void Initialize();
    string GetPersistentDataPath();
}

/// <summary>Asks for the folder once, so that worker threads need not.</summary>
public class PlayModePathResolver : IPathResolver
{
    private string? _path;

    public void Initialize() => _path = GameFolders.Current.Cache.FullPath;

    public string GetPersistentDataPath() =>
        _path ?? throw new InvalidOperationException("The path resolver has not been initialised.");
}

/// <summary>Asks for the folder each time.</summary>
public class EditorPathResolver : IPathResolver
{
    public void Initialize() { }

    public string GetPersistentDataPath() => GameFolders.Current.Cache.FullPath;
}
