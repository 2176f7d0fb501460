namespace Vexar.Core.Encounter;

/// <summary>How far a status effect has built up. Each stage takes more progress than the one below it.</summary>
public readonly record struct StagedStatValue(int Stage, float Progress, int BaseStageScale)
{
    public static readonly StagedStatValue Zero = new(0, 0, 100);

    public int GetStageScale() => GetStageScale(Stage);

    /// <summary>The progress that must be exceeded to leave a stage.</summary>
    public int GetStageScale(int stage) => stage < 0 ? 0 : BaseStageScale + Math.Max(stage * BaseStageScale, 0);

    public float GetProgressPercentToNextStage() => Progress / GetStageScale();

    public StagedStatValue GetWithProgressDelta(float delta, Option<int> maxStage = default)
    {
        var (stage, progress) = (Stage, Progress + delta);
        while (progress < 0)
        {
            if (--stage < 0)
                (stage, progress) = (0, 0);
            else
                progress += GetStageScale(stage);
        }

        // Setting an effect off costs no progress.
        var isFree = Stage < 1;
        while (progress > GetStageScale(stage))
        {
            var threshold = GetStageScale(stage);
            if (maxStage.HasValOut(out var max) && stage >= max)
                return this with { Stage = max, Progress = threshold - 1 };

            // Without a positive threshold no stage would ever use the progress up.
            if (threshold <= 0)
                break;

            if (!isFree)
                progress -= threshold;
            isFree = false;
            stage++;
        }
        return this with { Stage = stage, Progress = progress };
    }

    /// <summary>Moves whole stages and keeps the fraction of progress.</summary>
    public StagedStatValue GetWithStageDelta(int delta, Option<int> maxStage = default)
    {
        var fraction = Stage == 0 ? Math.Clamp(delta, 0, 1) : GetProgressPercentToNextStage();
        var stage = Stage + delta < 0 ? 0 : Math.Min(Stage + delta, maxStage | int.MaxValue);
        float threshold = GetStageScale(stage);
        return this with { Stage = stage, Progress = (fraction * threshold).SafeClamp(0, threshold) };
    }

    public override string ToString() => $"{Progress:n0}/{BaseStageScale}*{Stage}";
}
