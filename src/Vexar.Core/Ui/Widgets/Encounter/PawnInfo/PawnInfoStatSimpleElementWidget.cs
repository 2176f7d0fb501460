namespace Vexar.Core.Ui;

/// <summary>A stat with an icon, in the grid of main stats.</summary>
public sealed class PawnInfoStatSimpleElementWidget : PawnInfoRowWidget<PawnInfoStatSimpleElementWidget.Model>
{
    internal Image _iconImage = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _iconImage.ShowIfAny(m.Icon);
    }

    public readonly record struct Model(string Title, IReadable<string> Value, Option<Sprite> Icon, Action? OnSelect)
        : IPawnInfoRow;
}
