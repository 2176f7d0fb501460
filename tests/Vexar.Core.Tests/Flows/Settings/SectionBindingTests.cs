namespace Vexar.Core.Tests;

public sealed class SectionBindingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SectionBindingTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    // The screen clears the bundle and then reads the rows: a section binds its keys as it is read, and afresh on
    // every reading, so no binding outlives the rows it was made for.
    [Fact]
    public void A_category_binds_its_keys_when_its_rows_are_read_and_again_on_each_reading()
    {
        var map = new MapCat(
            new MapCatActionHandler(),
            new MapCatTesterActionHandler(),
            new MapCatDevActionHandler(),
            new(true, true, true, true)
        );
        var general = new GeneralCat(new GeneralTesterActionHandler(), new(true, true, true, true));
        var cancels = new CancelBundle();
        var config = new DynamicConfigMutator("user", 1, []);
        var context = new SettingsCatContext(() => { }, _ => { }, () => { });

        _ = general.GetContent(config, cancels, context);
        var rows = map.GetContent(config, cancels, context);
        Assert.Equal("CancelBundle(0)", cancels.ToString());

        // The first row is the visuals section's: its three keys are bound by then, and only they.
        _ = rows.Take(1).ToList();
        Assert.Equal("CancelBundle(3)", cancels.ToString());
        cancels.Clear();
        _ = rows.Take(1).ToList();
        Assert.Equal("CancelBundle(3)", cancels.ToString());
    }
}
