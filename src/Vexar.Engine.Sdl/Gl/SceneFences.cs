using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>
/// Keeps the fence of each batch of drawing that the software driver sends to its rasterizing threads, where drawing
/// changes target or a texture is sent, from being let go until the picture after next has been shown.
/// </summary>
/// <remarks>
/// The software driver (llvmpipe) counts each of its threads out of a batch under the batch's lock, then wakes its
/// waiters and unlocks. The drawing thread reads that count without the lock and, once the count is full, frees the
/// batch's fence as the next batch goes out; a rasterizing thread stopped between its count and its unlock then unlocks
/// freed memory, and the C library's heap is corrupted. A sync object holds a reference to the fence of the last batch
/// sent, so one made each time drawing changes target keeps that batch's fence alive. Each thread works through the
/// batches in order, so once a later batch has been counted full every thread is done with the earlier ones: a shown
/// picture is, since the swap waits for the window's batch, and so the syncs made before one swap are let go after the
/// next. Sending a texture that a batch still uses makes the driver send the batch being drawn by itself, so a sync is
/// made before each texture is sent too. A mesh is read as it is drawn, and sending one again sends no batch.
/// <para>
/// Left to itself, the drawing thread runs ahead of the rasterizing threads by as many batches as a picture has, and the
/// driver makes room for one more batch whenever all it has are still being drawn. It never gives that room back, and
/// each keeps the bins of the drawing it last held until it is used again: native memory that rises over an evening. So
/// each mark waits until the batch a few before the one it sent is done, and no more than that many and one are ever on
/// their way.
/// </para>
/// </remarks>
internal sealed class SceneFences(GL gl, bool isOn)
{
    // How many batches drawing may go past one before it waits for it. A splash's frame sends four or five, and on a
    // busy machine each wait for the one just before took as long as its rasterizing threads took to be let onto a
    // core again: the waits of a frame then came to tens of milliseconds, and the log-in's loading frames to a second.
    // Four leave the threads a frame's worth of work to go through in one run, while the driver holds no more batches
    // than that at once, and so keeps no more room than for that many.
    private const int BatchesAhead = 4;

    private List<nint> _current = [];
    private List<nint> _previous = [];
    private uint? _target;

    // The syncs of the batches sent last, oldest first, each waited on once drawing has gone that many batches past it.
    private readonly Queue<nint> _waiting = new();

    /// <summary>
    /// Whether the driver named by the renderer string needs the fences kept: llvmpipe does, unless its rasterizing is
    /// done on the drawing thread itself (LP_NUM_THREADS=0).
    /// </summary>
    public static bool AreNeeded(string renderer, string? threads) =>
        renderer.Contains("llvmpipe", StringComparison.Ordinal)
        && !(int.TryParse(threads, out var count) && count == 0);

    /// <summary>How many sync objects are held now.</summary>
    public int Kept => _current.Count + _previous.Count;

    /// <summary>
    /// Sends what has been drawn so far and keeps its fence until the picture after the next is shown; given the
    /// framebuffer that drawing goes on into, from then on.
    /// </summary>
    public void Mark(uint? target = null)
    {
        if (!isOn)
            return;
        _current.Add(gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None));
        _target = target ?? _target;
        // A wait that finds its batch done lets go of the sync's fence at once, so the wait is on another sync of the
        // same batch, and never on one that is kept.
        _waiting.Enqueue(gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None));
        if (_waiting.Count > BatchesAhead)
        {
            var oldest = _waiting.Dequeue();
            gl.ClientWaitSync(oldest, 0u, ulong.MaxValue);
            gl.DeleteSync(oldest);
        }
    }

    /// <summary>
    /// Before drawing goes to another framebuffer, where the driver sends the batch that was being drawn: marks that
    /// batch. Drawing on into the same framebuffer keeps one batch, as the driver would.
    /// </summary>
    public void Target(uint framebuffer)
    {
        if (framebuffer == _target)
            return;
        Mark(framebuffer);
    }

    /// <summary>After a swap: lets go of the fences kept before the swap before it.</summary>
    public void Shown()
    {
        if (!isOn)
            return;
        Forget(_previous);
        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Waits for all the drawing and lets every fence go, before the context goes.</summary>
    /// <remarks>
    /// The driver's wait comes back as soon as the last batch is counted full, without the lock that a thread may
    /// still be about to let go of. So one more batch, a clear of the window that is never shown, goes out after it and
    /// is waited for too: a thread counts itself into that one only after it is done with every batch before, and so
    /// with every fence kept here.
    /// </remarks>
    public void Release()
    {
        if (!isOn)
            return;
        gl.Finish();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        Mark(0);
        gl.Finish();
        Forget(_previous);
        Forget(_current);
        while (_waiting.TryDequeue(out var waiting))
            gl.DeleteSync(waiting);
    }

    private void Forget(List<nint> syncs)
    {
        foreach (var sync in syncs)
            gl.DeleteSync(sync);
        syncs.Clear();
    }
}
