using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

// Writes the server's table of letters that look like others, taken from the spoof checker of the ICU library that is
// installed on this machine: each letter maps to the decomposed form of the letter or letters it is mistaken for, as
// Unicode's confusables data gives them. Run it again when the machine's ICU moves to a new Unicode version:
//
//     dotnet run --project tools/Vexar.Confusables -- src/Vexar.Server/Accounts/Confusables.txt

if (args is not [var output])
{
    Console.Error.WriteLine("Give the file to write.");
    return 2;
}
using var icu = Icu.Open();
var lines = new List<string>
{
    "# Letters that look like others, and the letters they look like: Unicode's confusable prototypes (UTS 39).",
    $"# Taken from the spoof checker of ICU {icu.Version}, Unicode {icu.UnicodeVersion}, by tools/Vexar.Confusables.",
    "# Only letters that decomposition leaves as they are; each maps to its prototype, decomposed.",
    "# letter;prototype, in hexadecimal code points",
};
for (var value = 0; value <= 0x10FFFF; value++)
{
    // Nothing maps a letter that has not been given out, and the runtime will not decompose one.
    if (!Rune.IsValid(value) || Rune.GetUnicodeCategory(new Rune(value)) == UnicodeCategory.OtherNotAssigned)
        continue;
    var letter = char.ConvertFromUtf32(value);
    // A name is decomposed before it is looked up, so a letter that decomposes into others never comes to the table.
    if (letter.Normalize(NormalizationForm.FormD) != letter)
        continue;
    var looks = icu.Skeleton(letter);
    if (looks != letter)
        lines.Add($"{value:X4};{string.Join(' ', looks.EnumerateRunes().Select(rune => $"{rune.Value:X4}"))}");
}
File.WriteAllLines(output, lines);
Console.WriteLine($"{lines.Count - 4} letters written to {output}.");
return 0;

/// <summary>The few calls into ICU that the table needs. Its exported names carry its major version.</summary>
internal sealed class Icu : IDisposable
{
    private delegate IntPtr OpenChecker(ref int status);
    private delegate void CloseChecker(IntPtr checker);
    private delegate int GetSkeleton(
        IntPtr checker,
        uint type,
        [MarshalAs(UnmanagedType.LPWStr)] string id,
        int length,
        [Out] ushort[] destination,
        int capacity,
        ref int status
    );
    private delegate void GetVersion([Out] byte[] version);

    private readonly IntPtr _common;
    private readonly IntPtr _international;
    private readonly IntPtr _checker;
    private readonly CloseChecker _close;
    private readonly GetSkeleton _skeleton;

    private Icu(IntPtr common, IntPtr international, int major)
    {
        (_common, _international) = (common, international);
        T Export<T>(IntPtr library, string name)
            where T : Delegate =>
            Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, $"{name}_{major}"));

        var status = 0;
        _checker = Export<OpenChecker>(international, "uspoof_open")(ref status);
        if (status > 0)
            throw new InvalidOperationException($"ICU's spoof checker would not open (error {status}).");
        _close = Export<CloseChecker>(international, "uspoof_close");
        _skeleton = Export<GetSkeleton>(international, "uspoof_getSkeleton");
        Version = Read(Export<GetVersion>(common, "u_getVersion"));
        UnicodeVersion = Read(Export<GetVersion>(common, "u_getUnicodeVersion"));

        static string Read(GetVersion get)
        {
            var parts = new byte[4];
            get(parts);
            return parts[2] == 0 ? $"{parts[0]}.{parts[1]}" : $"{parts[0]}.{parts[1]}.{parts[2]}";
        }
    }

    public string Version { get; }
    public string UnicodeVersion { get; }

    /// <summary>The newest ICU installed; its libraries are named by their major version.</summary>
    public static Icu Open()
    {
        for (var major = 99; major >= 50; major--)
            if (
                NativeLibrary.TryLoad($"libicuuc.so.{major}", out var common)
                && NativeLibrary.TryLoad($"libicui18n.so.{major}", out var international)
            )
                return new(common, international, major);
        throw new InvalidOperationException("No ICU library is installed: install libicu.");
    }

    public string Skeleton(string text)
    {
        var destination = new ushort[64];
        var status = 0;
        var length = _skeleton(_checker, 0, text, text.Length, destination, destination.Length, ref status);
        if (status > 0)
            throw new InvalidOperationException(
                $"ICU could not make the skeleton of U+{char.ConvertToUtf32(text, 0):X4}."
            );
        return new([.. destination.Take(length).Select(unit => (char)unit)]);
    }

    public void Dispose()
    {
        _close(_checker);
        NativeLibrary.Free(_international);
        NativeLibrary.Free(_common);
    }
}
