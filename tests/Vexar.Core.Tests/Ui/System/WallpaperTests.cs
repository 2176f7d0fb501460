/*
 * Checks which material an open wallpaper view draws with, and which of the tokens handed out for
 * it can close it. The first test opens the view straight through the stage's UI and sets its
 * model again while it is live. The second drives SharedWallpaperUiSystem by hand, so it runs both
 * init passes before the first opening and then calls Update itself after each host step.
 * Materials are compared by reference throughout, since the tests are about which instance is in
 * use.
 */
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
        // A copy is a different instance from the template's material, so the reference checks
        // below can tell the two apart.
        var shared = template._wallpaper.Material!.Copy();
        _stage.Ui.Do(template, new PopUpWallpaperViewController.Model(shared.Some()), UiSortLayer.PopUp);
        _host.StepFor(0.5f);
        var view = Assert.Single(Scenes.FindAll<PopUpWallpaperViewController>());
        var own = template._wallpaper.Material;

        Assert.Same(shared, view._wallpaper.Material);
        // Set runs on the view that is already open and holds the shared material, so this also
        // shows that the earlier material does not stick.
        view.Set(new(Option<Material>.None));
        Assert.Same(own, view._wallpaper.Material);
    }

    // The wallpaper shows at once. Only the first opening's token or the system closes it, and a close already asked for
    // still happens.
    [Fact]
    public void An_open_wallpaper_answers_another_opening_with_a_token_that_closes_nothing()
    {
        var wallpaper = new SharedWallpaperUiSystem(_stage.Views.PopUpWallpaperNebula);
        wallpaper.SystemInit();
        wallpaper.SystemInit_SecondPass();
        Assert.IsType<UiToken>(wallpaper.Do(default(WallpaperPalette)));
        Frames(2);
        // The filter on Id counts only open views; the check after the close uses the same filter.
        var view = Assert.Single(Scenes.FindAll<PopUpWallpaperViewController>(), view => view.Id.HasVal);
        Assert.Same(wallpaper.WallpaperMat, view._wallpaper.Material);
        // Behind the main screens.
        Assert.Equal(UiSortLayer.MainMinusOne, view.CurrentCanvas!.SortLayer);
        // The material is the wallpaper's own instance of the app's one, the same on every call.
        var appMat = Resolve.Find<IAppResourceRepo>()!.Materials.DefaultWallpaperMat.Val!;
        Assert.NotSame(appMat, wallpaper.WallpaperMat);
        Assert.Same(appMat.Shader, wallpaper.WallpaperMat.Shader);
        Assert.Same(wallpaper.WallpaperMat, wallpaper.WallpaperMat);
        // It shows in full at once, without fading in.
        Assert.Equal(1, view.SceneObject.GetInChildren<LerperViewTransitor>()!._lerpers[0].Value);

        var again = wallpaper.Do(default(WallpaperPalette));
        Assert.IsType<DummyUiToken>(again);
        // Thirty frames follow, so a close wrongly started by this token would have time to show.
        again.End();
        Frames(30);
        Assert.True(view.Id.HasVal);

        wallpaper.End();
        // This opening comes after End but before any further frame, so the close is still pending
        // when it is asked for.
        Assert.IsType<DummyUiToken>(wallpaper.Do(default(WallpaperPalette)));
        Frames(30);
        Assert.DoesNotContain(Scenes.FindAll<PopUpWallpaperViewController>(), view => view.Id.HasVal);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                _host.Step();
                wallpaper.Update(_host.FrameLength);
            }
        }
    }
}
