namespace Vexar.Core.Ui;

/// <summary>What every row of mechanics and comparisons is told: whether it is striped, and the text that opens.</summary>
public interface IInspectItemRowModel : IFlowModel
{
    bool IsEven { get; }
    Option<string> AdditionalText { get; }
}

/// <summary>A row that is led by a title, with an icon when it has one.</summary>
public interface IInspectItemTitledRowModel : IInspectItemRowModel
{
    Option<Sprite> Icon { get; }
    string Title { get; }
}
