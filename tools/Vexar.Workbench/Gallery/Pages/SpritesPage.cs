/*
 * Draws the names in Sprites.Names on grids of up to sixty, each grid through its own Easel.Show
 * call, which takes one picture and destroys the canvas.
 */
namespace Vexar.Workbench;

/// <summary>Every sprite, over its name.</summary>
internal sealed class SpritesPage : GalleryPage
{
    private const int Columns = 6;
    private const int Rows = 10;

    public override void Draw(ScenarioRun run)
    {
        var easel = new Easel(run);
        // Chunk leaves the remainder to the last picture: 130 names would give pictures of 60, 60
        // and 10, titled sprites 1 to sprites 3.
        foreach (var (index, names) in Sprites.Names.Chunk(Columns * Rows).Index())
            easel.Show(
                $"sprites {index + 1}",
                root =>
                {
                    var grid = root.Picture(null, Theme.Panel)
                        .Grid(Columns, cell: 176, gap: 4)
                        .Covering(new Padding(0, Theme.Margin));
                    foreach (var name in names)
                    {
                        var cell = grid.Box();
                        cell.Icon(name).At(Alignment.Top, 112, 112);
                        cell.Label(name.Replace('_', ' '), 21, Alignment.Top)
                            .Colored(Theme.Faint)
                            .Across(Alignment.Bottom, 60);
                    }
                }
            );
    }
}
