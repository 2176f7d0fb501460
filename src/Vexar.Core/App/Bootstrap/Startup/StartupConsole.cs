using System.Globalization;
using System.Text;
using static Vexar.Core.App.StartupSceneBootstrap;

namespace Vexar.Core.App;

/// <summary>The start-up screen's scroll of pictures in characters, and the one-line loading bar beneath.</summary>
public sealed class StartupConsole : Component
{
    private const int WidestMeasure = 150;

    private static readonly Dictionary<LoadingPhase, string[]> PhaseMessages = new()
    {
        [LoadingPhase.CheckingCatalogues] = ["checking for UPDATES", "seeking UPDATES"],
        [LoadingPhase.DlCoreRoot] = ["downloading new CORE assets", "downloading new VEXAR root"],
        [LoadingPhase.DlCoreSecondary] = ["downloading new PENULTIMATE assets", "downloading new VEXAR secondary"],
        [LoadingPhase.DlCorePrefabs] = ["downloading new ULTIMATE assets", "downloading new VEXAR prefabs"],
    };

    internal StartupLoc _loc = null!;
    internal UiTransform _asciiImageRoot = null!;
    internal AsciiImage _asciiImagePrefab = null!;
    internal int _maxAsciiImageFabs = 5;
    internal Texture[] _initialImages = [];
    internal Texture[] _loadingPhaseImages = [];
    internal Label _loadingBarTmp = null!;
    internal Image _loadingBarImage = null!;
    internal int _consoleCharWidth = 48;
    internal float _consoleRefreshFrequency = 0.1f;

    private readonly Dictionary<LoadingPhase, Texture[]> _loadingPhaseToTextureDict = [];
    private readonly Queue<AsciiImage> _asciiImageFabs = [];
    private readonly List<Texture> _workingLoadingPhaseImages = [];
    private readonly List<string> _workingLoadingBarStrs = [];
    private AsciiImage? _currentConsoleImage;
    private LoadingPhase _phase;
    private string _currentBarBaseStr = "loading";

    // The bar's line, rebuilt in place at each refresh.
    private readonly StringBuilder _loadingBarStr = new();
    private float _timeSinceLastConsoleRefresh;

    /// <summary>Finds how many characters fit on the bar.</summary>
    public void MeasureWidth()
    {
        for (var count = 1; count <= WidestMeasure; count++)
        {
            if (_loadingBarTmp.Measure(new string('o', count)).X <= _loadingBarTmp.UiTransform.Rect.Width)
                continue;
            _consoleCharWidth = count - 1;
            break;
        }
        _timeSinceLastConsoleRefresh = 0;
        _loadingBarTmp.Text = "";
    }

    public void ShowInitialImages()
    {
        foreach (var image in _initialImages)
            DoLoadingImage(image, AnimProtocol.Skip);
    }

    /// <summary>Each phase shows the same pictures.</summary>
    public void MapPhaseImages()
    {
        foreach (var phase in Enum.GetValues<LoadingPhase>())
            _loadingPhaseToTextureDict[phase] = _loadingPhaseImages;
    }

    public void Begin(LoadingPhase phase)
    {
        AddQueuedMessageToConsole(outputEntireMessageInstantly: true);
        _phase = phase;
        AddImageForCurrentPhase(AnimProtocol.Do);
    }

    /// <summary>Shows the rest of the current picture at once. No other follows until the next phase.</summary>
    public void AddQueuedMessageToConsole(bool outputEntireMessageInstantly)
    {
        if (!outputEntireMessageInstantly)
            return;
        _currentConsoleImage?.RevealFully();
        _currentConsoleImage = null;
    }

    public void Tick(float progress, string? details)
    {
        if (_currentConsoleImage is { IsFinished: true })
            AddImageForCurrentPhase(AnimProtocol.Do);

        _timeSinceLastConsoleRefresh += FrameTime.Delta;
        if (_timeSinceLastConsoleRefresh <= _consoleRefreshFrequency)
            return;
        _timeSinceLastConsoleRefresh = 0;
        RefreshLoadingText(progress, details);
    }

