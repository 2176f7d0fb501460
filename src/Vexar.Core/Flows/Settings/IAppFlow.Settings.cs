namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The settings screen. Open it with <c>Replace(appFlow.Settings, new SettingsNavNode.Model(...), appFlow.Default)</c>.</summary>
    SettingsNavNode Settings { get; }
}
