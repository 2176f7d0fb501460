namespace Vexar.Core.Web;

/// <summary>A file in the logs folder that takes events as lines of JSON. Nothing leaves the machine.</summary>
internal static class LocalEventLog
{
    public const string FileName = "analytics.log";
    private const long LargestSize = 1 << 20;

    public static void Append(string service, string eventName, object? data = null)
    {
        var path = GameFolders.Current.Logs.PathOf(FileName);
        // A folder in its place would refuse every event, each with a warning, and appending to a pipe would wait until
        // something read it: either is moved out of the way once, and the events go on in a file of their own.
        if (Directory.Exists(path) || DataFolder.IsNeitherFileNorFolder(path))
            Log.Warning($"'{path}' is not a file. {DataFolder.SetAside(path)}");
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
                File.Move(path, $"{path}.old", overwrite: true);
            File.AppendAllLines(
                path,
                [
                    JsonConvert.SerializeObject(
                        new
                        {
                            time = WallClock.UtcNow,
                            service,
                            eventName,
                            data,
                        }
                    ),
                ]
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write to '{path}': {e.Message}");
        }
    }
}
