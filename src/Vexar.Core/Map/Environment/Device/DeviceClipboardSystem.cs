/*
 * Hands text to the system clipboard unchanged, and with showLog on first writes it to the log as
 * Secrets.MaskJson returns it.
 */
namespace Vexar.Core.Map;

/// <summary>Puts text on the system's clipboard.</summary>
[ResolvableAsStatic]
public interface IDeviceClipboard
{
    void Copy(string text);
}

/// <inheritdoc cref="IDeviceClipboard"/>
public sealed class DeviceClipboardSystem(bool showLog) : IDeviceClipboard
{
    public bool ShowLog => showLog;

    public void Copy(string text)
    {
        if (ShowLog)
            Log.Info($"{nameof(DeviceClipboardSystem)}::Copy...\n{Secrets.MaskJson(text)}");
        Clipboard.Text = text;
    }
}
