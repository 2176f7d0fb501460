namespace Vexar.Core.Tests;

public sealed class BsTileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_material_switch_without_its_renderer_says_so_and_leaves_the_tile_be()
    {
        var tile = new SceneObject("tile").Add<BsTile>();
        var materials = tile.SceneObject.Add<BsTileMatSwitchByEvenOdd>(component => component._tile = tile);

        materials.RefreshForNewTile();
        materials.Reset();

        Assert.All(
            _host.Errors,
            error => Assert.Equal("BsTileMatSwitchByEvenOdd::OnTileIsEvenChanged _renderer is null", error.Message)
        );
        Assert.NotEmpty(_host.Errors);
    }
}
