namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The crafting screen of a table.</summary>
    CraftingNavNode Crafting { get; }
}
