using SkiaSharp;

namespace Vexar.Engine;

/// <summary>
/// The typefaces installed on the machine, looked through for a character that the game's own typeface lacks. They are
/// read from the usual font folders only when such a character first comes, one file at a time until one has it.
/// </summary>
internal static class SystemTypefaces
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];
    private static readonly List<SKTypeface> Loaded = [];
    private static string[]? _files;
    private static int _nextFile;

    /// <summary>The first installed typeface with a glyph for the character, or none.</summary>
    public static SKTypeface? For(int codePoint)
    {
        foreach (var typeface in Loaded)
            if (Has(typeface, codePoint))
                return typeface;
        _files ??= Find();
        while (_nextFile < _files.Length)
        {
            if (Load(_files[_nextFile++]) is not { } typeface)
                continue;
            Loaded.Add(typeface);
            if (Has(typeface, codePoint))
                return typeface;
        }
        return null;
    }

    private static bool Has(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.GetGlyph(codePoint) != 0;
    }

    private static SKTypeface? Load(string file)
    {
        try
        {
            return SKTypeface.FromFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    // Plain sans faces first, so that a stand-in looks as much like the game's own as the machine allows; in a fixed
    // order, so that the same machine always picks the same one.
    private static string[] Find() =>
        [
            .. Folders()
                .Where(Directory.Exists)
                .SelectMany(folder => SafeFiles(folder))
                .Where(file => Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                .OrderBy(Rank)
                .ThenBy(Path.GetFileName, StringComparer.Ordinal),
        ];

    private static int Rank(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        bool Says(string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
        return Says("Mono") || Says("Serif") || Says("Italic") || Says("Oblique") ? 2
            : Says("Sans") ? 0
            : 1;
    }

    private static IEnumerable<string> SafeFiles(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return
            [
                Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(
                    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                    "Microsoft",
                    "Windows",
                    "Fonts"
                ),
            ];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        return
        [
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            Path.Combine(home, ".local", "share", "fonts"),
            Path.Combine(home, ".fonts"),
        ];
    }
}
