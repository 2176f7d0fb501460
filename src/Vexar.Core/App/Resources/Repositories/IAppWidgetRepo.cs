namespace Vexar.Core.App;

/// <summary>The templates of widgets. Each area of the game adds its own in a part of this interface beside its widgets.</summary>
public partial interface IAppWidgetRepo : IAppResourceRepoModule;

/// <summary>Holds what the installers put into <see cref="IAppWidgetRepo"/>.</summary>
public sealed class AppWidgetRepo : AppResourceRepoModule<IAppWidgetRepo>, IAppWidgetRepo;
