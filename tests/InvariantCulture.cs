using System.Runtime.CompilerServices;

namespace Vexar.Tests;

/// <summary>Holds these tests to the invariant culture, as the game's programs hold themselves.</summary>
internal static class HoldInvariantCulture
{
    [ModuleInitializer]
    internal static void Hold() => Vexar.Core.App.InvariantCulture.Hold();
}
