namespace Vexar.Core.Tests;

/// <summary>How the General and Graphics tabs name themselves and when the screen offers them.</summary>
public sealed class GraphicsTabsTitleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GraphicsTabsTitleTests() => SystemSet.Start(Stub.Of<ILocRepo>(("Get", (LocId id) => $"text of {id}")));

    public void Dispose() => _host.Dispose();

    // A tab's title is its engine key, read through the same look-up as every other text of the screen.
    [Fact]
    public void Each_tab_reads_its_title_as_an_engine_key()
    {
        var general = new GeneralCat(new GeneralTesterActionHandler(), new(true, true, true, true));
        var graphics = new GraphicsCat(new(true, true, true, true));

        Assert.Equal($"text of {"settings/general/title".ToEngineLocKey()}", general.GetTitle());
        Assert.Equal($"text of {"settings/graphics/title".ToEngineLocKey()}", graphics.GetTitle());
    }

    // General is always offered; Graphics only under the Custom preset, its one condition held in a plain array that
    // lies open as the category's one field.
    [Fact]
    public void General_asks_nothing_and_graphics_asks_for_the_custom_preset_alone()
    {
        var general = new GeneralCat(new GeneralTesterActionHandler(), new(true, true, true, true));
        var graphics = new GraphicsCat(new(true, true, true, true));

        Assert.Empty(general.Prereqs);
        var prereqs = Assert.IsType<ISettingPrereq[]>(graphics.Prereqs);
        Assert.Same(HasMasterGraphicsConfigPrereq.ShowIfCustomGraphics, Assert.Single(prereqs));
        Assert.Equal([("Prereqs", true)], OpenFields.Of(typeof(GraphicsCat)));
    }
}
