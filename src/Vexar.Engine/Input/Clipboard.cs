namespace Vexar.Engine;

/// <summary>A place that holds copied text.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The copied text: the desktop's while there is a window, otherwise one of this process's own.</summary>
public static class Clipboard
{
    public static IClipboard Source { get; set; } = new LocalClipboard();

    public static string Text
    {
        get => Source.Text;
        set => Source.Text = value;
    }

    private sealed class LocalClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
