/*
 * Keeps the credits as pairs of a heading and its lines, and joins them once into a single string
 * with bold tags around the headings.
 */
namespace Vexar.Core.Ui;

/// <summary>The words of the credits screen: sections of a bold heading and one line for each entry.</summary>
public static class CreditsText
{
    /// <summary>
    /// The order here is the order in the text. Keep this field above Text: static initialisers run
    /// from top to bottom, and Text would otherwise read a null array.
    /// </summary>
    private static readonly (string Heading, string[] Lines)[] Sections =
    [
        ("Vexar", ["Made by its own small coven, with every picture, shape and sound of the game drawn by code."]),
        (
            "Window, sound and input",
            ["ppy.SDL3-CS, bindings of SDL3 (MIT; SDL itself under the zlib licence)", "Silk.NET.OpenGL (MIT)"]
        ),
        (
            "Pictures and type",
            [
                "SkiaSharp (MIT; Skia under the BSD 3-clause licence)",
                "Svg.Skia and its parts (MIT; Svg.Custom under the Microsoft Public Licence)",
                "ExCSS, which reads the styles of the pictures (MIT)",
                "HarfBuzzSharp and SkiaSharp.HarfBuzz, which shape text (MIT)",
                "Open Sans, from Uno.Fonts.OpenSans (Apache 2.0)",
            ]
        ),
        ("Bodies in motion", ["Jitter2 (MIT)"]),
        ("Maps", ["NetTopologySuite (BSD 3-clause)"]),
        (
            "Data and the server",
            [
                "Newtonsoft.Json (MIT)",
                "ASP.NET Core and .NET (MIT)",
                "Microsoft.Data.Sqlite (MIT; SQLite itself in the public domain)",
                "SQLitePCLRaw, which carries SQLite (Apache 2.0)",
                "Unicode's table of letters that look alike, which keeps names apart (Unicode licence)",
                "System.CommandLine (MIT)",
            ]
        ),
        ("Thanks", ["To everyone who played it before it was ready."]),
    ];

    /// <summary>
    /// Worked out once and then kept. Lines are parted by one break and sections by two, so Maps
    /// gives its heading, its single line and then an empty line before the next heading. Nothing
    /// follows the last section.
    /// </summary>
    public static string Text { get; } =
        string.Join(
            "\n\n",
            Sections.Select(section => $"<b>{section.Heading}</b>\n" + string.Join("\n", section.Lines))
        );
}
