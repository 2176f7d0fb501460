namespace Vexar.Core.Ui;

/// <summary>A line within a group of stats.</summary>
public sealed class PawnInfoStatCollectionElementWidget : PawnInfoRowWidget<PawnInfoStatCollectionElementWidget.Model>
{
    public readonly record struct Model(string Title, IReadable<string> Value, Action? OnSelect) : IPawnInfoRow;
}
