/*
 * Writes the game's logo into an icon theme's folder, as a PNG for each side and as the drawing
 * itself. Both land in an apps folder under the name that the command was given. Missing folders
 * are created, and files of the same name are replaced.
 */
using System.CommandLine;

namespace Vexar.Workbench;

/// <summary>The <c>icons</c> command: the game's icon for a desktop's menus, drawn from the logo at the usual sizes.</summary>
internal sealed class IconsVerb : IVerb
{
    private const string Logo = "logo_vexar";

    /// <summary>
    /// Each side in pixels also names its folder, so a new entry here adds both a picture and a
    /// folder.
    /// </summary>
    private static readonly int[] Sides = [16, 24, 32, 48, 64, 128, 256, 512];

    private readonly Argument<DirectoryInfo> _folder = new("folder")
    {
        Description = "The icon theme's folder, such as share/icons/hicolor.",
    };

    private readonly Argument<string> _name = new("name") { Description = "The icon's name, without an extension." };

    public Command CreateCommand()
    {
        var command = new Command("icons", "Draws the game's icon at each usual size, and copies its drawing.")
        {
            _folder,
            _name,
        };
        command.SetAction(arguments => Write(arguments.GetRequiredValue(_folder), arguments.GetRequiredValue(_name)));
        return command;
    }

    private static int Write(DirectoryInfo folder, string name)
    {
        foreach (var side in Sides)
        {
            // For side 48 and the name demo the picture goes to 48x48/apps/demo.png.
            var apps = Directory.CreateDirectory(Path.Combine(folder.FullName, $"{side}x{side}", "apps"));
            File.WriteAllBytes(Path.Combine(apps.FullName, $"{name}.png"), Sprites.Render(Logo, side).EncodePng());
        }
        var scalable = Directory.CreateDirectory(Path.Combine(folder.FullName, "scalable", "apps"));
        // The drawing is copied byte for byte, not rendered. Both streams are closed before
        // success is reported, so the copy is complete by then.
        using (var drawing = Sprites.Open(Logo))
        using (var copy = File.Create(Path.Combine(scalable.FullName, $"{name}.svg")))
            drawing.CopyTo(copy);
        Console.WriteLine($"Wrote {Sides.Length} sizes and the drawing of {name} to {folder.FullName}");
        return 0;
    }
}
