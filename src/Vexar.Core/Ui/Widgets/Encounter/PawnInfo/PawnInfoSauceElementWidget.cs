namespace Vexar.Core.Ui;

/// <summary>A line of the stat sheet's last section, which stands by itself.</summary>
public sealed class PawnInfoSauceElementWidget : PawnInfoRowWidget<PawnInfoSauceElementWidget.Model>
{
    public readonly record struct Model(string Title, IReadable<string> Value, Action? OnSelect) : IPawnInfoRow;
}
