namespace Vexar.Utilities.Tests;

/// <summary>A plain behaviour for the resolver's tests to place and to look for.</summary>
public sealed class Mount : Behaviour, IMount;

/// <summary>What <see cref="Mount"/> is filed under besides its own type.</summary>
[ResolvableAsStatic]
public interface IMount;
