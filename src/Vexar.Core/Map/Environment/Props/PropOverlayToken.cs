/*
 * Ties an overlay's id to the library that made it, so that disposing the token leads back to that
 * library's RemoveOverlay.
 */
namespace Vexar.Core.Map;

/// <summary>An overlay on a prop. Disposing it takes the overlay off.</summary>
public readonly record struct PropOverlayToken(
    IPropOverlays? Source,
    bool IsValid,
    int Id,
    Option<Material> MatInstance
) : IDisposable
{
    /// <summary>
    /// PropOverlayLibrary can also hand out -1 once its count has gone round, so IsValid, not the
    /// id, marks this one as empty.
    /// </summary>
    public static readonly PropOverlayToken Empty = new(null, false, -1, default);

    public PropOverlayToken(IPropOverlays source, int id, Option<Material> matInstance)
        : this(source, true, id, matInstance) { }

    public void Dispose()
    {
        // Copies share one id; disposing a second copy finds no session left in PropOverlayLibrary
        // and does nothing.
        if (IsValid)
            Source?.RemoveOverlay(this);
    }

    public override string ToString() => GetType().FullName!;
}
