namespace Vexar.Core.Map;

/// <summary>How much each condition counts as each kind of weather.</summary>
public static class WeatherConditionWeightings
{
    private static readonly (int Code, float Weight)[] ClearWeights = [(800, 1), (801, 0.3f), (802, 0.2f), (803, 0.1f)];
    private static readonly (int Code, float Weight)[] CloudyWeights =
    [
        (801, 0.4f),
        (802, 0.6f),
        (803, 0.8f),
        (804, 1),
    ];
    private static readonly (int Code, float Weight)[] DrizzleWeights =
    [
        (300, 1),
        (301, 1),
        (302, 0.9f),
        (310, 0.6f),
        (311, 0.6f),
        (312, 0.4f),
        (313, 0.5f),
        (314, 0.3f),
        (321, 1),
        (615, 0.1f),
        (620, 0.2f),
        (230, 0.9f),
        (231, 0.9f),
        (232, 1),
    ];
    private static readonly (int Code, float Weight)[] RainWeights =
    [
        (300, 0.1f),
        (301, 0.2f),
        (302, 0.3f),
        (310, 0.1f),
        (311, 0.3f),
        (312, 0.4f),
        (313, 0.5f),
        (314, 0.7f),
        (321, 0.3f),
        (500, 0.7f),
        (501, 0.9f),
        (502, 1),
        (503, 1),
        (504, 1),
        (511, 1),
        (520, 0.8f),
        (521, 1),
        (522, 1),
        (531, 0.9f),
        (611, 0.7f),
        (612, 0.5f),
        (613, 0.9f),
        (615, 0.6f),
        (616, 1),
        (620, 0.5f),
        (621, 1),
        (200, 0.7f),
        (201, 1),
        (202, 1),
    ];
    private static readonly (int Code, float Weight)[] StormWeights =
    [
        (501, 0.1f),
        (502, 0.8f),
        (503, 0.9f),
        (504, 1),
        (521, 0.2f),
        (522, 0.7f),
        (531, 0.5f),
        (602, 0.8f),
        (200, 1),
        (201, 1),
        (202, 1),
        (210, 0.8f),
        (211, 1),
        (212, 1),
        (221, 1),
        (230, 1),
        (231, 1),
        (232, 1),
    ];
    private static readonly (int Code, float Weight)[] SnowWeights =
    [
        (600, 0.8f),
        (601, 1),
        (602, 1),
        (611, 1),
        (612, 0.8f),
        (613, 1),
        (615, 0.3f),
        (616, 0.5f),
        (620, 0.7f),
        (621, 1),
    ];
    private static readonly (int Code, float Weight)[] MistWeights =
    [
        (701, 1),
        (741, 1),
        (721, 0.4f),
        (711, 0.5f),
        (751, 0.5f),
    ];

    public static WeatherWeightData Weigh(WeatherCondition[] conditions)
    {
        return new(
            Score(ClearWeights),
            Score(CloudyWeights),
            Score(DrizzleWeights),
            Score(RainWeights),
            Score(StormWeights),
            Score(SnowWeights),
            Score(MistWeights)
        );

        float Score((int Code, float Weight)[] table) =>
            conditions
                .SelectMany(condition => table.Where(entry => entry.Code == (int)condition.Id))
                .Aggregate(1f, (score, entry) => float.Lerp(score, score * entry.Weight, entry.Weight));
    }
}

/// <summary>A score for each of the seven kinds of weather.</summary>
public readonly record struct WeatherWeightData(
    float ClearWeight,
    float CloudyWeight,
    float DrizzleWeight,
    float RainWeight,
    float StormWeight,
    float SnowWeight,
    float MistWeight
);
