namespace Vexar.Core.Map;

/// <summary>The chain that screens away from the map apply outcomes through, and where to show them.</summary>
[ResolvableAsStatic]
public interface ICommonOutcomeBundleHandler
{
    IOutcomeBundleApplicator Default { get; }

    /// <summary>A handle on the local player: the pawn in a battle, else the map pin, else nowhere in particular.</summary>
    OutcomeApplicationHandle GetBestHandle();
}
