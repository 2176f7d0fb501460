namespace Vexar.Core.Tests;

/// <summary>The worked example of docs/screens.md: a screen with a title and a way back to the map.</summary>
public sealed class SignpostViewController : ViewController<SignpostViewController.Model>
{
    internal UiTextLerper _title = null!;
    internal BackWidget _back = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _title.TextLerp.Set(m.Title);
        _back.Set(new(m.GoBack, ShowBg: false));
    }

    protected override void DisposeM() => _back.End();

    public readonly record struct Model(string Title, UiGoBack GoBack) : IFlowModel;
}
