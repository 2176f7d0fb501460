/*
 * Runs the steps common to a layer's installation and leaves the layer's own work to Decode and
 * Record. Install decodes only a valid tile, then records Finished when no failure came back and
 * Failed otherwise. InstallEmpty goes straight to recording, so it touches none of the tile's
 * data.
 */
namespace Vexar.Core.Map;

/// <summary>What the installers share: refusing a disposed tile, recording the outcome, and tracing each step.</summary>
public abstract class TileDataInstaller<T>(bool showLog) : ITileDataInstaller<T>
{
    private readonly bool _showLog = showLog;

    public bool ShowLog => _showLog;

    public void Install(T data, RawDozurTile raw)
    {
        Trace(raw, "START");
        Trace(raw, "checking validity");
        // Decode has to return its failure rather than throw it: an exception would pass over
        // Record and leave the layer's status as it was.
        var failure = raw.IsValid ? Decode(data, raw) : SkipInvalid(raw);
        Record(raw, failure is null ? RawTileStatus.Finished : RawTileStatus.Failed, new(failure));
        if (failure is null)
            Trace(raw, "FINISHED");
    }

    public void InstallEmpty(RawDozurTile raw)
    {
        Trace(raw, "START", nameof(InstallEmpty));
        // A layer without data counts as finished, not failed, so it does not hold back or spoil
        // the rest of the tile.
        Record(raw, RawTileStatus.Finished, default);
        Trace(raw, "FINISHED", nameof(InstallEmpty));
    }

    /// <summary>Fills the layer, and returns the failure if there is one.</summary>
    protected abstract TileFetchFailure? Decode(T data, RawDozurTile raw);

    /// <summary>
    /// Writes both the status and the failure of the one layer that the subclass fills.
    /// </summary>
    protected abstract void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure);

    protected void Trace(RawDozurTile raw, string step, string operation = nameof(Install))
    {
        if (ShowLog)
            Log.Info(Line(raw, step, operation));
    }

    private TileFetchFailure SkipInvalid(RawDozurTile raw)
    {
        Log.Info(
            string.Format(
                "{0}::{1} @ '{2}' encountered invalid tile, skipping",
                GetType().Name,
                nameof(Install),
                raw.T.Id
            )
        );
        return new(raw.T.CanonicalTileId, TileFetchFailure.Cause.InvalidTile);
    }

    protected TileFetchFailure Skip(RawDozurTile raw, TileFetchFailure.Cause cause, string text)
    {
        Log.Info(Line(raw, text));
        return new(raw.T.CanonicalTileId, cause);
    }

    protected string Line(RawDozurTile raw, string text, string operation = nameof(Install)) =>
        $"{GetType().Name}::{operation} @ '{raw.T.Id}' {text}";
}
