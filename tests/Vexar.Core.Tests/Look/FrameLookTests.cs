namespace Vexar.Core.Tests;

// The screens that hold a list show it in one sunken frame: a frame drawn inside another reads as a box in a box.
public sealed class FrameLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public FrameLookTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Screens =>
        [
            nameof(PlayerRecipeBookViewController),
            nameof(PlayerQuestViewController),
            nameof(PlayerStoreViewController),
            nameof(PlayerSettingsViewController),
            nameof(ZedozMessageLogsAllViewController),
        ];

    private PooledViewBehaviour View(string screen)
    {
        var views = _stage.Presentation.Assets.Resources.Views;
        return screen switch
        {
            nameof(PlayerRecipeBookViewController) => views.Of<PlayerRecipeBookViewController>(),
            nameof(PlayerQuestViewController) => views.Of<PlayerQuestViewController>(),
            nameof(PlayerStoreViewController) => views.Of<PlayerStoreViewController>(),
            nameof(PlayerSettingsViewController) => views.Of<PlayerSettingsViewController>(),
            _ => views.Of<ZedozMessageLogsAllViewController>(),
        };
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreensListHasOneFrame(string screen)
    {
        var view = View(screen);
        var well = Sprites.Get("well");
        var frames = view.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Sprite == well).ToList();
        var nested = frames
            .Where(inner => frames.Any(outer => outer != inner && inner.Transform.IsWithin(outer.Transform)))
            .Select(inner => inner.SceneObject.Name)
            .ToList();

        Assert.NotEmpty(frames);
        Assert.Empty(nested);
    }

    // Wheeled to its end, a list stops with its last row at the foot of its frame: blank room under it reads as rows
    // still to come. The quest log and the store kept 240 units there for the eye, which stands below the frame, not
    // over it.
    [Theory]
    [InlineData(nameof(PlayerQuestViewController))]
    [InlineData(nameof(PlayerStoreViewController))]
    [InlineData(nameof(PlayerSettingsViewController))]
    public void AScreensListKeepsNoBlankUnderItsLastRow(string screen)
    {
        var list = View(screen).GetInChildren<VirtualScrollerBehaviour>(includeInactive: true)!;
        Assert.InRange(list.ContentBottomBuffer, 0, Theme.Gap);
    }
}
