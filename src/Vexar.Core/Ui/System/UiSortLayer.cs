namespace Vexar.Core.Ui;

/// <summary>Where a view lies among the others: a higher layer is in front of every lower one.</summary>
public enum UiSortLayer
{
    MainMinusOne = -1,
    Main = 1,
    MainPlusOne = 2,
    PopUp = 101,
    Debug = 9999,
}
