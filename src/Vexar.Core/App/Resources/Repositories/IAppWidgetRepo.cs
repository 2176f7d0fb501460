namespace Vexar.Core.App;

/// <summary>
/// The templates of widgets. Each area of the game adds its own in a part of this interface and of its class beside its
/// widgets.
/// </summary>
public partial interface IAppWidgetRepo : IAppResourceRepoModule;

/// <summary>Holds what the installers put into <see cref="IAppWidgetRepo"/>.</summary>
public sealed partial class AppWidgetRepo : IAppWidgetRepo;
