using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class SpawnSchemaTests
{
    [Fact]
    public void New_spawn_records_start_from_their_usual_values()
    {
        var info = new SpawnInfoSchema();
        Assert.Equal(1, info.SpawnChanceMulti);
        Assert.Empty(info.TimeOfDayConditions);
        Assert.Empty(info.Holidays);
        Assert.Empty(info.Prerequisites);
        Assert.Null(info.SpawnInfoRuleModels);
        Assert.Null(info.PinRuleModels);
        Assert.Null(new HolidaySchema().WeeklyOccurances);
        Assert.Equal(
            ("default_spawn_layer", 10, (string?)null),
            (new SpawnLayer().Name, new SpawnLayer().Capacity, new SpawnLayer().KestrumName)
        );
        Assert.True(new HolidaySchema().UsesDate);
        Assert.Empty(new HolidaySchema().TimeOfDayConditions);
        Assert.Equal((120f, 120f), (new HasExpiryTime().SpawnDuration, new HasExpiryTime().SpawnDurationMax));
        Assert.Equal(SpawnDensityType.Medium, new HasSpawnDensity().SpawnDensity);
    }

    [Fact]
    public void Spawn_information_is_written_under_the_names_the_server_reads()
    {
        var info = new SpawnInfoSchema
        {
            SpawnChanceMulti = 2,
            SpawnInfoRuleModels = [new HasSpawnDensity { SpawnDensity = SpawnDensityType.High }],
        };
        var json = JObject.Parse(JsonConvert.SerializeObject(info, JsonDialect.Default));

        Assert.Equal(2, (float)json["spawn_multiplier"]!);
        Assert.Equal("has_spawn_density", (string)json["spawn_info_rule_models"]![0]!["type"]!);
        Assert.Equal(2, (int)json["spawn_info_rule_models"]![0]!["spawn_density"]!);
        var back = JsonConvert.DeserializeObject<SpawnInfoSchema>(json.ToString(), JsonDialect.Default)!;
        Assert.Equal(
            SpawnDensityType.High,
            Assert.IsType<HasSpawnDensity>(Assert.Single(back.SpawnInfoRuleModels!)).SpawnDensity
        );
    }

    [Fact]
    public void A_holiday_window_keeps_its_latest_time_under_the_usual_window_name()
    {
        var latest = new DateTime(2026, 1, 1, 18, 30, 0);
        var json = JObject.Parse(
            JsonConvert.SerializeObject(new HolidaySpawnOClock { Latest = latest }, JsonDialect.Default)
        );

        Assert.Equal(
            ["earliest_spawn_time", "latest_spawn_time"],
            json.Properties().Select(member => member.Name).Order()
        );
        Assert.Equal(
            latest,
            JsonConvert.DeserializeObject<HolidaySpawnOClock>(json.ToString(), JsonDialect.Default)!.Latest
        );
    }
}
