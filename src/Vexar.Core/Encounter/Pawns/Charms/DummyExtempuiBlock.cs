/*
 * Drops every view and widget it is given, and returns a token with no cancel action.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps and shows no widgets.</summary>
public sealed class DummyExtempuiBlock : IExtempui
{
    public void RegisterView(IExtempuiView view) { }

    public ExtempuiToken AddWidget<T, TM>(AssetId<T> assetId, TM m)
        where T : Component, ICanSetModel<TM>
        where TM : struct, IFlowModel => new(null);
}
