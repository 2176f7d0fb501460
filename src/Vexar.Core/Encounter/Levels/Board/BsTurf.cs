/*
 * Draws a turf's front as a line whose points are recomputed on each visible frame. OnStep ticks
 * RowLerp, whose callback stores the row in _row, and RefreshLine then asks GetPoint for each
 * point's place. GetPoint bends the line, adds moving noise and converts to world space through
 * the chunk, or lays out a plain curve when there is none.
 */
namespace Vexar.Core.Encounter;

/// <summary>A flickering line across the board that marks the front of a turf.</summary>
public sealed class BsTurf : BakedBehaviour
{
    private const float LineHeight = 0.02f;

    public float Intensity;
    public float ChunkWidth = 10;
    public float RowScale = 1;
    public BoardRowFace Face = BoardRowFace.Positive;

    [BakeLocal]
    internal LineRenderer _line = null!;

    [BakeLocal]
    internal FloatLerper _alphaLerper = null!;

    [BakeLocal]
    internal ComplexMaterialStylable _stylable = null!;

    /// <summary>
    /// Must be assigned before the first visible step: GetPoint reads it even without a chunk.
    /// </summary>
    internal BsTurfMarkerSettings _settings = null!;

    private float _row;

    /// <summary>
    /// The callback is not run for the starting 0, which _row holds already.
    /// </summary>
    public BsTurf() =>
        RowLerp = new(float.Lerp, new Option<Action<float>>(RefreshForRow), 0, callOnValueChanged: false);

    public bool IsVisible { get; private set; } = true;
    public Option<IBoardChunk> Chunk { get; set; }
    public LerpHandler<float> RowLerp { get; }
    public ComplexMaterialStylable Stylable => _stylable;
    public float ChunkWidthHalf => ChunkWidth / 2;

    public void SetVisible(bool isVisible, AnimProtocol p)
    {
        IsVisible = isVisible;
        // Only the alpha eases. IsVisible flips at once, so a line being hidden stops moving while
        // it fades.
        _alphaLerper.Set(isVisible ? 1 : 0, Timing.ShortEase, p);
    }

    public void RefreshForRow(float row) => _row = row;

    /// <summary>Logs the chunk the line is drawn across, for whoever lays out a level.</summary>
    public void LogChunk()
    {
        if (!Chunk.HasValOut(out var chunk))
        {
            Log.Info(nameof(BsTurf) + "::LogChunk chunk is none");
            return;
        }
        Log.Info(
            string.Format("{0}::{1} chunkId: '{2}' ", nameof(BsTurf), "LogChunk", chunk.Id)
                + string.Format(
                    "rows {0}-{1} x lanes {2}-{3} ",
                    chunk.RowMin,
                    chunk.RowMax,
                    chunk.LaneMin,
                    chunk.LaneMax
                )
                + string.Format("contains {0} pawns", chunk.Pawns.Count)
        );
    }

    public void RefreshLine()
    {
        var count = _line.PointCount;
        for (var i = 0; i < count; i++)
            _line.SetPoint(i, GetPoint((float)i / count));
    }

    protected override void OnStep()
    {
        if (!IsVisible)
            return;

        // Ticked before the redraw, so that the points use this frame's row.
        RowLerp.Tick(FrameTime.Delta);
        RefreshLine();
    }

    private Vector3 GetPoint(float along)
    {
        var face = (int)Face;
        // 0 at the middle of the line and 1 at its start: along 0.25 gives 0.5 to the power of
        // RowPow. The ends are thus shifted furthest, against the face.
        var bend = MathF.Pow(MathF.Abs(2 * along - 1), _settings.RowPow);
        var row = _row - bend * _settings.RowCurveDepth * RowScale * face;
        if (!Chunk.HasValOut(out var chunk))
            return new(along * ChunkWidth - ChunkWidthHalf, LineHeight, row);

        var time = (float)FrameTime.Now * _settings.StaggerTimeScale;
        // Time runs through both samples, which makes the line flicker; along makes neighbouring
        // points differ.
        var noise =
            Noise.At(time + _row * _settings.StaggerWsUvScale, time + along * _settings.StaggerWsUvScale)
            + Noise.At(time + bend * _settings.StaggerLsUvScale, time + along * _settings.StaggerLsUvScale);
        var stagger = (_settings.BaseStagger + _settings.StaggerPerIntensity * Intensity) * noise;
        // Half the no man's land buffer and the offset push the whole line along the face,
        // whatever the noise.
        row += (stagger + _settings.PosOffset + 0.5f * chunk.NoMansLandTileBuffer) * face;
        // The line runs one lane past each side: lanes 0 to 4 give -1 to 5. The height is
        // overwritten after the conversion, so the chunk's own height has no effect.
        return chunk.ToFloatWs(float.Lerp(chunk.LaneMin - 1, chunk.LaneMax + 1, along), row) with { Y = LineHeight };
    }
}
