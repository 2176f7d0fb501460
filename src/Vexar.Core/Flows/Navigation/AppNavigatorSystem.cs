namespace Vexar.Core.Flows;

/// <summary>The navigator of the app's own screens.</summary>
[ResolvableAsStatic]
public interface IAppNavigator : IFlowNavigator;

/// <inheritdoc cref="IAppNavigator"/>
public class AppNavigatorSystem : FlowNavigatorSystem, IAppNavigator;
