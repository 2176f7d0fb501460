namespace Vexar.Desktop;

/// <summary>Keeps other copies of the game out of a data folder. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "vexar.lock";

    private readonly FileStream _file;

    /// <exception cref="DataFolderUnavailableException">The folder cannot be written, or another copy is using it.</exception>
    public DataFolderLock(string path)
    {
        try
        {
            Folder = new(path);
            _file = new(
                Folder.PathOf(FileName),
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.None
            );
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException && Directory.Exists(Path.Combine(path, FileName)))
        {
            throw new DataFolderUnavailableException(
                $"'{Path.Combine(path, FileName)}' is a folder, where the game keeps its lock. Move it away, or choose another folder with --data."
            );
        }
        catch (IOException) when (File.Exists(Path.Combine(path, FileName)))
        {
            throw new DataFolderUnavailableException(
                $"Another copy of Vexar is using the data folder '{path}'. Close it, or choose another folder with --data.",
                isTaken: true
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderUnavailableException(
                $"The data folder '{path}' cannot be written: {e.Message} Choose another with --data."
            );
        }
    }

    public DataFolder Folder { get; }

    public void Dispose() => _file.Dispose();
}

/// <summary>Says in one line why a data folder cannot be used.</summary>
/// <param name="isTaken">Another copy of the game is using the folder.</param>
public sealed class DataFolderUnavailableException(string message, bool isTaken = false) : Exception(message)
{
    /// <summary>Another copy of the game is using the folder.</summary>
    public bool IsTaken => isTaken;
}
