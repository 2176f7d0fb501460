namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The credits, opened from the settings.</summary>
    CreditsNavNode Credits { get; }
}
