/*
 * Holds the JSON contract of the character document, pins, sessions, server replies, errors, and
 * the user and login records. Many tests start from the sample in Character: they parse it into a
 * fresh JObject, remove, null or add a member, and read the result, so none of them alters what
 * another sees. Others read short inline documents to check defaults, required members and enum
 * numbers. Some use OpenFields to fix the names and order of fields. Member order counts where
 * whole strings are compared, but not where JToken.DeepEquals is used.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class WireFormatTests
{
    /// <summary>
    /// The sample names each required member and leaves out the customization and the ascension,
    /// which some tests rely on. Some values are edge cases: a quantity of 5000000000 does not fit
    /// in 32 bits, and the item number -1 marks an empty slot. Two tests walk its top-level
    /// members, so one added here must survive a round trip and be required by the reader.
    /// </summary>
    internal const string Character = """
        {
          "_id": "c1", "name": "Ada", "level": 3, "xp": 40,
          "wallet": [{"item_id": {"value": 0, "type": "currency_model"}, "quantity": 5000000000}],
          "inventory": {
            "_id": "i",
            "collections": [{"type": 3, "items": [{"item_id": {"value": 2, "type": "charm"}, "quantity": 1}]}],
            "known_items": []
          },
          "mannequin": {"_id": "m", "slots": [{"slot_type": 10, "item": {"value": -1, "type": "equipment"}}]},
          "records": {"_id": "r", "records": [{"phrases": [{"value": 1, "type": "content_keyword"}], "progress": 2}]},
          "quest_log": {
            "_id": "q",
            "quest_collections": [{"type": 1, "quests": [{
              "quest_id": {"value": 4, "type": "quest_model"},
              "progress": [{"progress_value": 2, "requirement_index": 1}],
              "is_bookmarked": false,
              "utc_start_time": "2026-01-01T00:00:00Z"
            }]}],
            "completed_quests": [{"quest_id": {"value": 1, "type": "quest_model"}, "date": "2026-01-02T00:00:00Z"}],
            "last_daily_quest_pull": "2026-01-03T00:00:00Z"
          },
          "buff_sessions": {"_id": "b", "last_update": "2026-01-04T00:00:00Z", "buff_sessions": []},
          "mailbox": {"_id": "x", "mail": [], "deleted": []},
          "zedoz_contacts": {"_id": "z", "contacts": []},
          "zedoz_message_logs": {"_id": "l", "logs": [], "unread": []}
        }
        """;

    [Fact]
    public void The_character_document_is_written_as_it_was_read()
    {
        var character = Json.Read<CharacterModel>(Character);

        var written = JObject.Parse(Json.Write(character));
        // The walk goes over the sample's members, so anything the writer adds, such as the
        // default body, is not counted as a difference. A member missing from the output gives
        // null and fails under its own name.
        Assert.All(
            JObject.Parse(Character).Properties(),
            member => Assert.True(JToken.DeepEquals(member.Value, written[member.Name]), member.Name)
        );
        // The sample's slot names item -1, which must read as no item at all.
        Assert.True(character.Mannequin.Slots[0].GetItem().IsNone);
        Assert.Equal(ColorMore.ColorFromHex("#DBC2A5"), character.Customization.DermisDye);
        // Reading the output once more shows that the reader also accepts what the writer added.
        Assert.Equal("Ada", Json.Read<CharacterModel>(written.ToString()).Name);
    }

    [Fact]
    public void A_present_customization_fills_the_body_by_its_ten_names_and_a_missing_one_keeps_its_default()
    {
        // The sample has no customization, so one is added to a copy parsed for this test.
        var document = JObject.Parse(Character);
        document["customization"] = JObject.Parse(
            """
            {"skin_dermis_dye": {"r": 1, "g": 0, "b": 0, "a": 1}, "hair_dye": {"r": 0, "g": 0, "b": 1, "a": 1},
             "boobs": 1, "hips": 2, "lower_muscle": 3, "upper_muscle": 4, "lower_fat": 5, "middle_fat": 6, "upper_fat": 7}
            """
        );

        var body = Json.Read<CharacterModel>(document.ToString()).Customization;

        Assert.Equal(new Color(1, 0, 0, 1), body.DermisDye);
        Assert.Equal(new Color(0, 0, 1, 1), body.HairDye);
        // The epidermis dye is the colour left out above. It keeps its default although its
        // neighbours were given, so defaults apply member by member and not to the body as a
        // whole.
        Assert.Equal(ColorMore.ColorFromHex("#B01E48"), body.SkinEpidermisDye);
        // The seven numbers all differ, so two sliders reading each other's member would show.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Sliders(body));
        Assert.Equal(new(0, 0, 0, 0), new CharacterCustomizationModel().HairDye);
    }

    // The buff log's known buffs are the game's own and never travel; a slot is empty only below item number 0.
    // Every member but the body and the ascension must be sent; a document short of one is no document at all.
    [Theory]
    [InlineData("_id")]
    [InlineData("name")]
    [InlineData("level")]
    [InlineData("xp")]
    [InlineData("wallet")]
    [InlineData("inventory")]
    [InlineData("mannequin")]
    [InlineData("records")]
    [InlineData("quest_log")]
    [InlineData("buff_sessions")]
    [InlineData("mailbox")]
    [InlineData("zedoz_contacts")]
    [InlineData("zedoz_message_logs")]
    public void A_character_document_missing_or_nulling_a_required_member_does_not_parse(string member)
    {
        // Two copies are parsed so that absence and null are each tried alone. A reader that
        // refused only one of them would fail one of the two assertions below.
        var missing = JObject.Parse(Character);
        missing.Remove(member);
        var nulled = JObject.Parse(Character);
        nulled[member] = JValue.CreateNull();

        Assert.ThrowsAny<JsonException>(() => Json.Read<CharacterModel>(missing.ToString()));
        Assert.ThrowsAny<JsonException>(() => Json.Read<CharacterModel>(nulled.ToString()));
    }

    [Fact]
    public void A_character_document_without_a_body_or_an_ascension_takes_their_defaults()
    {
        var character = Json.Read<CharacterModel>(Character);

        var body = character.Customization;
        Assert.Equal(
            (ColorMore.ColorFromHex("#DBC2A5"), ColorMore.ColorFromHex("#B01E48"), new Color(0, 0, 0, 0)),
            (body.DermisDye, body.SkinEpidermisDye, body.HairDye)
        );
        Assert.All(Sliders(body), slider => Assert.Equal(0, slider));
        var ascension = character.Ascension;
        Assert.False(ascension.HasHomePos);
        // HomePos has a value even when no home is set, so HasHomePos has to be asked first.
        Assert.Equal(default, ascension.HomePos);
        Assert.Empty(ascension.SeenPos);
        Assert.Empty(ascension.ClaimedPos);
        Assert.Empty(ascension.VertexAllocations);
        Assert.Empty(ascension.EdgeAllocations);
        Assert.Equal("Ada (c1)", character.ToString());
    }

    // A document made rather than read holds nothing of what the server must send, only the body and the ascension that
    // it may leave out.
    [Fact]
    public void A_character_document_made_empty_holds_none_of_its_required_members()
    {
        // The constructor enforces nothing: the rule that these members must be present belongs to
        // reading. Code that makes a character itself finds null here, not empty lists.
        var made = new CharacterModel();

        Assert.All(
            new object?[]
            {
                made.Name,
                made.Wallet,
                made.Inventory,
                made.Mannequin,
                made.Records,
                made.QuestLog,
                made.BuffSessions,
                made.Mailbox,
                made.ZedozContacts,
                made.ZedozMessageLogs,
            },
            Assert.Null
        );
        Assert.Equal(ColorMore.ColorFromHex("#DBC2A5"), made.Customization.DermisDye);
        Assert.False(made.Ascension.HasHomePos);
    }

    [Fact]
    public void The_buff_log_never_carries_known_buffs_and_a_slot_holds_item_zero()
    {
        // The document does carry a known buff, so the empty list below shows that it was ignored
        // on reading.
        var log = Json.Read<CharacterBuffSessionLogModel>(
            """{"_id": "b", "last_update": "2026-01-04T00:00:00Z", "buff_sessions": [], "known_buffs": [{"value": 1, "type": "buff_item"}]}"""
        );
        Assert.Empty(log.KnownBuffs);
        // The list is filled before writing; otherwise known_buffs could be missing from the
        // output merely because it was empty.
        log.KnownBuffs = [new(2)];
        var slot = Json.Read<CharacterMannequinSlotModel>(
            """{"slot_type": 3, "item": {"value": 0, "type": "charm"}}"""
        );
        // The number alone says whether the slot holds an item: one sent without its item holds item zero.
        var bare = Json.Read<CharacterMannequinSlotModel>("""{"slot_type": 3}""");
        // A collection's type is accepted both as the number 3 and as the name charm.
        var collections = Json.Read<InventoryCollection[]>("""[{"type": 3}, {"type": "charm"}]""");

        Assert.DoesNotContain("known_buffs", Json.Write(log));
        Assert.Equal(Id<InventoryItem>.CastFrom(new Id<Charm>(0)), slot.GetItem().Val);
        Assert.Equal((true, 0), (bare.GetItem().HasVal, bare.GetItem().Val.Value));
        Assert.All(collections, each => Assert.Equal(InventoryCollectionType.charm, each.Type));
    }

    [Fact]
    public void A_store_stack_is_read_through_its_one_constructor()
    {
        var stacks = Json.Read<StoreItemStack[]>(
            """
            [{"inventory_item_id": {"value": 7, "type": "charm"}, "quantity": 3},
             {"inventory_item_id": {"value": 7, "type": "charm"}}]
            """
        );
        // The text is built from the identifier's type, its number and the quantity.
        Assert.Equal("Charm 7 x3", stacks[0].ToString());
        // A stack that names no quantity gives one of its item; the one constructor still takes both, as they are.
        Assert.Equal(1, stacks[1].Quantity);
        Assert.Equal(
            [typeof(Id<InventoryItem>), typeof(int)],
            Assert.Single(typeof(StoreItemStack).GetConstructors()).GetParameters().Select(p => p.ParameterType)
        );
        Assert.Equal(0, new StoreItemStack(stacks[0].InventoryItemId, 0).Quantity);
    }

    [Fact]
    public void The_character_document_fails_without_any_of_its_parts()
    {
        // The required members are taken from the sample itself, so a member added there is tried
        // without a new row. Assert.Throws also wants exactly JsonSerializationException, where
        // the theory above accepts any JsonException.
        Assert.All(
            JObject.Parse(Character).Properties(),
            member =>
            {
                var partial = JObject.Parse(Character);
                partial.Remove(member.Name);
                Assert.Throws<JsonSerializationException>(() => Json.Read<CharacterModel>(partial.ToString()));
            }
        );
    }

    [Fact]
    public void A_pin_without_its_optional_members_reads_with_their_defaults_and_expires_only_after_its_date()
    {
        // The document gives an expiry date but no lifetime flag, proximity flag, score, rules or
        // prerequisites.
        var pin = Json.Read<PinModel>(
            """{"_id": "p1", "playable_id": "pl", "createdAt": "2026-01-01T00:00:00Z", "expiry_date": "2026-01-02T00:00:00Z"}"""
        );
        var expiry = new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal((true, true, 1f), (pin.RequiresProximity, pin.HasLifeTime, pin.LocalPinImportanceScore));
        Assert.Equal((0, 0), (pin.Rules.Length, pin.Prerequisites.Length));
        // At the very moment of expiry both answers are false, so neither method can stand in for
        // the negation of the other. One second later the pin is expired.
        Assert.Equal((false, false), (pin.IsExpired(expiry), pin.IsNotExpired(expiry)));
        Assert.True(pin.IsExpired(expiry.AddSeconds(1)));
        // Without a lifetime the expiry date does not count: nine days past it the pin is still
        // not expired.
        Assert.False(new PinModel { HasLifeTime = false, ExpiryDate = expiry }.IsExpired(expiry.AddDays(9)));
        // An identifier made only of white space does not count as one, even beside a usable
        // playable identifier.
        Assert.False(new PinModel { InstanceId = " ", PlayableId = "pl" }.IsValid);
    }

    [Fact]
    public void A_reply_needs_its_data_and_its_meta()
    {
        var reply = Json.Read<VexarApiResponse<int>>(
            """
            {"data": 5, "_meta": {"sid": "s", "cid": "c", "warnings": [{"code": 1, "data": {"n": 2}, "message": "slow"}],
              "timestamp": "2026-01-05T06:07:08Z"}}
            """
        );

        Assert.Equal(
            (5, "s", "c", true),
            (reply.Data, reply.Meta.ServerTraceId.StrVal, reply.Meta.ClientTraceId.StrVal, reply.Meta.HasWarnings)
        );
        var warning = Assert.Single(reply.Meta.GetWarnings());
        Assert.Equal((1, 2, "slow"), (warning.Code, (int)warning.Data!["n"]!, warning.Message));
        // The time is brought to UTC first, so the comparison does not depend on the time zone of
        // the machine.
        Assert.Equal(new DateTime(2026, 1, 5, 6, 7, 8, DateTimeKind.Utc), reply.Meta.Timestamp.ToUniversalTime());
        // Three ways to fall short: data sent as null, the meta under a name without its
        // underscore, and data left out. The last is refused even for an int, which could
        // otherwise pass as 0.
        Assert.Throws<JsonSerializationException>(() =>
            Json.Read<VexarApiResponse<string>>("""{"data": null, "_meta": {}}""")
        );
        Assert.Throws<JsonSerializationException>(() => Json.Read<VexarApiResponse>("""{"meta": {}}"""));
        Assert.Throws<JsonSerializationException>(() => Json.Read<VexarApiResponse<int>>("""{"_meta": {}}"""));
        // An empty meta is a meta all the same, and one that names no warnings has none to give.
        var bare = Json.Read<VexarApiResponse<JObject>>("""{"data": {}, "_meta": {}}""");
        Assert.False(bare.Meta.HasWarnings);
        Assert.Empty(bare.Meta.GetWarnings());
        // The plain envelope needs only the event number, and 6 is NewMail. The typed envelope
        // below refuses the same text because it carries no payload.
        Assert.Equal(ReraririEventType.NewMail, Json.Read<VexarApiReraririEventEnvelope>("""{"event_type": 6}""").Type);
        Assert.Throws<JsonSerializationException>(() =>
            Json.Read<VexarApiReraririEventEnvelope<NewMailEvent>>("""{"event_type": 6}""")
        );
    }

    // The envelope, its meta and the error record hold what the reader fills in as open fields, in the order the reply
    // gives them.
    [Theory]
    [InlineData(typeof(VexarApiResponse<int>), "Data Meta")]
    [InlineData(typeof(VexarApiResponse), "Meta")]
    [InlineData(typeof(VexarApiReraririEventEnvelope<NewMailEvent>), "Type Payload")]
    [InlineData(typeof(VexarApiReraririEventEnvelope), "Type")]
    [InlineData(typeof(VexarApiMeta), "ServerTraceId ClientTraceId Warnings Timestamp")]
    [InlineData(typeof(VexarApiMetaWarning), "Code Data Message")]
    [InlineData(typeof(VexarApiError), "ServerTraceId ClientTraceId ErrorType Path Messages Timestamp")]
    [InlineData(typeof(VexarApiErrorMessageLine), "Field Message")]
    [InlineData(typeof(ItemAndQuantity), "InventoryItemId Quantity")]
    public void An_envelope_holds_its_members_as_fields_in_order(Type envelope, string fields) =>
        Assert.Equal(fields, string.Join(' ', OpenFields.Of(envelope).Select(field => field.Name)));

    // The records of a reply have no text of their own: each reads as its type's full name, whatever it holds.
    [Fact]
    public void The_records_of_a_reply_read_as_their_type_names()
    {
        var trace = new VexarApiTraceId("s");
        object[] records =
        [
            new VexarApiMeta(trace, trace, [new VexarApiMetaWarning(1, null, "slow")], default),
            new VexarApiMetaWarning(1, null, "slow"),
            new VexarApiError(trace, trace, VexarApiErrorType.InvalidState, "/p", [new("f", "m")], default),
            new VexarApiErrorMessageLine("f", "m"),
        ];

        Assert.All(records, record => Assert.Equal(record.GetType().FullName, record.ToString()));
        // The check above compares each record with whatever its type is called now. This literal
        // fixes the namespace and the name as well, so moving the type fails here.
        Assert.Equal("Vexar.Core.Content.VexarApiMeta", records[0].ToString());
    }

    // A reply that succeeds with warnings is told as an exception that carries its meta, written under the names the
    // server gives them; one without warnings is not told.
    [Fact]
    public void A_meta_with_warnings_is_logged_as_its_own_json()
    {
        // What the logger reports is read from the host's Errors, so the host is made first and
        // outlives both calls.
        using var host = new HeadlessHost();
        var logger = new VexarApiMetaLogger();
        var warned = Json.Read<VexarApiMeta>(
            """{"sid": "s", "cid": "c", "warnings": [{"code": 4, "message": "slow"}], "timestamp": "2026-01-05T06:07:08Z"}"""
        );

        // This call must leave Errors empty, so the single entry found below can only come from
        // the second call.
        logger.HandleVexarApiMeta(Json.Read<VexarApiMeta>("""{"sid": "s", "warnings": []}"""));
        Assert.Empty(host.Errors);
        logger.HandleVexarApiMeta(warned);
        var told = Assert.IsType<VexarApiResponseHasWarningsException>(Assert.Single(host.Errors).Exception);
        // The warning was read without data, yet it is written with data as null: the message
        // keeps null members, and the comparison also fixes their order.
        Assert.Equal(
            """{"sid":"s","cid":"c","warnings":[{"code":4,"data":null,"message":"slow"}],"timestamp":"2026-01-05T06:07:08Z"}""",
            told.Message
        );
        var meta = JObject.Parse(told.Message);
        Assert.Equal(["sid", "cid", "warnings", "timestamp"], meta.Properties().Select(member => member.Name));
        Assert.Equal(("s", "c"), ((string)meta["sid"]!, (string)meta["cid"]!));
        Assert.Equal(["code", "data", "message"], ((JObject)meta["warnings"]![0]!).Properties().Select(m => m.Name));
        var readBack = Json.Read<VexarApiMeta>(told.Message);
        Assert.Equal(warned.Timestamp, readBack.Timestamp);
        // The two lists hold different objects, so this passes only if warnings are compared by
        // value.
        Assert.Equal(warned.Warnings, readBack.Warnings);
    }

    [Fact]
    public void An_error_lists_its_traces_and_messages()
    {
        // The second message is an empty object, which tries a line with neither a field nor a
        // text.
        var error = Json.Read<VexarApiError>(
            """
            {"sid": "s", "cid": "c", "errorType": 101, "path": "/store/buy",
              "messages": [{"field": "price", "message": "too high"}, {}], "timestamp": "2026-01-05T06:07:08Z"}
            """
        );

        Assert.Equal(VexarApiErrorType.InsufficientFunds, error.ErrorType);
        Assert.Equal(("/store/buy", 2026), (error.Path, error.Timestamp.Year));
        // Each trace has its own line, then each message gives its field, if it has one, and its
        // text. The empty message has no field line but still ends its missing text with a line
        // break, hence the second break at the end. The breaks are plain \n on every platform.
        Assert.Equal("sid: s\ncid: c\nprice\ntoo high\n\n", error.GetMessagesAsStr());
    }

    // Each trace id has its line only when the server gave it, and a message line names its field only when it has one.
    [Theory]
    [InlineData("""{"sid": "s"}""", "sid: s\n")]
    [InlineData("""{"cid": "c", "messages": [{"message": "late"}]}""", "cid: c\nlate\n")]
    [InlineData("""{"sid": "", "messages": [{"field": "", "message": "late"}, {"field": "name"}]}""", "late\nname\n\n")]
    public void An_error_lists_only_the_traces_and_fields_it_was_given(string json, string text) =>
        Assert.Equal(text, Json.Read<VexarApiError>(json).GetMessagesAsStr());

    // A trace id is a bare string or nothing: a number or a null in its place spoils the whole record.
    [Theory]
    [InlineData("""{"sid": 5}""")]
    [InlineData("""{"cid": null}""")]
    public void A_trace_id_that_is_not_a_string_spoils_its_record(string record)
    {
        Assert.Throws<JsonSerializationException>(() => Json.Read<VexarApiError>(record));
        // With two dollar signs only double braces insert a value, so the single braces stay part
        // of the JSON. The same bad id must spoil a reply when it sits in the meta.
        Assert.Throws<JsonSerializationException>(() => Json.Read<VexarApiResponse>($$"""{"_meta": {{record}}}"""));
    }

    [Fact]
    public void A_trace_id_that_was_never_given_is_the_empty_id()
    {
        // An error requires none of its members, unlike a reply or an enrolment: an empty object
        // reads without an exception.
        var error = Json.Read<VexarApiError>("{}");

        Assert.Equal("", error.GetMessagesAsStr());
        Assert.Equal(("", false), (error.ServerTraceId.StrVal, error.ServerTraceId.IsValid));
        Assert.Equal(new VexarApiTraceId("").GetHashCode(), error.ServerTraceId.GetHashCode());
    }

    [Fact]
    public void A_user_document_offers_only_the_characters_it_holds_and_starts_without_roles()
    {
        // The whole sample is placed in the list, so the user holds exactly one character.
        var user = Json.Read<UserModel>(
            $$"""{"_id": "u", "profile": {"display_name": "Ada"}, "characters": [{{Character}}]}"""
        );

        Assert.Empty(user.Roles);
        Assert.Equal("Ada@u", user.ToString());
        Assert.Equal("c1", $"{user.TryGetCharacterM().Val.Id}");
        // With one character only index 0 has a value. The indexes -1 and 1 fall on either side of
        // the list and give none instead of throwing.
        Assert.Equal([true, false, false], new[] { 0, -1, 1 }.Select(index => user.TryGetCharacterM(index).HasVal));
        // A user made in code, whose characters were never filled in, gives the same answer.
        Assert.False(new UserModel().TryGetCharacterM().HasVal);
    }

    [Fact]
    public void An_enrolment_reads_its_four_members_and_refuses_a_reply_without_any_of_them()
    {
        const string Full =
            """{"user_id": "u", "listener_id": "l", "enrolled_at": "2026-01-01T00:00:00Z", "last_heartbeat_at": "2026-01-01T00:01:00Z"}""";
        var enrolment = Json.Read<EnrollmentInfo>(Full);

        Assert.Equal(
            ("u", "l", 1),
            ($"{enrolment.UserId}", $"{enrolment.ListenerId}", enrolment.LastHeartbeatAt.Minute)
        );
        // This is the full document without its last heartbeat. A missing time has to fail the
        // read and not turn into a default date.
        Assert.Throws<JsonSerializationException>(() =>
            Json.Read<EnrollmentInfo>("""{"user_id": "u", "listener_id": "l", "enrolled_at": "2026-01-01T00:00:00Z"}""")
        );
    }

    [Fact]
    public void Secrets_travel_but_never_print()
    {
        var info = new ServerConnectionInfo(new("u"), ServerTarget.Dev, new("secret".Some()));

        // Dev travels as the number 2, and the optional token is written as a bare string, not as
        // an object around it.
        Assert.Equal("""{"user_id":"u","server":2,"access_t":"secret"}""", Json.Write(info));
        Assert.Equal(info, Json.Read<ServerConnectionInfo>(Json.Write(info)));
        // The connection prints its server and user but leaves the token out, while both kinds of
        // credentials print one fixed word whatever they hold. Interpolation calls ToString, so
        // text built from these records follows the same rule.
        Assert.Equal(
            ("Server: \"Dev\", UserId: \"u\"", "USERCRED", "USERCRED"),
            ($"{info}", $"{new LoginCredentials("a", "secret")}", $"{new UserCreationCredentials("a", "b", "secret")}")
        );

        var apple = Json.Read<AppleUserInfo>("""{"user_id": "a1", "id_token": "secret", "user_detection_status": 1}""");
        Assert.Equal(
            ("a1", "secret", AppleUserDetectionStatus.LikelyReal),
            (apple.UserId, apple.IdToken, apple.UserDetectionStatus)
        );
        // The empty with expression makes a copy, so this shows that the record is compared by
        // value.
        Assert.Equal(apple, apple with { });
        // Only the token is kept out of the text; the user identifier still appears in it.
        Assert.Contains("a1", $"{apple}");
        Assert.DoesNotContain("secret", $"{apple}");
    }

    // What the login records give as fields they hold as open fields, in order; only the user's characters and the
    // provider's answer are filled after they are made.
    [Fact]
    public void The_login_records_hold_their_values_in_open_fields()
    {
        Assert.Equal([("User", true), ("CharacterModel", true)], OpenFields.Of(typeof(LoginResult)));
        Assert.Equal([("Email", true), ("Password", true)], OpenFields.Of(typeof(LoginCredentials)));
        Assert.Equal(
            [("Username", true), ("Email", true), ("Password", true)],
            OpenFields.Of(typeof(UserCreationCredentials))
        );
        // False means that the field can be assigned after construction, which the read-only
        // fields above do not allow.
        Assert.Equal([("Characters", false)], OpenFields.Of(typeof(UserModel)));
        // A read-only field is turned into an empty name, so one query checks the names, their
        // order and that all of them can be assigned.
        Assert.Equal(
            ["UserId", "Email", "DisplayName", "IdToken", "Error", "UserDetectionStatus"],
            OpenFields.Of(typeof(AppleUserInfo)).Select(field => field.ReadOnly ? "" : field.Name)
        );
        // All three arguments are strings, so the compiler would not notice a changed order;
        // distinct values make it show.
        var credentials = new UserCreationCredentials("Ash", "ash@example.com", "horse");
        Assert.Equal(
            ("Ash", "ash@example.com", "horse"),
            (credentials.Username, credentials.Email, credentials.Password)
        );
    }

    [Fact]
    public void Pins_and_sessions_read_from_the_servers_names()
    {
        // The creation time travels as createdAt, in camel case, while the names beside it use
        // underscores.
        var pin = Json.Read<PinModel>("""{"_id": "p", "playable_id": "7", "createdAt": "2026-01-01T00:00:00Z"}""");
        var session = Json.Read<PlayableSessionModel>(
            """{"session_id": "s", "playable": {"type": "harvest_playable_model", "playable_session_config": null}}"""
        );

        Assert.True(pin is { IsValid: true, RequiresProximity: true, CreationTime.Year: 2026 });
        // The type member chooses the class, and a null session config does not prevent the read.
        Assert.IsType<HarvestPlayableModel>(session.Playable);
        Assert.True(Json.Read<PlayableSessionState>("""{"session_state": 2}""").ShouldDeleteChassis);
        // The state has to be sent: a missing one is refused and not read as the enum's zero.
        Assert.Throws<JsonSerializationException>(() => Json.Read<PlayableSessionState>("{}"));
    }

    [Fact]
    public void A_hex_model_that_names_only_its_kind_takes_the_defaults_and_its_name_from_the_console_field()
    {
        var bare = Json.Read<HexRuleModel>("""{"type": "arch_mass_hex_model"}""");
        var named = Json.Read<HexRuleModel>(
            """{"type": "arch_mass_hex_model", "admin_console_display_name": "Arch"}"""
        );

        Assert.IsType<ArchMassHexModel>(bare);
        // These defaults are what a hex gets when its content says nothing else, so changing one
        // changes each hex that leaves it out. With no tooltips given, AreTooltipsValid is false.
        Assert.Equal(
            (1, 1f, 1f, 1, 100, 0, false),
            (
                bare.MaxCharges,
                bare.CastTime,
                bare.CooldownRechargeTime,
                bare.ManaCost,
                bare.MagicDifficulty,
                bare.FxEvents.Length,
                bare.AreTooltipsValid
            )
        );
        Assert.Equal(HexStyle.Default, bare.Style);
        Assert.Null(bare.KestrumName);
        // The name comes from admin_console_display_name and is also what the text form starts
        // with.
        Assert.Equal("Arch", named.KestrumName);
        Assert.StartsWith("Arch usage: '", named.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_delivery_kind_reads_and_writes_its_name_under_its_own_member()
    {
        var kind = Json.Read<DeliveryDefinition>(
            """{"id": {"value": 4, "type": "delivery_definition"}, "kestrum_name": "quick shot"}"""
        );
        // The identifier is given in its short string form, which ExpandRecord accepts beside
        // kestrum_name.
        var expanded = ContentShorthand.ExpandRecord(
            JObject.Parse("""{"id": "id:delivery_definition/quick_shot", "kestrum_name": "quick shot"}""")
        );

        Assert.Equal("quick shot", kind.KestrumName);
        Assert.Equal("quick shot", (string?)JObject.Parse(Json.Write(kind))["kestrum_name"]);
        // A delivery kind reads its name from kestrum_name, unlike the hex above, so expansion
        // must not add the console member.
        Assert.Null(expanded["admin_console_display_name"]);
    }

    /// <summary>
    /// The order matches the numbers 1 to 7 given in the customization test, so moving an entry
    /// breaks that test even when each member is read correctly.
    /// </summary>
    private static int[] Sliders(CharacterCustomizationModel body) =>
        [body.Boobs, body.Hips, body.LowerMuscle, body.UpperMuscle, body.LowerFat, body.MiddleFat, body.UpperFat];
}
