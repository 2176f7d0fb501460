namespace Vexar.Core.Web;

/// <summary>A file in the logs folder that takes events as lines of JSON. Nothing leaves the machine.</summary>
internal static class LocalEventLog
{
    public const string FileName = "analytics.log";
    private const long LargestSize = 1 << 20;

    public static void Append(string service, string eventName, object? data = null)
    {
        var path = GameFolders.Current.Logs.PathOf(FileName);
        // A folder in its place would refuse every event, each with a warning, appending to a pipe would wait until
        // something read it, and appending through a link would add the events to whatever file it leads to: each is
        // moved out of the way once, and the events go on in a file of their own.
        if (
            Directory.Exists(path)
            || DataFolder.IsNeitherFileNorFolder(path)
            || new FileInfo(path).LinkTarget is not null
        )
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
