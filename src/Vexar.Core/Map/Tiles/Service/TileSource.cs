using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vexar.Core.Map;

/// <summary>Downloads tiles from the address in the settings, and remembers the latest ones.</summary>
/// <remarks>
/// The files remembered are kept outside the collector's heap, and a file recalled is read from a copy of its own. Kept
/// in the heap, each lived long enough to grow old there, and crossing the map left every file that was forgotten as old
/// garbage, which only a collection of the whole heap takes: some 20 MB over a walk of 10 km, more than all the rest of
/// what the walk left.
/// </remarks>
public sealed class TileSource
{
    private readonly Lock _cacheLock = new();
    private readonly OrderedDictionary<Uri, RememberedFile> _cache = [];
    private long _cachedBytes;

    public static TileSource Shared { get; } = new();

    /// <summary>How many files are remembered.</summary>
    public int MemoryCacheSize { get; init; } = 256;

    /// <summary>The bytes of the files remembered, at most <see cref="MemoryCacheSize"/> of them.</summary>
    public long CachedBytes
    {
        get
        {
            lock (_cacheLock)
                return _cachedBytes;
        }
    }

    /// <summary>Forgets every remembered file, so that each tile is downloaded again.</summary>
    public void ClearCache()
    {
        lock (_cacheLock)
        {
            foreach (var (_, file) in _cache)
                file.Dispose();
            _cache.Clear();
            _cachedBytes = 0;
        }
    }

    /// <summary>
    /// Shorter than a pull may take, so that a tile with a late layer finishes without it. A run in step waits for the
    /// layer instead, however long it takes.
    /// </summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>Gives a tile's file to a reader on the calling thread. Only a file that was read is remembered.</summary>
    public async Task Load(
        string tilesetId,
        CanonicalMapTileId id,
        string extension,
        Action<byte[]> read,
        CancellationToken cancellation
    )
    {
        var uri = new Uri(
            $"{BuildSettings.Current.MapTileUrl}tiles/{Uri.EscapeDataString(tilesetId)}/{id}.{extension}"
        );
        var file = Recall(uri) ?? await Download(uri, cancellation);
        read(file);
        Remember(uri, file);
    }

    public override string ToString() => BuildSettings.Current.MapTileUrl;

    private async Task<byte[]> Download(Uri uri, CancellationToken cancellation)
    {
        const int largestFile = 8 << 20;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(OutsideWork.Patience(Timeout));

        // The token is added only here, so no address that is kept or logged holds it.
        var token = BuildSettings.Current.MapAccessToken;
        var query = token.Length > 0 ? $"?access_token={Uri.EscapeDataString(token)}" : "";
        using var request = new HttpRequestMessage(HttpMethod.Get, uri.AbsoluteUri + query);
        try
        {
            using var response = await HttpRequestUtils.SendAsync(request, limit.Token);
            var content = response.EnsureSuccessStatusCode().Content;
            if (content.Headers.ContentLength is { } length and <= largestFile)
            {
                // Read once into a file of its own size, rather than into a growing buffer and then copied out.
                var file = new byte[length];
                await using var body = await content.ReadAsStreamAsync(limit.Token);
                await body.ReadExactlyAsync(file, limit.Token);
                return file;
            }
            await content.LoadIntoBufferAsync(largestFile, limit.Token);
            return await content.ReadAsByteArrayAsync(limit.Token);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new TimeoutException($"{uri} did not answer in time.");
        }
    }

    // Copied out under the lock, so that no other thread lets go of the memory while it is read.
    private byte[]? Recall(Uri uri)
    {
        lock (_cacheLock)
            return _cache.TryGetValue(uri, out var file) ? file.ToArray() : null;
    }

    private void Remember(Uri uri, byte[] file)
    {
        if (MemoryCacheSize <= 0)
            return;
        var kept = new RememberedFile(file);
        lock (_cacheLock)
        {
            if (_cache.Remove(uri, out var before))
                Forget(before);
            _cache.Add(uri, kept);
            _cachedBytes += kept.Length;
            while (_cache.Count > MemoryCacheSize)
            {
                Forget(_cache.GetAt(0).Value);
                _cache.RemoveAt(0);
            }
        }
    }

    private void Forget(RememberedFile file)
    {
        _cachedBytes -= file.Length;
        file.Dispose();
    }

    /// <summary>A file's bytes in memory of their own, given back to the system as soon as the file is forgotten.</summary>
    private sealed class RememberedFile : SafeHandleZeroOrMinusOneIsInvalid
    {
        public RememberedFile(byte[] file)
            : base(ownsHandle: true)
        {
            Length = file.Length;
            SetHandle(Marshal.AllocHGlobal(Math.Max(Length, 1)));
            Marshal.Copy(file, 0, handle, Length);
        }

        public int Length { get; }

        public byte[] ToArray()
        {
            var bytes = new byte[Length];
            Marshal.Copy(handle, bytes, 0, Length);
            return bytes;
        }

        protected override bool ReleaseHandle()
        {
            Marshal.FreeHGlobal(handle);
            return true;
        }
    }
}
