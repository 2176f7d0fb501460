namespace Vexar.Core.Ui;

/// <summary>A row of the device's contact or conversation lists: the letter group it belongs to, and its title.</summary>
public interface IZedozContactsWidget
{
    int LetterCategory { get; }
    string Title { get; }
}
