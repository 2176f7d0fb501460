namespace Vexar.Workbench;

/// <summary>The countdown that stands in for an advertisement.</summary>
internal sealed class AdScreenPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var service = AdScreen.Build();
        service._screen.SetActive(true);
        (service._seconds.Text, service._dial.FillAmount) = ("2", 0.65f);
        run.Step(2);
        run.Shot("countdown");
    }
}
