namespace Vexar.Core.Tests;

public sealed class DevContentExplorerRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A row copies as its title and its value in quotes, an empty value as two quotes. A press runs the row's action
    // only while it holds one: before its first model, with no action given, or once ended, a press does nothing.
    [Fact]
    public void ARowCopiesAsTitleAndQuotedValueAndAPressRunsOnlyTheActionItHolds()
    {
        var row = GameAssets
            .Widget<DevContentExplorerElementWidget>(nameof(IAppWidgetRepo.DevContentExplorerElement))
            .Instantiate();
        var runs = 0;
        void Press()
        {
            row.SelectButton._crier.Press();
            _host.Step();
        }

        Assert.Equal("", row.CurrentText);
        Press();
        row.Set(new("Name", "", default));
        Assert.Equal(("Name: ''", "Name", ""), (row.CurrentText, row.TitleText.Text, row.ValueText.Text));
        Press();

        row.Set(new("Hp", "12", new Action(() => runs++).Some()));
        Assert.Equal(("Hp: '12'", "Hp", "12"), (row.CurrentText, row.TitleText.Text, row.ValueText.Text));
        Press();
        Assert.Equal(1, runs);

        row.End();
        Press();
        Assert.Equal(("", 1), (row.CurrentText, runs));
        Assert.Empty(_host.Errors);
    }
}
