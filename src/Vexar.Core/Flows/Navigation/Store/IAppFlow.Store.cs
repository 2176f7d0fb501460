namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The store of one store deployment.</summary>
    StoreNavNode Store { get; }
}
