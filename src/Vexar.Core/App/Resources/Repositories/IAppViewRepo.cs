namespace Vexar.Core.App;

/// <summary>The root controller of each view's template. Each area of the game adds its own in a part of this interface beside its views.</summary>
public partial interface IAppViewRepo : IAppResourceRepoModule;

/// <summary>Holds what the installers put into <see cref="IAppViewRepo"/>.</summary>
public sealed class AppViewRepo : AppResourceRepoModule<IAppViewRepo>, IAppViewRepo;
