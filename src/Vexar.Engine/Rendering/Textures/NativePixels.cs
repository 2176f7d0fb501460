using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>
/// Pixels kept outside the managed heap, and freed the moment they are let go of: a picture that a closing graphics
/// device gave back until the next device takes it, or one painted ahead until the atlas places it. In the heap a
/// picture as large as an atlas page would stay, once sent, until a full collection, and painted ones borrowed from the
/// shared pool would stay there for good, as many as were ever painted at once.
/// </summary>
internal sealed unsafe class NativePixels : IDisposable
{
    private Pixel* _start;

    public NativePixels(int length)
    {
        Length = length;
        _start = (Pixel*)NativeMemory.Alloc((nuint)Math.Max(length, 1), (nuint)sizeof(Pixel));
    }

    ~NativePixels() => Free();

    public int Length { get; }

    public Span<Pixel> Span =>
        _start is null ? throw new ObjectDisposedException(nameof(NativePixels)) : new(_start, Length);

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
