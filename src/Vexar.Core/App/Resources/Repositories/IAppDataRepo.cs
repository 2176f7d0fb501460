namespace Vexar.Core.App;

/// <summary>
/// The data assets. Each area of the game adds its own in a part of this interface and of its class beside their types.
/// </summary>
public partial interface IAppDataRepo : IAppResourceRepoModule;

/// <summary>Holds what the installers put into <see cref="IAppDataRepo"/>.</summary>
public sealed partial class AppDataRepo : IAppDataRepo;
