namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The celebration of rewards on the map.</summary>
    CelebrationNavNode Celebration { get; }
}
