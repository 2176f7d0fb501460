/*
 * Reads and writes clipboard text straight through SDL, caching nothing.
 */
using static SDL.SDL3;

namespace Vexar.Engine.Sdl;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        // Callers get empty text, never null.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
