namespace Vexar.Core.Ui;

/// <summary>The looks of the loading screen.</summary>
public enum LoadingVisual
{
    Any,
    Simple,
    Stargate,
}

/// <summary>Which loading screen is shown, and whether it may carry a message.</summary>
public struct LoadingUiStyle(LoadingVisual visual, bool showLoadingMessage)
{
    public static readonly LoadingUiStyle StargateBetweenEncounterAndMap = new(LoadingVisual.Stargate, true);
    public static readonly LoadingUiStyle Shoppe = new(LoadingVisual.Simple, true);

    public LoadingVisual Visual = visual;
    public bool ShowLoadingMessage = showLoadingMessage;

    public override readonly string ToString() => Visual.ToString();
}
