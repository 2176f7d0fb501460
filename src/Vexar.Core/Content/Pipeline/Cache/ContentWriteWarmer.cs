namespace Vexar.Core.Content;

/// <summary>
/// Readies, on a thread of its own, the writing of each type of content that the repository holds, while the start
/// waits for the server. The JSON library builds the code that reads each member of a class the first time that it
/// writes one; the cache is written again, type by type, after every log-in's pull, and those first writes came to
/// some 150 ms of the saved log-in's way to the map, one type of hexes alone most of it. Each type is written here
/// once into nothing. It only fills the library's caches, so the game writes the same whether it has finished or not.
/// </summary>
public static class ContentWriteWarmer
{
    /// <summary>Takes each type's records now, on the caller's thread, and writes them on the warmer's.</summary>
    public static void Start(IContentTypes types, IContentRepo repo)
    {
        // Taken here, since the repository is filed on the main thread; the records themselves are only read.
        List<IContentModel[]> held = [];
        foreach (var info in types.AllInfo)
            if (repo.GetAll(info.ContentType).ToArray() is { Length: > 0 } records)
                held.Add(records);
        // The longest first, as the pull's writes wait for the longest of them.
        held.Sort((a, b) => b.Length.CompareTo(a.Length));
        new Thread(() => Warm(held))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Content write warmer",
        }.StartAside();
    }

    private static void Warm(List<IContentModel[]> held)
    {
        var serializer = JsonSerializer.CreateDefault(AppConsts.DefaultJsonSettings);
        foreach (var records in held)
        {
            try
            {
                using var sink = new JsonTextWriter(TextWriter.Null);
                serializer.Serialize(sink, records);
            }
            catch (Exception)
            {
                // A type that cannot be written here is readied by its first write, as it would be without this.
                // Nothing is logged, as this thread keeps no step with the frames.
            }
        }
    }
}
