namespace Vexar.Core.Web;

/// <summary>The place of a platform's game services among the systems. The game asks nothing of them.</summary>
[ResolvableAsStatic]
public interface IGameServices;

/// <inheritdoc cref="IGameServices"/>
public sealed class GameServicesSystem : IGameServices;
