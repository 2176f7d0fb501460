namespace Vexar.Core.Tests;

public sealed class WallpaperTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public WallpaperTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_wallpaper_draws_with_the_shared_material_it_is_given_and_with_its_own_when_given_none()
    {
        var template = _stage.Views.PopUpWallpaperNebula;
        var shared = template._wallpaper.Material!.Copy();
        _stage.Ui.Do(template, new PopUpWallpaperViewController.Model(shared.Some()), UiSortLayer.PopUp);
        _host.StepFor(0.5f);
        var view = Assert.Single(Scenes.FindAll<PopUpWallpaperViewController>());
        var own = template._wallpaper.Material;

        Assert.Same(shared, view._wallpaper.Material);
        view.Set(new(Option<Material>.None));
        Assert.Same(own, view._wallpaper.Material);
    }
}
