namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The ascension tree, opened at a waystone.</summary>
    AscensionTreeNavNode AscensionTree { get; }
}
