namespace Vexar.Core.App;

// What the start-up screen shows, asked of the screen itself; its splash, console and dialog do the work.
public partial class StartupSceneBootstrap
{
    /// <summary>Whether the splash has been shown for its least time.</summary>
    public bool IsSplashReadyToHideFromTime => _splash.IsSplashReadyToHideFromTime;

    /// <summary>Whether the loading lets the splash go and it has been shown for its least time.</summary>
    public bool IsSplashReadyToHide => _splash.IsSplashReadyToHide;

    /// <summary>Shows the splash afresh, as at the start.</summary>
    public void ResetSplashScreen() => _splash.ResetSplashScreen();

    /// <summary>Flares the emblem and fades the splash out.</summary>
    public void HideSplashScreen() => _splash.HideSplashScreen();

    /// <summary>A new bar text for the current phase and the next of its pictures.</summary>
    public void AddImageForCurrentPhase(AnimProtocol p) => _console.AddImageForCurrentPhase(p);

    /// <summary>Shows a picture in the console, on top of those before it.</summary>
    public void DoLoadingImage(Texture texture, AnimProtocol p) => _console.DoLoadingImage(texture, p);

    /// <summary>Writes the loading bar for the progress as it stands.</summary>
    public void RefreshLoadingText() => _console.RefreshLoadingText(_loadingProgress, LoadDetails);

    /// <summary>Shows the rest of the current picture at once, when asked to.</summary>
    public void AddQueuedMessageToConsole(bool outputEntireMessageInstantly) =>
        _console.AddQueuedMessageToConsole(outputEntireMessageInstantly);

    public void HandlePopUp(string message, string continueText, Color continueColor, Action onContinue) =>
        _popUp.HandlePopUp(message, continueText, continueColor, onContinue);

    public void HandlePopUpNoContinue(string message) => _popUp.HandlePopUpNoContinue(message);

    public void HandleChoice(
        string message,
        string optionAText,
        string optionBText,
        Color optionAColor,
        Color optionBColor,
        Action onOptionA,
        Action onOptionB
    ) => _popUp.HandleChoice(message, optionAText, optionBText, optionAColor, optionBColor, onOptionA, onOptionB);

    public void OnOptionAClicked() => _popUp.OnOptionAClicked();

    public void OnOptionBClicked() => _popUp.OnOptionBClicked();
}
