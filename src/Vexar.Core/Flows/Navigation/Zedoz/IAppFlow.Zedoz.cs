namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The Zedoz device. Open it with <c>Replace(appFlow.Zedoz, new ZedozNavNode.Model(...), appFlow.Default)</c>.</summary>
    ZedozNavNode Zedoz { get; }
}
