using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>
/// A texture's pixels as a closing graphics device gave them back, kept outside the managed heap until the next device
/// takes them: there a picture as large as an atlas page would stay, once sent, until a full collection.
/// </summary>
internal sealed unsafe class SetAsidePixels : IDisposable
{
    private Pixel* _start;

    public SetAsidePixels(int length)
    {
        Length = length;
        _start = (Pixel*)NativeMemory.Alloc((nuint)Math.Max(length, 1), (nuint)sizeof(Pixel));
    }

    ~SetAsidePixels() => Free();

    public int Length { get; }

    public Span<Pixel> Span =>
        _start is null ? throw new ObjectDisposedException(nameof(SetAsidePixels)) : new(_start, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_start is null)
            return;
        NativeMemory.Free(_start);
        _start = null;
    }
}
