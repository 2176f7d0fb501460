namespace Vexar.Core.Tests;

/// <summary>The ground of the Zedoz: how its edges come in, and when its opening sparks fly.</summary>
public sealed class ZedozWallpaperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Skipped, the edges are in at once; animated, they take their three seconds. Only an opening with the intro
    // sheds sparks, and only from the frame after it is set.
    [Theory]
    [InlineData(true, AnimProtocol.Do)]
    [InlineData(false, AnimProtocol.Skip)]
    public void TheEdgesComeInAsAskedAndOnlyTheIntroShedsSparksAFrameLater(bool showIntro, AnimProtocol edges)
    {
        var stage = new UiStage(_host);
        stage.Ui.Do(stage.Views.ZedozWallpaper, new ZedozWallpaperViewController.Model(showIntro, edges));
        var view = Assert.Single(Scenes.FindAll<ZedozWallpaperViewController>(), found => found.Id.HasVal);
        Assert.False(view._introParticlesGo.IsActive);
        Assert.NotEmpty(view._edgeLerpers);

        _host.StepFor(1);
        Assert.Equal(showIntro, view._introParticlesGo.IsActive);
        Assert.Equal(showIntro, view._introParticles.IsPlaying);
        Assert.All(view._edgeLerpers, edge => Assert.Equal(edges == AnimProtocol.Skip, edge.LerpValue == 1));

        _host.StepFor(2.5f);
        Assert.All(view._edgeLerpers, edge => Assert.Equal(1, edge.LerpValue));
        Assert.Empty(_host.Errors);
    }
}
