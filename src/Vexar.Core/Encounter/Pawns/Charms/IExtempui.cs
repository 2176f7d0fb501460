namespace Vexar.Core.Encounter;

/// <summary>The widgets that a pawn's charms put on the battle screen.</summary>
public interface IExtempui
{
    void RegisterView(IExtempuiView view);
    ExtempuiToken AddWidget<T, TM>(AssetId<T> assetId, TM m)
        where T : Component, ICanSetModel<TM>
        where TM : struct, IFlowModel;
}

/// <summary>A screen that lays charm widgets out.</summary>
public interface IExtempuiView
{
    void ShowExtempore(IExtempuiSession session);
}

/// <summary>One charm widget, of which each view makes its own instance.</summary>
public interface IExtempuiSession : IDisposable
{
    IAssetPoolResult InstantiateWidget(Transform parent, IAssetPool assetPool);
}

/// <summary>Takes a charm widget off the screen when cancelled.</summary>
public sealed class ExtempuiToken(Action? cancel) : CancelToken(cancel);
