using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class JsonDialectTests
{
    [Fact]
    public void The_record_entry_takes_no_record_so_a_setting_is_stored_as_its_members_and_read_back_as_it_was()
    {
        var entry = JsonDialect.DefaultJsonConverters.OfType<MutatorRecordJsonConverter>().Single();
        Assert.False(entry.CanConvert(typeof(MutatorRecord<string>)));
        Assert.True(entry.CanConvert(typeof(MutatorRecord<>)));
        // A text that looks like a date stays the text it is.
        var route = Configs.VexarApiCustomGameRoute + "2026-12-31T23:00:00";

        var stored = JsonConvert.SerializeObject(route, JsonDialect.Default);

        Assert.Equal(
            ["key", "string_key", "value", "object_value", "object_type"],
            JObject.Parse(stored).Properties().Select(member => member.Name)
        );
        Assert.Equal(route, JsonConvert.DeserializeObject<MutatorRecord<string>>(stored, JsonDialect.Default));
        // The entry's own form, which the template alone would take: the value as JSON text beside its key.
        var own = new StringWriter();
        entry.WriteJson(new JsonTextWriter(own), route, JsonSerializer.Create(JsonDialect.Default));
        var ownJson = JObject.Parse($"{own}");
        Assert.Equal(["string_key", "object_type", "object_value"], ownJson.Properties().Select(member => member.Name));
        Assert.Equal("\"2026-12-31T23:00:00\"", (string)ownJson["object_value"]!);
        Assert.Equal(
            route,
            entry.ReadJson(
                new JsonTextReader(new StringReader($"{own}")),
                typeof(MutatorRecord<string>),
                null,
                JsonSerializer.Create(JsonDialect.Default)
            )
        );
    }

    [Fact]
    public void The_property_mapper_reads_each_member_by_its_name_and_keeps_what_is_missing()
    {
        using var host = new HeadlessHost();
        // It takes every type, so it is given to the one member that it maps rather than to the serializer.
        var converter = new ExtensibleListToObjectJsonConverter();
        var serializer = JsonSerializer.CreateDefault();

        var read = (Sliders)
            converter.ReadJson(
                new JsonTextReader(new StringReader("""{"upper_fat": 3, "hips": 4}""")),
                typeof(Sliders),
                null,
                serializer
            )!;

        Assert.Equal((3, 4, 7), (read.UpperFat, read.Width, read.Lower));
        Assert.Equal(
            "ExtensibleListToObjectJsonConverter::ReadJson failed to get value for prop lower",
            Assert.Single(host.Errors).Message
        );
        var written = new StringWriter();
        converter.WriteJson(new JsonTextWriter(written), read, serializer);
        Assert.Equal("""{"upper_fat":3,"hips":4,"lower":7}""", $"{written}");
        Assert.Equal(["upper_fat", "hips", "lower"], typeof(Sliders).GetProperties().Select(converter.GetPropName));
    }

    private sealed class Sliders
    {
        public int UpperFat { get; set; }

        [JsonProperty("hips")]
        public int Width { get; set; }

        public int Lower { get; set; } = 7;
    }

    // The text may name any class of content: only a pawn's rule is made, and a name that is none is told.
    [Fact]
    public void A_safe_read_falls_back_on_a_member_that_is_missing_or_unreadable_and_says_which()
    {
        using var host = new HeadlessHost();
        var json = JObject.Parse("""{"id": 7, "name": "wolf", "gone": null, "list": [1, 2], "bad": [1, "x"]}""");

        ConvertUtils.SafeGet("wolves", json, "id", -1, out int id, showLog: false);
        ConvertUtils.SafeGet("wolves", json, "code", -1, out int missing, showLog: false);
        ConvertUtils.SafeGet("wolves", json, "gone", -1, out int gone, showLog: false);
        ConvertUtils.SafeGetStr("wolves", json, "name", "", out var name, showLog: true);
        ConvertUtils.SafeGetArray("wolves", json, "list", out int[] list, showLog: false);
        ConvertUtils.SafeGetArray("wolves", json, "bad", [9], out int[] bad, showLog: false);
        ConvertUtils.SafeGet("wolves", json, "nothing", out string? nothing, showLog: false);
        // A number where identifiers should be is refused by no JSON error of the library's own.
        ConvertUtils.SafeGetArray("wolves", json, "id", out Id<QuestModel>[] quests, showLog: false);

        Assert.Equal((7, -1, -1, "wolf", null), (id, missing, gone, name, nothing));
        Assert.Equal([1, 2], list);
        Assert.Equal([9], bad);
        var lines = host.Logged.Select(entry => entry.Message).ToList();
        Assert.Equal($"ConvertUtils::SafeGet<Int32> wolves failed to get key 'code'\n'{json}'", lines[0]);
        Assert.StartsWith(
            "ConvertUtils::SafeGet<Int32> wolves failed to deserialize @ 'gone' from json ''\ne: '",
            lines[1]
        );
        Assert.Equal($"ConvertUtils::SafeGetStr wolves @ 'name' from json 'wolf'\n'{json}'", lines[2]);
        Assert.StartsWith(
            "ConvertUtils::SafeGetArray<Int32> wolves failed to deserialize @ 'bad' from json '",
            lines[3]
        );
        Assert.StartsWith("ConvertUtils::SafeGet<String> wolves failed to get key 'nothing'", lines[4]);
        Assert.Empty(quests);
        Assert.StartsWith(
            "ConvertUtils::SafeGetArray<Id`1> wolves failed to deserialize @ 'id' from json '7'",
            lines[5]
        );
        Assert.Equal(6, lines.Count);
    }

    [Theory]
    [InlineData("{\"Type\":\"charm\"}", typeof(InvalidCastException))]
    [InlineData("{\"Type\":\"no_such_rule\"}", typeof(KeyNotFoundException))]
    public void The_pawn_rule_reader_makes_nothing_that_is_no_pawn_rule(string json, Type refused)
    {
        using var host = new HeadlessHost();
        var settings = new JsonSerializerSettings { Converters = [new PawnRuleModelSerializer()] };

        var failure = Record.Exception(() => JsonConvert.DeserializeObject<PawnRuleModel>(json, settings));

        Assert.IsType(refused, failure?.GetBaseException());
        Assert.Equal(
            refused == typeof(KeyNotFoundException),
            host.Logged.Any(line => line.Message.Contains("could not find type for no_such_rule,remember"))
        );
    }

    [Theory]
    [InlineData("[,1]", false)]
    [InlineData("{\"a\":\"b\"", false)]
    [InlineData("[1,]", false)]
    [InlineData("012", false)]
    [InlineData("{a:1}", false)]
    [InlineData("// a note\n1", false)]
    [InlineData("1 2", false)]
    [InlineData(" ", false)]
    [InlineData("[1, {\"a\": [true, null]}]", true)]
    [InlineData(" -0.5e3 ", true)]
    [InlineData("\"\\u00e9\"", true)]
    public void Only_JSON_as_the_standard_has_it_is_strict(string json, bool isStrict) =>
        Assert.Equal(isStrict, StrictJson.IsStrict(json));

    // A long text is read in pieces, with tokens, characters of several bytes and pairs of UTF-16 units across the
    // joins, and a string longer than a piece.
    [Fact]
    public void A_long_text_is_judged_as_a_short_one_wherever_its_pieces_join()
    {
        var words = string.Join(
            ", ",
            Enumerable.Range(0, 3000).Select(i => $"{{\"n{i}\": \"é🜂{new string('x', i % 7)}\", \"v\": {i}.5}}")
        );
        var longString = $"\"{string.Concat(Enumerable.Repeat("ab🜁é", 12_000))}\"";
        (string Json, bool IsStrict)[] cases =
        [
            ($"[{words}]", true),
            ($"[{words},]", false),
            ($"[{words}", false),
            ($"[{words}] 1", false),
            ($"[{words}, 012]", false),
            (longString, true),
            ($"[{longString}, {longString}]", true),
            (longString[..^1], false),
            (new string(' ', 40_000), false),
        ];
        Assert.All(cases, each => Assert.Equal(each.IsStrict, StrictJson.IsStrict(each.Json)));
    }

    [Theory]
    [InlineData("charm", typeof(Charm))]
    [InlineData("potion", typeof(ConsumableHexItem))]
    [InlineData("hex_item", typeof(InnateHexItem))]
    public void An_identifier_keeps_the_class_that_it_names(string name, Type type)
    {
        var id = Json.Read<Id<InventoryItem>>($$"""{"value": 3, "type": "{{name}}"}""");

        Assert.Equal((type.Some(), 3), (id.Type, id.Value));
    }

    [Fact]
    public void An_unknown_class_falls_back_to_the_declared_one_only_if_that_is_sealed()
    {
        Assert.Equal(new Id<Charm>(3), Json.Read<Id<Charm>>("""{"value": 3}"""));
        Assert.Throws<JsonSerializationException>(() => Json.Read<Id<InventoryItem>>("""{"value": 3}"""));
        Assert.Throws<JsonSerializationException>(() =>
            Json.Read<Id<Charm>>("""{"value": 3, "type": "quest_model"}""")
        );
    }

    [Fact]
    public void An_identifier_of_no_known_class_reads_as_the_declared_one_and_says_where_each_step_failed()
    {
        using var host = new HeadlessHost();

        var id = Json.Read<Id<Charm>>("""{"type": "nothing_known"}""");

        Assert.Equal((typeof(Charm).Some(), -1), (id.Type, id.Value));
        Assert.Collection(
            host.Errors,
            missing => Assert.Contains("id->value", missing.Message),
            unmapped =>
                Assert.StartsWith(
                    "IdJsonConverter::TryGetMappedTypeForActualTypeString failed to resolve Id type (default: Vexar.Core.Content.Charm) could not find type for 'nothing_known', remember content must be a sealed IContentModel",
                    unmapped.Message
                ),
            unresolved =>
                Assert.StartsWith(
                    "IdJsonConverter::CreateFromJObj failed to resolve type from jObj: '",
                    unresolved.Message
                )
        );
    }

    [Fact]
    public void A_pulled_document_reads_each_label_it_knows_into_an_array_of_its_class()
    {
        using var host = new HeadlessHost();

        var raw = Json.Read<PullContentRawData>(
            """{"hex_rule_model": [], "no_such_label": [], "language_localization_set": [{"id": 7}], "charm": [{"id": {"value": 4, "type": "charm"}}]}"""
        );

        // The language's one malformed record costs that whole label, and only it.
        Assert.Equal([typeof(HexRuleModel), typeof(Charm)], raw.Data.Keys);
        Assert.IsType<PullContentRawDataForType<HexRuleModel>>(raw.Data[typeof(HexRuleModel)]);
        Assert.Equal(4, Assert.IsType<Charm>(Assert.Single(raw.Data[typeof(Charm)].ContentModels)).GetIdVal());
        Assert.Equal(2, host.Errors.Count);
        var error = host.Errors[0].Message;
        Assert.StartsWith(
            "PullContentRawJsonConverter::ReadJson could not handle content type 'no_such_label'\ntypeMap: ",
            error
        );
        Assert.Contains("hex_rule_model: ", error);
        Assert.StartsWith(
            "PullContentRawJsonConverter::ReadJson could not deserialize contents 'language_localization_set' e: '",
            host.Errors[1].Message
        );
        Assert.EndsWith("val: '[\n  {\n    \"id\": 7\n  }\n]'", host.Errors[1].Message);
    }

    // A label sent as null holds no records; it arrives as an empty array, which every reader of the pull can walk.
    [Fact]
    public void A_pulled_label_sent_as_null_arrives_with_no_records()
    {
        using var host = new HeadlessHost();

        var raw = Json.Read<PullContentRawData>("""{"charm": null}""");

        Assert.False(raw.Data[typeof(Charm)].HasContent);
        Assert.Empty(raw.Data[typeof(Charm)].ContentModels);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Identifiers_compare_by_class_and_number_across_casts()
    {
        var charm = Id<InventoryItem>.CastFrom(new Id<Charm>(5));
        var gear = Id<InventoryItem>.CastFrom(new Id<Equipment>(5));

        Assert.True(charm.Equals(new Id<Charm>(5)));
        Assert.True(charm != gear && charm.FastEquals(gear));
        Assert.Equal([charm], Json.Read<Id<InventoryItem>[]>(Json.Write(charm)));
    }

    [Fact]
    public void An_array_of_identifiers_is_written_as_its_identifiers_are_alone()
    {
        Id<InventoryItem>[] items =
        [
            Id<InventoryItem>.CastFrom(new Id<Charm>(2)),
            new Id<InventoryItem>(),
            Id<InventoryItem>.CastFrom(new Id<Equipment>(7)),
        ];
        Id<IHexRuleKind>[] kinds = [Id<IHexRuleKind>.OfForeign("spark_hex_model", 3)];
        foreach (var settings in new[] { JsonDialect.Default, JsonDialect.Relay })
        {
            Assert.Equal(Each(items, settings), JsonConvert.SerializeObject(items, settings));
            Assert.Equal(Each(kinds, settings), JsonConvert.SerializeObject(kinds, settings));
            Assert.Equal("[]", JsonConvert.SerializeObject(Array.Empty<Id<Charm>>(), settings));
        }

        static string Each<T>(T[] ids, JsonSerializerSettings settings) =>
            $"[{string.Join(',', ids.Select(id => JsonConvert.SerializeObject(id, settings)))}]";
    }

    [Fact]
    public void Small_values_have_their_own_forms()
    {
        Assert.Equal("""{"resource_name":"gem","folder_name":"Sprites"}""", Json.Write(new AssetId<Sprite>("gem")));
        Assert.Equal(
            """{"item_id":{"value":2,"type":"charm"},"quantity":4}""",
            Json.Write(new ItemAndQuantity(new(typeof(Charm).Some(), 2), 4))
        );
        Assert.Equal("""{"latitude":43.5,"longitude":-79.25}""", Json.Write(new Coordinate(43.5f, -79.25f)));
        Assert.Equal(new Coordinate(43.5f, -79.25f), Json.Read<Coordinate>("""{"latitude":43.5,"longitude":-79.25}"""));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), Json.Read<Color>("""{"r":0.5,"g":0.5,"b":0.5,"a":0.2}"""));
        Assert.Equal(new Color(1, 1, 1, 1), Json.Read<Color>("""{"r":0.5}"""));
        Assert.Equal(5, Json.Read<Option<int>>(Json.Write(5.Some())).Val);
        Assert.True(Json.Read<Option<int>>("""{"val":5}""").IsNone);
        Assert.Throws<JsonSerializationException>(() => Json.Read<AccessToken>("5"));
        Assert.Equal("\"\"", Json.Write(new AccessToken(Option<string>.None)));
        Assert.Equal(new AccessToken(Option<string>.None), default);
        Assert.Equal("".GetHashCode(), default(AccessToken).GetHashCode());
    }

    // Each stat key converter is a converter of its own. The serializer never asks it to write: a written key takes its
    // plain member form, which the converter reads back, and a direct call to write is refused.
    [Fact]
    public void A_stat_key_is_read_from_its_label_and_written_in_its_plain_member_form()
    {
        var health = Json.Read<StatKey<int>>("""{"label": "health"}""");
        Assert.Equal(new StatKey<int>("health"), health);
        var damage = new HexStatKey<int>("damage");
        Assert.Equal(damage, Json.Read<HexStatKey<int>>("""{"label": "damage"}"""));
        Assert.Equal(health, Json.Read<StatKey<int>>(Json.Write(health)));
        Assert.Equal(damage, Json.Read<HexStatKey<int>>(Json.Write(damage)));
        foreach (
            var (converter, key) in new (JsonConverter, object)[]
            {
                (new StatKeyJsonConverter(), health),
                (new HexStatKeyJsonConverter(), damage),
            }
        )
        {
            Assert.Equal(typeof(JsonConverter), converter.GetType().BaseType);
            Assert.False(converter.CanWrite);
            var text = new StringWriter();
            Assert.Throws<NotImplementedException>(() =>
                converter.WriteJson(new JsonTextWriter(text), key, JsonSerializer.Create(AppConsts.DefaultJsonSettings))
            );
            Assert.Empty(text.ToString());
        }
    }

    // The point and short asset forms are for members that ask for them, and read back what they write.
    [Fact]
    public void The_point_and_the_short_asset_form_read_back_what_they_write()
    {
        var point = new Coordinate(43.5f, -79.25f);
        var pointForm = new JsonSerializerSettings(AppConsts.DefaultJsonSettings)
        {
            Converters = [new CoordinateJsonConverter()],
        };
        var written = JsonConvert.SerializeObject(point, pointForm);
        Assert.Equal("""{"type":"Point","coordinates":"[43.5,-79.25]"}""", written);
        Assert.Equal(point, JsonConvert.DeserializeObject<Coordinate>(written, pointForm));
        Assert.Equal(
            point,
            JsonConvert.DeserializeObject<Coordinate>("""{"coordinates": [43.5, -79.25], "type": 5}""", pointForm)
        );

        var assetForm = new JsonSerializerSettings(AppConsts.DefaultJsonSettings)
        {
            Converters = [new AssetIdJsonConverter()],
        };
        Assert.Equal("\"Sprites/gem\"", JsonConvert.SerializeObject(new AssetId<Sprite>("gem"), assetForm));
        AssetId<Sprite> Read(string text) => JsonConvert.DeserializeObject<AssetId<Sprite>>(text, assetForm);
        Assert.Equal(
            ("gem", "Icons/Small"),
            (Read("\"Icons/Small/gem\"").ResourceName, Read("\"Icons/Small/gem\"").FolderName)
        );
        Assert.Equal(new AssetId<Sprite>("gem"), Read("\"gem\""));
    }

    // Only a true "has_val" holds a value; anything else that cannot be read is logged once and reads as none.
    [Fact]
    public void An_option_holds_its_value_only_when_it_says_true_and_logs_what_it_cannot_read()
    {
        (string Json, int? Value, bool Logged)[] cases =
        [
            ("""{"has_val": true, "val": 5}""", 5, false),
            ("""{"has_val": false, "val": 5}""", null, false),
            ("""{"val": 5}""", null, true),
            ("""{"has_val": 1, "val": 5}""", null, true),
            ("""{"has_val": "true", "val": 5}""", null, true),
            ("""{"has_val": true}""", null, true),
            ("""{"has_val": true, "val": "five"}""", null, true),
        ];
        foreach (var (json, value, logged) in cases)
        {
            using var host = new HeadlessHost();
            var option = Json.Read<Option<int>>(json);
            Assert.Equal((value, logged), (option.HasVal ? option.Val : (int?)null, host.Errors.Count > 0));
            if (logged)
                Assert.StartsWith(
                    "Vexar.Core.Web.OptionJsonConverter failed to deserialize Vexar.Utilities.Option`1[System.Int32], e: '",
                    Assert.Single(host.Errors).Message
                );
        }
        Assert.ThrowsAny<JsonException>(() => Json.Read<Option<int>>("[true, 5]"));
    }

    [Fact]
    public void A_text_identifier_travels_as_its_code_alone_and_names_what_it_cannot_write()
    {
        foreach (var kind in Enum.GetValues<LocIdType>())
        {
            var written = Json.Write(new LocId("pin_name", kind));
            Assert.Equal("""{"code":"pin_name"}""", written);
            Assert.Equal(LocIdType.UseAsCode, Json.Read<LocId>(written).Type);
        }
        var converter = new LocIdJsonConverter();
        var serializer = JsonSerializer.Create(AppConsts.DefaultJsonSettings);
        string Refusal(object? value) =>
            Assert
                .Throws<JsonSerializationException>(() =>
                    converter.WriteJson(new JsonTextWriter(new StringWriter()), value, serializer)
                )
                .Message;
        Assert.Equal("LocIdJsonConverter cannot write null value", Refusal(null));
        Assert.Equal("LocIdJsonConverter value 'pin_name' is not LocId", Refusal("pin_name"));
    }

    [Fact]
    public void An_identifier_array_takes_a_lone_identifier_as_one_and_an_absent_list_as_absent()
    {
        Assert.Equal([new Id<Charm>(4)], Json.Read<Id<Charm>[]>("""{"value": 4, "type": "charm"}"""));
        Assert.Equal(
            [new Id<Charm>(4), new Id<Charm>(5)],
            Json.Read<Id<Charm>[]>("""[{"value": 4, "type": "charm"}, {"value": 5, "type": "charm"}]""")
        );
        Assert.Null(Json.Read<Id<Charm>[]?>("null"));
        Assert.Null(Json.Read<Dictionary<string, Id<Charm>[]?>>("""{"ids": null}""")["ids"]);
        Assert.ThrowsAny<Exception>(() => Json.Read<Id<Charm>[]>("3"));

        // What the game writes with its lists left out, it reads back so.
        var written = Json.Write(new InitialCharacterModel { InitialStandardQuests = [new Id<QuestModel>(2)] });
        Assert.Contains("\"initial_daily_quests\":null", written);
        var read = Json.Read<InitialCharacterModel>(written);
        Assert.Null(read.InitialDailyQuests);
        Assert.Equal([new Id<QuestModel>(2)], read.InitialStandardQuests!);

        // Each element is read in the caller's dialect, so the relay keeps an identifier of a kind it lacks.
        Assert.Equal(
            [Id<IHexRuleKind>.OfForeign("spark_hex_model", 3)],
            JsonConvert.DeserializeObject<Id<IHexRuleKind>[]>(
                """[{"value": 3, "type": "spark_hex_model"}]""",
                JsonDialect.Relay
            )!
        );
    }

    [Fact]
    public void Vectors_and_colours_are_read_member_by_member_in_any_order_and_leave_the_rest_to_follow()
    {
        const string Vectors = """
            [{"y": 2, "w": {"x": 9, "list": [1, {"z": 8}]}, "x": 1, /* a note */ "z": "3"}, {"x": 4, "y": 5, "z": 6}]
            """;
        Assert.Equal([new Vector3(1, 2, 3), new Vector3(4, 5, 6)], Json.Read<Vector3[]>(Vectors));
        var missing = Assert.Throws<JsonSerializationException>(() =>
            Json.Read<Vector3[]>("""[{"x": 1, "y": 2, "z": 3}, {"x": 1, "y": 2}]""")
        );
        Assert.Equal("missing 'z' in the vector at '[1]'", missing.Message);
        Assert.Throws<ArgumentException>(() => Json.Read<Vector3>("""{"x": 1, "y": {"z": 1}, "z": 3}"""));
        Assert.ThrowsAny<JsonException>(() => Json.Read<Vector3>("[1, 2, 3]"));

        const string Colours = """
            [{"r": {"r": 0}, "g": 0.5, "b": 0.5}, {"b": "0.25", "a": 0, "g": 0.5, "r": 1}, {"r": 0.5, "g": null, "b": 1}]
            """;
        Assert.Equal(
            [new Color(1, 1, 1, 1), new Color(1, 0.5f, 0.25f, 1), new Color(1, 1, 1, 1)],
            Json.Read<Color[]>(Colours)
        );
    }

    // A converter reads what the text holds: a value already in place, whatever its type, is passed over.
    [Fact]
    public void The_small_value_converters_read_past_a_value_already_in_place()
    {
        var serializer = JsonSerializer.Create(AppConsts.DefaultJsonSettings);
        (JsonConverter Converter, string Json, object Read)[] cases =
        [
            (new ColorJsonConverter(), """{"r": 0.5, "g": 0.5, "b": 0.5}""", new Color(0.5f, 0.5f, 0.5f, 1)),
            (new Vector2JsonConverter(), """{"x": 1, "y": 2}""", new Vector2(1, 2)),
            (new Vector3JsonConverter(), """{"x": 1, "y": 2, "z": 3}""", new Vector3(1, 2, 3)),
            (new CoordinateJsonConverter(), """{"coordinates": [43.5, -79.25]}""", new Coordinate(43.5f, -79.25f)),
        ];
        foreach (var (converter, json, read) in cases)
        {
            var reader = new JsonTextReader(new StringReader(json));
            reader.Read();
            Assert.True(converter.CanConvert(read.GetType()));
            Assert.Equal(read, converter.ReadJson(reader, read.GetType(), "in place", serializer));
        }
    }

    [Theory]
    [InlineData("""{"code": "pin_name"}""", "pin_name")]
    [InlineData("""{"kind": [1, {"code": "x"}], /* a note */ "code": "later"}""", "later")]
    [InlineData("""{"code": 3}""", "3")]
    [InlineData("""{"code": null}""", null)]
    public void A_text_identifier_is_read_member_by_member(string json, string? code) =>
        Assert.Equal(code, Json.Read<LocId>(json).Code);

    [Fact]
    public void A_text_identifier_needs_a_code_that_is_a_value()
    {
        Assert.Equal(
            "missing 'code' at 'names[1]'",
            Assert
                .Throws<JsonSerializationException>(() =>
                    Json.Read<Dictionary<string, LocId[]>>("""{"names": [{"code": "a"}, {"text": "b"}]}""")
                )
                .Message
        );
        Assert.Throws<ArgumentException>(() => Json.Read<LocId>("""{"code": {"text": "b"}}"""));
    }

    [Fact]
    public void A_family_member_is_written_under_its_declared_names()
    {
        var node = new ConversationNodeGoToRandomNode { Prereqs = [new CharacterLevelPrereq { RequiredLevel = 4 }] };

        var json = Json.Write(node);

        Assert.StartsWith("""{"type":"conversation_node_go_to_random_node",""", json);
        Assert.NotNull(JObject.Parse(json)["prerequisites"]);
        var prereq = Assert.Single(Json.Read<ConversationGraphNode>(json).Prereqs);
        Assert.Equal(4, Assert.IsType<CharacterLevelPrereq>(prereq).RequiredLevel);
    }

    // Every member that can be read is written, computed ones as well; reading takes back only what can be set.
    [Fact]
    public void A_family_member_writes_its_computed_members_and_reads_back_what_it_holds()
    {
        var rule = new FacePlayerRuleModel { FaceOnUpdate = true, FaceOnUpdateRange = 12 };

        var json = JObject.Parse(Json.Write(rule));

        Assert.Equal(5, (int)json["pin_rule_priority"]!);
        var read = Assert.IsType<FacePlayerRuleModel>(Json.Read<PinRuleModel>(json.ToString()));
        Assert.Equal((true, true, 12f), (read.FaceOnSpawn, read.FaceOnUpdate, read.FaceOnUpdateRange));

        // What says it stays out stays out, computed or not; what the class shares is written too, but for a member of
        // a family, which would write the class's shared members again.
        var computed = JObject.Parse(Json.Write(new Computed()));
        Assert.Equal(
            ["held", "limit", "shared", "twice", "type"],
            computed.Properties().Select(member => member.Name).Order()
        );
        Assert.Equal((4, 9, "s"), ((int)computed["twice"]!, (int)computed["limit"]!, (string?)computed["shared"]));
    }

    [SerializationRequiresSpecifiedType]
    private sealed class Computed
    {
        public const int Limit = 9;
        public static readonly Computed Itself = new();
        public static string Shared => "s";

        [JsonIgnore]
        public static int Secret => 1;

        public int Held { get; set; } = 2;
        public int Twice => Held * 2;

        [JsonIgnore]
        public int Hidden => 7;

        [JsonIgnore]
        public int Kept { get; set; } = 3;
    }

    // A member that holds nothing is left out of the family member's object, and reading that object leaves the
    // member as the class begins it.
    [Fact]
    public void A_family_member_leaves_out_what_holds_nothing_and_reads_back_with_its_defaults()
    {
        var node = new ConversationNodeGoToRandomNode
        {
            Label = null!,
            NodeSpawns = null!,
            Priority = 2,
        };

        var json = JObject.Parse(Json.Write(node));

        Assert.Equal(["prerequisites", "priority", "type"], json.Properties().Select(member => member.Name).Order());
        var read = Assert.IsType<ConversationNodeGoToRandomNode>(Json.Read<ConversationGraphNode>(json.ToString()));
        Assert.Equal(("", 0, 2), (read.Label, read.NodeSpawns.Length, read.Priority));
    }

    [Theory]
    [InlineData("""{"type": "no_such_outcome"}""")]
    [InlineData("""{"type": "user_model"}""")]
    [InlineData("""{"$type": "System.IO.FileInfo, System.Private.CoreLib"}""")]
    [InlineData("null")]
    public void An_array_drops_what_is_not_of_its_family(string stranger)
    {
        var outcomes = Json.Read<IOutcome[]>(
            $$"""[{"type": "reward_outcome_model"}, {{stranger}}, {"type": "cost_outcome_model"}]"""
        );

        Assert.Equal(
            [typeof(RewardOutcomeModel), typeof(CostOutcomeModel)],
            outcomes.Select(outcome => outcome.GetType())
        );
    }

    // A name is looked up among every family's classes: a member of another family is made as its own class and handed
    // back as it is, and the caller that cannot store it fails. In an array it stays, is told of, and the array it
    // cannot go into fails the whole read.
    [Fact]
    public void A_member_of_another_family_is_made_as_its_class_and_fails_where_it_is_stored()
    {
        using var host = new HeadlessHost();
        const string Stranger = """{"type":"is_dev_prereq"}""";

        Assert.IsType<IsDevPrereq>(
            JsonConvert.DeserializeObject(Stranger, typeof(IOutcome), AppConsts.DefaultJsonSettings)
        );
        Assert.ThrowsAny<Exception>(() =>
            Json.Read<IOutcome[]>($$"""[{"type":"reward_outcome_model"},{{Stranger}}]""")
        );
        Assert.Equal(
            $"TypeSpecifiedArrayJsonConverter encountered unexpected type 'IsDevPrereq' in jArray of type: 'IOutcome' #1: {JObject.Parse(Stranger)}",
            Assert.Single(host.Logged, entry => entry.Message.StartsWith("TypeSpecifiedArray")).Message
        );
    }

    // An element that cannot be read costs the array only itself, and the log tells which, at what place, and in what
    // array; a single member without its class fails the read, naming what was asked for, and one that names a root of
    // its family fails as that root is made.
    [Fact]
    public void An_array_logs_the_element_that_it_drops_and_a_member_without_its_class_fails()
    {
        using var host = new HeadlessHost();
        const string Stranger = """{"type":"no_such_outcome"}""";

        var outcomes = Json.Read<IOutcome[]>($$"""[{"type":"reward_outcome_model"},{{Stranger}}]""");

        Assert.IsType<RewardOutcomeModel>(Assert.Single(outcomes));
        var place = $"in jArray of type: 'IOutcome' #1: {JObject.Parse(Stranger)}";
        var lines = host.Logged.Where(entry => entry.Message.StartsWith("TypeSpecifiedArray")).ToList();
        Assert.Equal([LogSeverity.Error, LogSeverity.Info, LogSeverity.Error], lines.Select(line => line.Severity));
        Assert.StartsWith(
            $"TypeSpecifiedArrayJsonConverter failed to deserialize IOutcome[] {place}\n",
            lines[0].Message
        );
        Assert.Equal(
            $"TypeSpecifiedArrayJsonConverter failed to deserialize {typeof(IOutcome).FullName} IOutcome[] {place}\nresult element was null",
            lines[1].Message
        );
        Assert.StartsWith("TypeSpecifiedArrayJsonConverter subject jArray: '[", lines[2].Message);
        Assert.Equal(
            "expected type key but none exists in json @ IOutcome: '{}'",
            Assert.Throws<JsonSerializationException>(() => Json.Read<IOutcome>("{}")).Message
        );
        // A family's root is a name the reader knows, and fails only as it cannot be made.
        foreach (var root in (Type[])[typeof(IOutcome), typeof(PawnRuleModel)])
        {
            var named = $$"""{"type":"{{JsonTypeNames.Of(root)}}"}""";
            var failure = Record.Exception(() => JsonConvert.DeserializeObject(named, root, JsonDialect.Default));
            Assert.True(failure is MissingMethodException or MemberAccessException, $"{root.Name}: {failure}");
        }
    }

    // Written for seeding, a family's array is an object that names the array's class and holds the elements, each
    // naming its own; the array reader takes only the plain form back.
    [Fact]
    public void A_family_array_written_for_seeding_names_its_class_and_is_read_back_only_as_a_plain_array()
    {
        IOutcome[] outcomes = [new RewardOutcomeModel(), new CostOutcomeModel()];

        var seeded = JObject.Parse(JsonConvert.SerializeObject(outcomes, AppConsts.ContentSeedingDefaultJsonSettings));

        Assert.Equal(["$type", "$values"], seeded.Properties().Select(member => member.Name));
        Assert.StartsWith(typeof(IOutcome[]).FullName!, seeded["$type"]!.Value<string>());
        Assert.Equal(
            ["reward_outcome_model", "cost_outcome_model"],
            seeded["$values"]!.Select(element => element["type"]!.Value<string>())
        );
        Assert.ThrowsAny<JsonException>(() => Json.Read<IOutcome[]>(seeded.ToString()));
        Assert.Equal(
            [typeof(RewardOutcomeModel), typeof(CostOutcomeModel)],
            Json.Read<IOutcome[]>(seeded["$values"]!.ToString()).Select(outcome => outcome.GetType())
        );
    }

    // A family member with a property named as the member that names its class is refused before any of it is
    // written, alone or as an element; one whose other member would be written under that name is refused too, but as
    // the second "type" it would write, and as an element only when its turn comes. The array reader names a type that
    // has no elements.
    [Fact]
    public void A_family_member_that_has_a_type_of_its_own_is_refused_before_anything_is_written()
    {
        const string Refused = "has TypeSpecifiedJsonConverter attributebut also has a property type... PICK ONE";
        const string Twin = "would write its member 'Type' as a second 'type' beside its class's";
        var serializer = JsonSerializer.Create(JsonDialect.Default);
        foreach (
            var (value, message) in ((object, string)[])
                [(new OwnTyped(), $"OwnTyped {Refused}"), (new Typed(), $"Typed {Twin}")]
        )
        {
            var text = new StringWriter();
            using (var writer = new JsonTextWriter(text))
            {
                var failure = Assert.Throws<JsonSerializationException>(() => serializer.Serialize(writer, value));
                Assert.Equal(message, failure.Message);
            }
            Assert.Equal("", text.ToString());
        }

        Assert.Equal(
            $"{nameof(OwnTyped)}[] {Refused}",
            Assert.Throws<JsonSerializationException>(() => Json.Write(new[] { new OwnTyped() })).Message
        );
        Assert.Equal(
            $"Typed {Twin}",
            Assert.Throws<JsonSerializationException>(() => Json.Write(new[] { new Typed() })).Message
        );
        using var reader = new JsonTextReader(new StringReader("[]"));
        reader.Read();
        Assert.Equal(
            "value List`1 has no element type!",
            Assert
                .Throws<JsonSerializationException>(() =>
                    new TypeSpecifiedArrayJsonConverter().ReadJson(reader, typeof(List<IOutcome>), null, serializer)
                )
                .Message
        );
    }

    [SerializationRequiresSpecifiedType]
    private sealed class Typed
    {
        public string Type { get; set; } = "mine";
    }

    // Left out of what is written, and still the name of the family's own member.
    [SerializationRequiresSpecifiedType]
    private sealed class OwnTyped
    {
        [JsonIgnore]
        public string type { get; set; } = "mine";
    }

    // The older form of a pawn's rule, named by "Type" among the sealed content classes, which no value reaches while the
    // families' converter stands before it: it makes nothing but a pawn rule, tells what it could not find, and writes
    // a null in its place.
    [Fact]
    public void The_older_pawn_rule_form_reads_by_its_capital_type_and_makes_nothing_but_pawn_rules()
    {
        using var host = new HeadlessHost();
        var converter = new PawnRuleModelSerializer();
        var serializer = JsonSerializer.Create(JsonDialect.Default);
        object? Read(string json)
        {
            using var reader = new JsonTextReader(new StringReader(json));
            reader.Read();
            return converter.ReadJson(reader, typeof(PawnRuleModel), null, serializer);
        }

        Assert.Throws<InvalidCastException>(() => Read("""{"Type":"charm"}"""));
        Assert.ThrowsAny<Exception>(() => Read("""{"Type":"no_such_rule"}"""));
        Assert.Equal(
            "PawnRuleModelSerializer could not find type for no_such_rule,remember content must be a sealed IContentModel",
            Assert.Single(host.Logged, entry => entry.Severity == LogSeverity.Warning).Message
        );
        Assert.Equal(
            """{"rule":null}""",
            JsonConvert.SerializeObject(
                new Dictionary<string, PawnRuleModel> { ["rule"] = new HasLevelRuleModel(2) },
                new JsonSerializerSettings { Converters = [converter] }
            )
        );
    }

    [Theory]
    // The class first, as everything is written; later, after a comment; and families within families.
    [InlineData(
        """{"type": "pawn_prop", "position": {"x": 1, "y": 2, "z": 3}, "valid_pos": [{"x": 4, "y": 0, "z": 0}]}"""
    )]
    [InlineData(
        """{"scale": {"x": 2, "y": 2, "z": 2}, /* in the middle */ "type": "pawn_prop", "try_face_player": false}"""
    )]
    [InlineData("""{"type": "env_prop", "prefab_id": {"resource_name": "tree"}}, {"type": "pawn_prop"}""")]
    public void The_streamed_dialect_reads_a_pin_as_the_default_does(string rules)
    {
        var json =
            $$"""{"_id": "p", "prerequisites": [{"type": "random_roll_prereq"}], "pin_rule_models": [{{rules}}]}""";

        Assert.Equal(Json.Write(Json.Read<PinModel>(json)), Json.Write(ReadStreamed<PinModel>(json)));
    }

    [Theory]
    [InlineData("""{"type": 3}""")]
    [InlineData("""{"type": "no_such_rule"}""")]
    [InlineData("""{"position": {"x": 1, "y": 2, "z": 3}}""")]
    [InlineData("""{"type": "pawn_prop", "scale": {"x": 2}}""")]
    [InlineData("""{"type": "pawn_prop", "scale": [1, 2]}""")]
    [InlineData("null")]
    public void The_streamed_dialect_fails_whole_on_an_element_that_the_default_leaves_out(string stranger)
    {
        var json = $$"""{"pin_rule_models": [{"type": "pawn_prop"}, {{stranger}}, {"type": "env_prop"}]}""";

        Assert.Equal(2, Json.Read<PinModel>(json).Rules.Length);
        Assert.ThrowsAny<JsonException>(() => ReadStreamed<PinModel>(json));
    }

    private static T ReadStreamed<T>(string json) => JsonConvert.DeserializeObject<T>(json, StreamedJson.Settings)!;

    [Fact]
    public void The_relay_passes_on_what_names_a_class_that_it_lacks()
    {
        // A spawn as the server has it: a creature, a level and a rule that only the game knows.
        const string Spawn = """
            {"definition":{"value":4,"type":"no_such_pawn"},"local":{"additional_rules":[{"type":"no_such_rule","level":2},{"type":"has_level_rule_model","level":1}]}}
            """;

        var relayed = JsonConvert.DeserializeObject<PawnSpawn>(Spawn, JsonDialect.Relay)!;

        Assert.Equal(("no_such_pawn", 4), (relayed.Definition.ForeignName, relayed.Definition.Value));
        Assert.True(relayed.Definition.IsValid && relayed.Definition.Type.IsNone);
        Assert.IsType<ForeignPawnRule>(relayed.Local.AdditionalRules[0]);
        Assert.IsType<HasLevelRuleModel>(relayed.Local.AdditionalRules[1]);
        var written = JObject.Parse(JsonConvert.SerializeObject(relayed, JsonDialect.Relay));
        Assert.True(JToken.DeepEquals(JObject.Parse(Spawn)["definition"], written["definition"]));
        Assert.True(
            JToken.DeepEquals(
                JObject.Parse("""{"type":"no_such_rule","level":2}"""),
                written["local"]!["additional_rules"]![0]
            )
        );

        // Settings made from the relay's, as the server's own are, relay the same, though every dialect's contracts
        // for the spawn are one.
        var copied = new JsonSerializerSettings(JsonDialect.Relay) { NullValueHandling = NullValueHandling.Ignore };
        Assert.IsType<ForeignPawnRule>(
            JsonConvert.DeserializeObject<PawnSpawn>(Spawn, copied)!.Local.AdditionalRules[0]
        );

        // The game itself refuses both, as a misspelt name is a fault there.
        Assert.Throws<JsonSerializationException>(() => Json.Read<PawnSpawn>(Spawn));
        var kept = Json.Read<PawnSpawn>(Spawn.Replace("no_such_pawn", "pawn_definition")).Local.AdditionalRules;
        Assert.IsType<HasLevelRuleModel>(Assert.Single(kept));
    }

    [Fact]
    public void Only_a_kind_holds_an_identifier_of_a_class_that_is_not_linked()
    {
        var foreign = Id<IHexRuleKind>.OfForeign("spark_hex_model", 3);

        Assert.Equal(foreign, Id<IHexRuleKind>.CastFrom(Id<IContentKind>.CastFrom(foreign)));
        Assert.NotEqual(foreign, Id<IHexRuleKind>.OfForeign("ember_hex_model", 3));
        Assert.Equal("spark_hex_model 3", foreign.ToString());
        Assert.Throws<ArgumentException>(() => Id<InventoryItem>.OfForeign("charm", 3));
        Assert.Throws<JsonSerializationException>(() =>
            JsonConvert.DeserializeObject<Id<InventoryItem>>("""{"value":3,"type":"no_such_item"}""", JsonDialect.Relay)
        );
    }

    [Fact]
    public void Reading_leaves_shared_defaults_alone()
    {
        var spawn = Json.Read<PawnSpawn>(
            """{"outcome_id": {"value": 7}, "local": {"bs_pos": {"row": 2, "lane": 1}}}"""
        );

        Assert.Equal((7, new BoardPos(1, 2)), (spawn.OutcomeId.Value, spawn.Local.BsPos));
        Assert.False(new PawnSpawn().HasOutcome);
        Assert.Equal(
            (1f, 2f),
            Json.Read<ManaCrystalSpawn>("""{"base": 2}""") is var mana ? (mana.MultBonus, mana.Base) : default
        );
    }

    [Fact]
    public void A_language_keeps_its_codes_as_they_are()
    {
        var language = new LanguageLocalizationSet(
            new(3),
            new("english"),
            new() { [new("Item1/Title")] = "Wand", [new("Item1/Plain", LocIdType.PreResolvedUseAsIs)] = "Stick" }
        )
        {
            KestrumName = "tool name",
        };

        var written = Newtonsoft.Json.Linq.JObject.Parse(Json.Write(language));
        var read = Json.Read<LanguageLocalizationSet>(written.ToString());

        // The identifier and the title travel as strings that hold their own JSON; the tool's name not at all.
        Assert.Equal(["id", "title", "localizations"], written.Properties().Select(member => member.Name));
        Assert.Equal(
            ("""{"value":3,"type":"language_localization_set"}""", """{"code":"english"}"""),
            ((string)written["id"]!, (string)written["title"]!)
        );
        Assert.Equal((language.Id, "english", (string?)null), (read.Id, read.Title.Code, read.KestrumName));
        Assert.Equal(
            [("Item1/Title", LocIdType.UseAsCode, "Wand"), ("Item1/Plain", LocIdType.UseAsCode, "Stick")],
            read.Localizations.Select(entry => (entry.Key.Code, entry.Key.Type, entry.Value))
        );
        // The identifier is read as readily when it comes as the object itself.
        written["id"] = Newtonsoft.Json.Linq.JObject.Parse((string)written["id"]!);
        Assert.Equal(language.Id, Json.Read<LanguageLocalizationSet>(written.ToString()).Id);
    }

    // Members go by their snake_case names or by the names they declare, as those are written, in both; only content
    // written out for seeding names the class of every object, and wraps a plain array to name its class too.
    [Fact]
    public void Only_content_written_for_seeding_names_the_class_of_every_object()
    {
        var frame = new Framed(3, "gold", new Framed(4, "silver", null));

        var plain = JObject.Parse(JsonConvert.SerializeObject(frame, AppConsts.DefaultJsonSettings));
        var seeded = JObject.Parse(JsonConvert.SerializeObject(frame, AppConsts.ContentSeedingDefaultJsonSettings));

        Assert.Equal(["rarity_0_frame", "errorType", "inner"], plain.Properties().Select(member => member.Name));
        Assert.Equal(4, plain["inner"]!["rarity_0_frame"]!.Value<int>());
        Assert.Equal("silver", Json.Read<Framed>(plain.ToString()).Inner!.Label);
        Assert.DoesNotContain(plain.Descendants().OfType<JProperty>(), member => member.Name == "$type");
        Assert.Equal(
            [typeof(Framed).FullName, typeof(Framed).FullName],
            seeded.DescendantsAndSelf().OfType<JObject>().Select(each => each["$type"]!.Value<string>()!.Split(',')[0])
        );
        var array = JObject.Parse(
            JsonConvert.SerializeObject(new[] { 1, 2 }, AppConsts.ContentSeedingDefaultJsonSettings)
        );
        Assert.Equal(["$type", "$values"], array.Properties().Select(member => member.Name));
        Assert.Equal([1, 2], array["$values"]!.Values<int>());
    }

    // A type takes the first converter of the list that accepts it, so the order is fixed, and the dump's settings keep
    // it with converters of their own.
    [Fact]
    public void The_game_asks_its_sixteen_converters_in_their_fixed_order()
    {
        Type[] order =
        [
            typeof(IdJsonConverter),
            typeof(IdArrayJsonConverter),
            typeof(LocIdJsonConverter),
            typeof(LanguageLocalizationSetJsonConverter),
            typeof(TypeSpecifiedJsonConverter),
            typeof(TypeSpecifiedArrayJsonConverter),
            typeof(PawnRuleModelSerializer),
            typeof(ColorJsonConverter),
            typeof(Vector2JsonConverter),
            typeof(Vector3JsonConverter),
            typeof(ConfigMutatorJsonConverter),
            typeof(MutatorRecordJsonConverter),
            typeof(StatKeyJsonConverter),
            typeof(HexStatKeyJsonConverter),
            typeof(OptionJsonConverter),
            typeof(PullContentRawJsonConverter),
        ];

        Assert.Equal(order, AppConsts.DefaultJsonConverters.Select(each => each.GetType()));
        Assert.Equal(order, AppConsts.ContentSeedingDefaultJsonSettings.Converters.Select(each => each.GetType()));
        Assert.Equal("data", AppConsts.VexarApiDataKey);
    }

    // Written keys are named as members are, digits and underscores included; read keys stay as they were written, so a
    // number key does not come back.
    [Fact]
    public void Dictionary_keys_are_written_in_snake_case_and_read_back_as_they_stand()
    {
        var written = Json.Write(new Dictionary<string, int> { ["item_1"] = 1, ["MaxHealth"] = 2 });

        Assert.Equal("""{"item__1":1,"max_health":2}""", written);
        Assert.Equal(["item__1", "max_health"], Json.Read<Dictionary<string, int>>(written).Keys);
        Assert.Equal("""{"1_2":3}""", Json.Write(new Dictionary<int, int> { [12] = 3 }));
        Assert.Throws<JsonSerializationException>(() => Json.Read<Dictionary<int, int>>("""{"1_2":3}"""));
    }

    // The sixteen converters stand in the order in which a type's converter is found: for a type of each, the one that
    // every read takes is the first of the settings' list that accepts it, since no type of theirs declares one and the
    // resolver picks none. A pawn rule is of a family, whose converter comes before the pawn rules' own. The dump's
    // settings hold converters and a resolver of their own, and choose alike.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_type_takes_the_first_of_the_converters_that_accepts_it(bool seeding)
    {
        (Type Sample, Type Taker)[] samples =
        [
            (typeof(Id<LevelDefinition>), typeof(IdJsonConverter)),
            (typeof(Id<LevelDefinition>[]), typeof(IdArrayJsonConverter)),
            (typeof(LocId), typeof(LocIdJsonConverter)),
            (typeof(LanguageLocalizationSet), typeof(LanguageLocalizationSetJsonConverter)),
            (typeof(IAnnotatedLoc), typeof(TypeSpecifiedJsonConverter)),
            (typeof(IAnnotatedLoc[]), typeof(TypeSpecifiedArrayJsonConverter)),
            (typeof(PawnRuleModel), typeof(TypeSpecifiedJsonConverter)),
            (typeof(Color), typeof(ColorJsonConverter)),
            (typeof(Vector2), typeof(Vector2JsonConverter)),
            (typeof(Vector3), typeof(Vector3JsonConverter)),
            (typeof(ConfigMutator), typeof(ConfigMutatorJsonConverter)),
            (typeof(StatKey<IntStatValue>), typeof(StatKeyJsonConverter)),
            (typeof(HexStatKey<IntStatValue>), typeof(HexStatKeyJsonConverter)),
            (typeof(Option<int>), typeof(OptionJsonConverter)),
            (typeof(PullContentRawData), typeof(PullContentRawJsonConverter)),
        ];
        var settings = seeding ? AppConsts.ContentSeedingDefaultJsonSettings : AppConsts.DefaultJsonSettings;
        var converters = settings.Converters;
        var resolver = settings.ContractResolver!;
        Assert.Equal(typeof(SnakeCasePropertyNamesContractResolver), resolver.GetType());
        Assert.NotSame(JsonDialect.Default.ContractResolver, resolver);
        if (seeding)
        {
            Assert.NotSame(AppConsts.DefaultJsonSettings.ContractResolver, resolver);
            Assert.All(converters, each => Assert.DoesNotContain(each, AppConsts.DefaultJsonConverters));
        }
        else
        {
            Assert.Same(AppConsts.DefaultJsonConverters, converters);
        }

        Assert.All(samples, sample => Assert.Null(resolver.ResolveContract(sample.Sample).Converter));
        Assert.Equal(
            samples.Select(sample => sample.Taker),
            samples.Select(sample => converters.First(each => each.CanConvert(sample.Sample)).GetType())
        );
        // A record is taken by none of them, and keeps the form of its members that it declares.
        Assert.DoesNotContain(converters, each => each.CanConvert(typeof(MutatorRecord<int>)));
        Assert.Equal(
            "MutatorRecordMemberForm",
            resolver.ResolveContract(typeof(MutatorRecord<int>)).Converter?.GetType().Name
        );
        // The list decides, for the game's own types too: a pulled document is read by its labels.
        Assert.Equal(
            [typeof(HexRuleModel)],
            JsonConvert.DeserializeObject<PullContentRawData>("""{"hex_rule_model": []}""", settings)!.Data.Keys
        );
    }

    // What the server and the stored files see of the settings: nothing left out for being null or zero, enumerations
    // as numbers (their names still read), times as ISO text with only the fraction digits they need, members the
    // record lacks passed over, and no document nested past 64 levels.
    [Fact]
    public void What_reaches_the_wire_keeps_every_member_numbers_for_enumerations_and_short_iso_times()
    {
        var at = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(1_200_000);

        var written = Json.Write(new WireDefaults(null, 0, ServerTarget.Custom, at));

        Assert.Equal("""{"name":null,"count":0,"target":3,"at":"2024-05-06T07:08:09.12Z"}""", written);
        var read = Json.Read<WireDefaults>(
            """{"name":"x","count":2,"target":"Staging","at":"2024-05-06T07:08:09.12Z","stranger":[1]}"""
        );
        Assert.Equal(new WireDefaults("x", 2, ServerTarget.Staging, at), read);
        Assert.Equal(DateTimeKind.Utc, read.At.Kind);
        string Nested(int depth) => new string('[', depth) + new string(']', depth);
        Assert.NotNull(Json.Read<JToken>(Nested(64)));
        Assert.Throws<JsonReaderException>(() => Json.Read<JToken>(Nested(65)));
    }

    public sealed record WireDefaults(string? Name, int Count, ServerTarget Target, DateTime At);

    public sealed record Framed(int Rarity0Frame, [property: JsonProperty("errorType")] string Label, Framed? Inner);
}
