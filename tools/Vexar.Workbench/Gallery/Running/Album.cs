namespace Vexar.Workbench;

/// <summary>Saves the pictures of one run as numbered PNG files, in place of those of an earlier run.</summary>
internal sealed class Album
{
    private readonly string _title;

    public Album(DirectoryInfo folder, string title)
    {
        (Folder, _title) = (folder, title);
        folder.Create();
        foreach (var stale in Files)
            stale.Delete();
    }

    public DirectoryInfo Folder { get; }

    public FileInfo[] Files =>
        [.. Folder.GetFiles($"{_title}.*.png").OrderBy(file => file.Name, StringComparer.Ordinal)];

    public void Add(string name, PixelTexture picture)
    {
        var safeName = string.Concat(name.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));
        File.WriteAllBytes(
            Path.Combine(Folder.FullName, $"{_title}.{Files.Length + 1:000}-{safeName}.png"),
            picture.EncodePng()
        );
    }
}
