/*
 * Scores a list of conditions against seven tables, one for each kind of weather. The tables are
 * written as arrays, turned into dictionaries when the type is initialised, and read by Weigh,
 * which IWeather.GetWeightData calls with the current conditions. One code may stand in several
 * tables, and then affects several scores.
 */
namespace Vexar.Core.Map;

/// <summary>How much each condition counts as each kind of weather.</summary>
public static class WeatherConditionWeightings
{
    /// <summary>
    /// Codes 801 to 803 are shared with the cloudy table, and their weight falls here as it rises
    /// there.
    /// </summary>
    public static readonly WeatherConditionWeight[] ClearWeights =
    [
        W(800, 1),
        W(801, 0.3f),
        W(802, 0.2f),
        W(803, 0.1f),
    ];
    public static readonly WeatherConditionWeight[] CloudyWeights =
    [
        W(801, 0.4f),
        W(802, 0.6f),
        W(803, 0.8f),
        W(804, 1),
    ];
    /// <summary>
    /// Holds thunderstorm codes 230 to 232 as well, which the rain table leaves out; 200 to 202 are
    /// in the rain table instead.
    /// </summary>
    public static readonly WeatherConditionWeight[] DrizzleWeights =
    [
        W(300, 1),
        W(301, 1),
        W(302, 0.9f),
        W(310, 0.6f),
        W(311, 0.6f),
        W(312, 0.4f),
        W(313, 0.5f),
        W(314, 0.3f),
        W(321, 1),
        W(615, 0.1f),
        W(620, 0.2f),
        W(230, 0.9f),
        W(231, 0.9f),
        W(232, 1),
    ];
    public static readonly WeatherConditionWeight[] RainWeights =
    [
        W(300, 0.1f),
        W(301, 0.2f),
        W(302, 0.3f),
        W(310, 0.1f),
        W(311, 0.3f),
        W(312, 0.4f),
        W(313, 0.5f),
        W(314, 0.7f),
        W(321, 0.3f),
        W(500, 0.7f),
        W(501, 0.9f),
        W(502, 1),
        W(503, 1),
        W(504, 1),
        W(511, 1),
        W(520, 0.8f),
        W(521, 1),
        W(522, 1),
        W(531, 0.9f),
        W(611, 0.7f),
        W(612, 0.5f),
        W(613, 0.9f),
        W(615, 0.6f),
        W(616, 1),
        W(620, 0.5f),
        W(621, 1),
        W(200, 0.7f),
        W(201, 1),
        W(202, 1),
    ];
    /// <summary>
    /// Besides the thunderstorm codes it takes in some rain codes and one snow code, 602, so these
    /// count towards two kinds.
    /// </summary>
    public static readonly WeatherConditionWeight[] StormWeights =
    [
        W(501, 0.1f),
        W(502, 0.8f),
        W(503, 0.9f),
        W(504, 1),
        W(521, 0.2f),
        W(522, 0.7f),
        W(531, 0.5f),
        W(602, 0.8f),
        W(200, 1),
        W(201, 1),
        W(202, 1),
        W(210, 0.8f),
        W(211, 1),
        W(212, 1),
        W(221, 1),
        W(230, 1),
        W(231, 1),
        W(232, 1),
    ];
    /// <summary>
    /// Codes 611 to 621 here are also in the rain table, and 615 and 620 in the drizzle table too.
    /// </summary>
    public static readonly WeatherConditionWeight[] SnowWeights =
    [
        W(600, 0.8f),
        W(601, 1),
        W(602, 1),
        W(611, 1),
        W(612, 0.8f),
        W(613, 1),
        W(615, 0.3f),
        W(616, 0.5f),
        W(620, 0.7f),
        W(621, 1),
    ];
    /// <summary>
    /// These codes are in no other table, so they change the mist score alone.
    /// </summary>
    public static readonly WeatherConditionWeight[] MistWeights =
    [
        W(701, 1),
        W(741, 1),
        W(721, 0.4f),
        W(711, 0.5f),
        W(751, 0.5f),
    ];

    // Every code is in a table once, so a table is read as a map.
    public static readonly Dictionary<WeatherCode, float> ClearAsDict = AsDict(ClearWeights);
    /// <summary>
    /// Static fields are set in the order they are written, so the dictionaries must stay below the
    /// arrays. Weigh reads only the dictionaries, so changing an array later has no effect on it.
    /// </summary>
    public static readonly Dictionary<WeatherCode, float> CloudyAsDict = AsDict(CloudyWeights);
    public static readonly Dictionary<WeatherCode, float> DrizzleAsDict = AsDict(DrizzleWeights);
    public static readonly Dictionary<WeatherCode, float> RainAsDict = AsDict(RainWeights);
    public static readonly Dictionary<WeatherCode, float> StormAsDict = AsDict(StormWeights);
    public static readonly Dictionary<WeatherCode, float> SnowAsDict = AsDict(SnowWeights);
    public static readonly Dictionary<WeatherCode, float> MistAsDict = AsDict(MistWeights);

    /// <summary>
    /// An empty array gives 1 for all seven scores; null throws.
    /// </summary>
    public static WeatherWeightData Weigh(WeatherCondition[] conditions)
    {
        // The arguments go by position and are all floats, so a wrong order would still compile.
        // Keep it the same as in WeatherWeightData.
        return new(
            Score(ClearAsDict),
            Score(CloudyAsDict),
            Score(DrizzleAsDict),
            Score(RainAsDict),
            Score(StormAsDict),
            Score(SnowAsDict),
            Score(MistAsDict)
        );

        // A weight of 1 or 0 leaves the score be, and 0.5 lowers it most, to three quarters.
        float Score(Dictionary<WeatherCode, float> table)
        {
            // Each code found multiplies the score by 1 - w + w * w, and a code not in the table
            // leaves it alone. For 801 the clear weight 0.3 gives 0.79 and the cloudy weight 0.4
            // gives 0.76. Several conditions multiply: 801 with 802 gives a clear score of 0.79 *
            // 0.84, about 0.66.
            var score = 1f;
            foreach (var condition in conditions)
                if (table.TryGetValue(condition.Id, out var weight))
                    score += (score * weight - score) * Math.Clamp(weight, 0, 1);
            return score;
        }
    }

    /// <summary>
    /// The cast does not check the number, so a mistyped code compiles and becomes an entry under
    /// the wrong key.
    /// </summary>
    private static WeatherConditionWeight W(int code, float weight) => new((WeatherCode)code, weight);

    /// <summary>
    /// Throws on a code listed twice, which would make the type's initialisation fail and leave the
    /// whole class unusable.
    /// </summary>
    private static Dictionary<WeatherCode, float> AsDict(WeatherConditionWeight[] weights) =>
        weights.ToDictionary(entry => entry.Code, entry => entry.Weight);
}

/// <summary>How much one condition counts as a kind of weather.</summary>
public readonly record struct WeatherConditionWeight(WeatherCode Code, float Weight);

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
