namespace Vexar.Core.Tests;

// The player's own gauges shown on a test stage, with the ring block the tests fill as a fight would.
internal static class LocalGauges
{
    public static (UiToken Token, EncounterLocalPawnMandalaViewController View, MandalaBlock Block) Show(
        UiStage stage,
        HeadlessHost host
    )
    {
        var token = stage.Ui.Do(
            stage.Views.EncounterLocalPawnMandala,
            new EncounterLocalPawnMandalaViewController.Model(DummyPawnChassis.Dummy)
        );
        host.Step();
        var view = Scenes.FindAll<EncounterLocalPawnMandalaViewController>().Single(live => live.Id.HasVal);
        var block = new MandalaBlock();
        view._mandala.Set(new(DummyPawnChassis.Dummy, block, showName: false, default, default));
        return (token, view, block);
    }
}