    /// <summary>
    /// Writes into <paramref name="bar"/> a line of <paramref name="width"/> characters: the text from after its first
    /// blank to the line's end at most, and the status over it, ending one short of the end. Its first
    /// <paramref name="filled"/> characters are black and bold, the rest white.
    /// </summary>
    internal static string ComposeBar(StringBuilder bar, int width, int filled, string text, string status)
    {
        bar.Clear().Append(' ', width);
        for (var i = 0; i + 1 < width && i < text.Length; i++)
            bar[i + 1] = text[i];
        // A status too long for the line shows its start.
        var at = width - 1 - status.Length;
        for (var i = 0; i < status.Length && Math.Max(at, 0) + i < width; i++)
            bar[Math.Max(at, 0) + i] = status[i];
        bar.Insert(filled, "</b></color><color=#FFFFFF>").Insert(0, "<color=#000000><b>").Append("</color>");
        return bar.ToString();
    }

    /// <summary>The share loaded as a whole percentage, after the main scene's details when it has any.</summary>
    internal static string StatusOf(string? details, float progress)
    {
        var percent = progress.ToString("P0", CultureInfo.InvariantCulture);
        return string.IsNullOrWhiteSpace(details) ? percent : $"{details} {percent}";
    }

    /// <summary>Draws at random, repeating nothing until everything has been drawn.</summary>
    private static T Draw<T>(List<T> unused, T[] all)
    {
        if (unused.Count == 0)
            unused.AddRange(all);
        return unused.GetAndRemoveRandom();
    }

    /// <summary>Writes the bar for the share loaded, and fills its picture to match.</summary>
    public void RefreshLoadingText(float progress, string? details)
    {
        var filled = (int)MathF.Round(Math.Clamp(progress, 0, 1) * _consoleCharWidth);
        _loadingBarTmp.Text = ComposeBar(
            _loadingBarStr,
            _consoleCharWidth,
            filled,
            _currentBarBaseStr,
            StatusOf(details, progress)
        );

        // Five characters short of the line, so the bar is full a little before the last letters turn.
        _loadingBarImage.FillAmount = Math.Min((float)filled / (_consoleCharWidth - 5), 1);
    }

    /// <summary>Gives the bar a new text for the phase and starts the next of its pictures.</summary>
    public void AddImageForCurrentPhase(AnimProtocol p)
    {
        if (!_loadingPhaseToTextureDict.TryGetValue(_phase, out var images))
        {
            Log.Error(
                $"{nameof(StartupSceneBootstrap)} {nameof(_loadingPhaseToTextureDict)} has no key for {nameof(LoadingPhase)} '{_phase}'"
            );
            return;
        }
        _currentBarBaseStr = PhaseMessages.TryGetValue(_phase, out var texts)
            ? texts.Random()
            : Draw(_workingLoadingBarStrs, _loc.GenericLoadingBarStrs);
        if (images.Length == 0)
            Log.Error(
                $"{nameof(StartupSceneBootstrap)} {nameof(_loadingPhaseToTextureDict)} '{_phase}' has no loading phase images"
            );
        else
            DoLoadingImage(Draw(_workingLoadingPhaseImages, images), p);
    }

    /// <summary>Shows a picture on the next of the console's few image objects, on top of the others.</summary>
    public void DoLoadingImage(Texture texture, AnimProtocol p)
    {
        var image =
            _asciiImageFabs.Count < _maxAsciiImageFabs
                ? _asciiImagePrefab.Instantiate(_asciiImageRoot)
                : _asciiImageFabs.Dequeue();
        _asciiImageFabs.Enqueue(image);
        image.Transform.SiblingIndex = int.MaxValue;
        image.Name = $"ascii_image_{texture.Name}";
        image._widthRef = _asciiImageRoot;
        image.SetSprite(texture, p);
        _currentConsoleImage = image;
    }
}
