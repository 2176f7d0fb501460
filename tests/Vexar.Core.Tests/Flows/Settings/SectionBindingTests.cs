namespace Vexar.Core.Tests;

public sealed class SectionBindingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SectionBindingTests() => _ = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    private static MapCat MapWithEverySection() =>
        new(
            new MapCatActionHandler(),
            new MapCatTesterActionHandler(),
            new MapCatDevActionHandler(),
            new(true, true, true, true)
        );

    // The screen clears the bundle and then reads the rows: a section binds its keys as it is read, and afresh on
    // every reading, so no binding outlives the rows it was made for.
    [Fact]
    public void A_category_binds_its_keys_when_its_rows_are_read_and_again_on_each_reading()
    {
        var map = MapWithEverySection();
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

    // A damaged or older settings file may hold a number that no longer names a choice.
    [Fact]
    public void A_choice_shows_a_number_it_does_not_offer_as_blank_and_logs_it()
    {
        var map = MapWithEverySection();
        var rows = map.GetContent(
            new DynamicConfigMutator("user", 1, []),
            new CancelBundle(),
            new SettingsCatContext(() => { }, _ => { }, () => { })
        );
        var clutter = rows.OfType<SettingsExpandableEnumWidget.Virtual>().First().M;

        Assert.Equal("", clutter.LocalizeLabel(99));
        Assert.Single(_host.Errors, error => error.ToString().Contains("failed to parse v: 99"));
    }
}
