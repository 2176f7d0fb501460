/*
 * Covers the records that describe spawns: the values they start from, the members a subclass may
 * override and the names they travel under in JSON. Defaults are read from newly constructed
 * objects. The wire tests serialize with JsonDialect.Default, look at the parsed JSON by name and
 * then deserialize it to see the value return. The names are literals, so renaming a serialized
 * member fails here even if the round trip still works.
 */
using System.Reflection;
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
        // Unlike the lists above, these two start as null and not empty, so code that walks them
        // has to allow for that.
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

    // A record's name, its number and its identifier can each be taken over by a kind, in that order.
    [Fact]
    public void A_spawn_layer_offers_its_name_number_and_identifier_to_be_overridden()
    {
        // DeclaredOnly leaves out the virtual methods of object, and IsFinal drops methods that
        // are virtual only because they implement an interface. Reflection promises no order, so
        // sorting by metadata token gives the order of declaration.
        var overridable = typeof(SpawnLayer)
            .BaseType!.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.IsVirtual && !method.IsFinal)
            .OrderBy(method => method.MetadataToken)
            .Select(method => method.Name);

        Assert.Equal(["get_KestrumName", "set_KestrumName", "GetIdVal", "get_Id", "set_Id"], overridable);
        Assert.Equal(7, new SpawnLayer { Id = new(7) }.GetIdVal());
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
        // The density travels as its number and High is 2, so renumbering the enum would change
        // what is written.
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

        // The list is complete: the earliest time is written although only the latest was set, and
        // an extra member would fail.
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
