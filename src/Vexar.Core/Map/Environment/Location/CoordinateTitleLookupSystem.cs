/*
 * Finds a title for a coordinate, first in a cache keyed by map cell, then from the geocoder,
 * whose answer is cached for the next request. SystemInit_SecondPass has to run first, as it loads
 * the titles stored by earlier runs; until then requests fail and Save does nothing. Each answer
 * from the cache raises the entry's PullCount, by which Save picks what to store, and Dispose
 * saves.
 */
namespace Vexar.Core.Map;

/// <summary>Asks a geocoder once for each cell of the map, and remembers the most used titles between runs.</summary>
/// <param name="geocoder">The invented addresses, unless the platform has real ones.</param>
public sealed class CoordinateTitleLookupSystem(IReverseGeocoder? geocoder = null)
    : ICoordinateTitleLookup,
        ISystemHasInitSecondPass,
        IDisposable
{
    public const string CachedCoord = "cached_coords";
    public const int CacheLimit = 50;

    /// <summary>The cells in a degree.</summary>
    public const int CoordAccuracy = 1500;

    private const string Name = nameof(CoordinateTitleLookupSystem);
    /// <summary>
    /// Limits the feature's own text, not the address put before it, so a finished title can be
    /// longer.
    /// </summary>
    private const int LongestTitle = 29;

    private static readonly CoordinateJsonConverter CoordinateForm = new();

    private readonly IReverseGeocoder _geocoder = geocoder ?? new LocalGeocoder();
    private Dictionary<int, LocalizedMapLocation> _coordByLat = [];
    private bool _isInitialized;

    public void SystemInit_SecondPass()
    {
        // Set before reading, so that a missing or unreadable store still leaves the lookup
        // working with an empty cache.
        _isInitialized = true;
        if (!PreferenceStore.Current.Has(CachedCoord))
        {
            Log.Info($"{Name} found no '{CachedCoord}', and starts with an empty cache");
            return;
        }

        try
        {
            var json = PreferenceStore.Current.GetText(CachedCoord);
            _coordByLat =
                JsonConvert.DeserializeObject<Dictionary<int, LocalizedMapLocation>>(json, CoordinateForm) ?? [];
        }
        catch (Exception e)
        {
            // Only a cache of the geocoder's answers: the lookup starts empty and asks for them again.
            Log.Error($"{Name} failed to intialize: '{e}'");
        }
    }

    public void PullTitleForCoordinate(Coordinate c, IFailableRequest<LocalizedMapLocation> r)
    {
        // Coordinates that round to the same pair share an entry: latitudes 10.0004 and 10.0006
        // both give 15001. Stored titles are found by this number, so changing the accuracy or the
        // hash orphans them.
        var cell = MathMore.HashTwo(
            (int)MathF.Round(c.Latitude * CoordAccuracy),
            (int)MathF.Round(c.Longitude * CoordAccuracy)
        );
        if (!_isInitialized)
            r.Respond(new VexarException($"{Name} is not initialized"));
        else if (!TryAnswerFromCache(cell, r))
            _geocoder.Geocode(c.ToMapSdkVector(), response => HandleMapLocGeocodeResponse(response, cell, c, r));
    }

    public void Save()
    {
        // Before the stored titles have been read, saving would wipe them.
        if (!_isInitialized)
            return;

        try
        {
            // Entries without a valid title are left out, so their cells are asked for again in
            // the next run. The key must be the cell's number, or the next run would not find the
            // entry.
            var kept = _coordByLat
                .Values.Where(entry => entry is { CId: not 0, HasValidTitle: true, PullCount: > 0 })
                .OrderByDescending(entry => entry.PullCount)
                .Take(CacheLimit)
                .ToDictionary(entry => entry.CId);
            PreferenceStore.Current.SetText(CachedCoord, JsonConvert.SerializeObject(kept, CoordinateForm));
            PreferenceStore.Current.Save();
        }
        catch (Exception e)
        {
            Log.Error($"{Name}::{nameof(Save)} failed '{e}'");
        }
    }

    public void Dispose() => Save();

    /// <summary>
    /// A landmark's 10 outweighs the 3 that address and accuracy can add together: relevance 0.5
    /// with a landmark scores 10.5, relevance 0.9 with an address and a rooftop 3.9.
    /// </summary>
    private static double Score(GeocodeFeature feature) =>
        feature.Relevance
        + (string.IsNullOrWhiteSpace(feature.Address) ? 0 : 1)
        + feature.Properties.GetValueOrDefault("accuracy") switch
        {
            "rooftop" => 2,
            "street" => 1,
            _ => 0,
        }
        + (feature.Properties.GetValueOrDefault("landmark") == "True" ? 10 : 0);

    /// <summary>
    /// An address of 12 and a text of Main Street give "12 Main Street". If no feature has a usable
    /// text, the title is empty.
    /// </summary>
    private static string TitleOf(List<GeocodeFeature> features)
    {
        var best = features
            .Where(feature => !string.IsNullOrWhiteSpace(feature.Text) && feature.Text.Length <= LongestTitle)
            .MaxBy(Score);
        return string.IsNullOrWhiteSpace(best?.Address) ? best?.Text ?? "" : $"{best.Address} {best.Text}";
    }

    /// <summary>
    /// Stores the raised count and answers with that same entry.
    /// </summary>
    private bool TryAnswerFromCache(int cell, IFailableRequest<LocalizedMapLocation> r)
    {
        if (!_coordByLat.TryGetValue(cell, out var entry))
            return false;

        r.Respond(_coordByLat[cell] = entry with { PullCount = entry.PullCount + 1 });
        return true;
    }

    private void HandleMapLocGeocodeResponse(
        GeocodeResponse? response,
        int cell,
        Coordinate c,
        IFailableRequest<LocalizedMapLocation> r
    )
    {
        // Two requests for a cell can both go out before either is answered. The later response is
        // then dropped, and its request answered from the cache.
        if (TryAnswerFromCache(cell, r))
            Log.Error($"{Name}::{nameof(HandleMapLocGeocodeResponse)} encountered duplicate request");
        else if (response is null)
        {
            // Failures are not cached, so the next request for the cell asks the geocoder again.
            r.Respond(new UnexpectedNullVexarException("geocodeResponse", typeof(GeocodeResponse)));
        }
        else if (response.Features is null)
        {
            r.Respond(new UnexpectedNullVexarException("Features", typeof(List<GeocodeFeature>)));
        }
        else
        {
            var title = TitleOf(response.Features);
            var entry = new LocalizedMapLocation(title, c, cell, title.Length > 0, IsFreshlyPulled: true, PullCount: 1);
            // An empty title is cached as well, which spares the geocoder a repeat in this run.
            // Only the request that caused the lookup gets the entry marked as freshly pulled.
            _coordByLat[cell] = entry.AsStale();
            r.Respond(entry);
        }
    }
}
