namespace Vexar.Core.Tests;

public sealed class IdentifierTests
{
    // Each refusal names the class it refused, and the checks run in this order: a missing class, a class outside the
    // declared family, then a class that others may derive from.
    [Fact]
    public void An_identifier_refuses_a_class_that_is_missing_foreign_or_unsealed()
    {
        (Func<object>, string)[] cases =
        [
            (() => new Id<InventoryItem>(3), "actual type InventoryItem is unsealed"),
            (() => new Id<InventoryItem>(Option<Type>.None, 3), "null actual type"),
            (
                () => new Id<Charm>(typeof(QuestModel).Some(), 3),
                "actual type 'QuestModel' must be assignable from T Charm"
            ),
            (() => new Id<IContentModel>(typeof(InventoryItem).Some(), 3), "actual type 'InventoryItem' is unsealed"),
            // Outside the family and unsealed both: the family is checked first.
            (
                () => new Id<Charm>(typeof(InventoryItem).Some(), 3),
                "actual type 'InventoryItem' must be assignable from T Charm"
            ),
            (() => Id<Charm>.CastFrom(Id<InventoryItem>.CastFrom(new Id<Equipment>(3))), "must be assignable"),
            (() => Id<InventoryItem>.CastFrom(default(Id<Charm>)), "null actual type"),
        ];
        Assert.All(
            cases,
            each => Assert.Contains(each.Item2, Assert.Throws<ArgumentException>(() => each.Item1()).Message)
        );
    }

    [Fact]
    public void An_identifier_is_valid_by_its_class_alone_and_hashes_to_its_number()
    {
        var unset = default(Id<Charm>);
        var numberless = new Id<InventoryItem>(typeof(Charm).Some(), -1);

        Assert.Equal(
            (false, false, "NULL 0", 0),
            (unset.IsValid, unset.Type.HasVal, unset.ToString(), unset.GetHashCode())
        );
        Assert.Equal((true, "Charm -1", -1), (numberless.IsValid, numberless.ToString(), (int)numberless));
        Assert.Equal("""{"value":0,"type":"unknown"}""", Json.Write(unset));
        // Unset comes back unset, quietly, even where it is declared for a family that no identifier may name alone.
        using (var host = new HeadlessHost())
        {
            Assert.Equal(unset, Json.Read<Id<Charm>>(Json.Write(unset)));
            Assert.Equal(default, Json.Read<Id<InventoryItem>>(Json.Write(default(Id<InventoryItem>))));
            Assert.Empty(host.Errors);
        }
        Assert.Equal(new Id<Charm>(-1), Json.Read<Id<Charm>>("""{"type": "charm"}"""));
    }

    // The numbers of identifiers are written in invariant digits, even where the player's culture has its own minus.
    [Fact]
    public void Identifier_numbers_are_written_in_invariant_digits_whatever_the_culture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var tilde = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        tilde.NumberFormat.NegativeSign = "~";
        System.Globalization.CultureInfo.CurrentCulture = tilde;
        try
        {
            Assert.Equal(
                ("Charm -4", "-1"),
                (new Id<Charm>(-4).ToString(), ServerContentId<IPlayable>.Invalid.ValAsString)
            );
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    // Re-typed towards its family, an identifier keeps its class: as an object it still equals the one it came from,
    // and two of one family differ by class although their numbers match.
    [Fact]
    public void An_identifier_equals_any_identifier_of_its_class_and_number_whatever_it_is_declared_for()
    {
        var charm = new Id<Charm>(5);
        var asItem = Id<InventoryItem>.CastFrom(charm);
        var equipment = Id<InventoryItem>.CastFrom(new Id<Equipment>(5));

        Assert.Equal((typeof(Charm).Some(), 5), (asItem.Type, asItem.Value));
        Assert.True(asItem.Equals((object)charm) && charm.Equals((object)asItem));
        Assert.False(asItem.Equals((object)equipment) || asItem == equipment);
        Assert.True(asItem.FastEquals(equipment) && asItem != equipment);
        Assert.False(asItem.Equals((object)Id<InventoryItem>.CastFrom(new Id<Charm>(6))) || asItem.Equals((object)5));
    }

    // Every identifier shows its class and its number and no more: naming a class that the game lacks is the server's
    // own business, and re-typing a kind is the game's.
    [Fact]
    public void An_identifier_shows_its_class_and_number_alone()
    {
        Assert.Equal(["Type", "Value"], typeof(IId).GetProperties().Select(member => member.Name));
        Assert.Equal(["Type", "Value"], typeof(Id<Charm>).GetFields().Select(member => member.Name));
        Assert.DoesNotContain(
            typeof(Id<IHexRuleKind>).GetMembers(),
            member => member.Name is "ForeignName" or "OfForeign" or "As"
        );
        Assert.Equal(
            [typeof(object)],
            typeof(Id<Charm>)
                .GetMethods()
                .Where(m => m.Name == "Equals")
                .Select(m => m.GetParameters()[0].ParameterType)
        );
        Assert.DoesNotContain(typeof(AssetId<ISpriteKind>).GetMembers(), member => member.Name is "As" or "Of");
    }

    // A shared record names a game class by its kind; read as the game's class, a reference it leaves out stays out,
    // while re-typing an unset identifier is refused.
    [Fact]
    public void A_kinds_unset_reference_stays_unset_as_the_games_class()
    {
        var bundle = new Id<IPawnRuleBundleKind>(typeof(PawnRuleBundle).Some(), 4);

        Assert.Equal(new Id<PawnRuleBundle>(4), bundle.As<PawnRuleBundle>());
        Assert.False(default(Id<IPawnRuleBundleKind>).As<PawnRuleBundle>().IsValid);
        Assert.Throws<ArgumentException>(() => Id<IPawnRuleBundleKind>.CastFrom(default(Id<PawnRuleBundle>)));
    }

    [Fact]
    public void An_asset_identifier_is_valid_only_with_both_names()
    {
        var blank = new AssetId<Sprite>("  ");
        var gem = new AssetId<Sprite>("gem");

        Assert.Equal(("Sprites", false), (blank.FolderName, blank.IsValid));
        Assert.Equal(gem, blank.ValidOr(gem));
        Assert.Equal(gem, gem.ValidOr(MissingAssetId.Sprite));
        var named = blank;
        named.ResourceName = "gem";
        Assert.Equal((gem, true), (named, named.IsValid));
        // Asset keys are case-sensitive, so names that differ only in case name two assets.
        Assert.NotEqual(new AssetId<Sprite>("Gem"), gem);
        Assert.NotEqual(new AssetId<Sprite>("gem", "sprites".Some()), gem);
        Assert.False(new AssetId<Sprite>("gem", "".Some()).IsValid);
        Assert.Equal(unchecked("Sprites".GetHashCode() * 31 + "gem".GetHashCode() + 16337), gem.GetHashCode());
        Assert.Equal(
            "AssetId`1<Sprite> null resource name for AssetId`1<Sprite>",
            Assert.Throws<ArgumentException>(() => new AssetId<Sprite>(null!)).Message
        );
        Assert.False(new DummyAssetId("gem", "Sprites").IsValid);
        Assert.Equal("AssetId@Sprites/gem", new DummyAssetId("gem", "Sprites").ToString());
    }

    // A folder given is kept as it is, and the usual folder is not looked up, so a kind that has none logs nothing.
    [Fact]
    public void An_asset_identifier_given_a_folder_keeps_it_without_asking_for_the_usual_one()
    {
        using var host = new HeadlessHost();
        var given = new AssetId<Stranger>("gem", "Odd".Some());

        Assert.Equal(("Odd", true), (given.FolderName, given.IsValid));
        Assert.Empty(host.Errors);
    }

    // A name that is absent stays absent: a kind of asset with no usual folder has none, and JSON is read as it stands,
    // with no folder put in. Such an identifier is not valid, is not the one with empty names, and its text and hash
    // take the absent name as empty.
    [Fact]
    public void An_asset_identifier_keeps_an_absent_name_absent()
    {
        using var host = new HeadlessHost();
        var foreign = new AssetId<Stranger>("gem");
        var read = Json.Read<AssetId<Sprite>>("""{"resource_name": "gem"}""");

        Assert.Equal((null, false, "/gem"), (foreign.FolderName, foreign.IsValid, foreign.ToString()));
        Assert.Contains(
            host.Errors,
            entry => entry.Message == "AssetPath encountered unhandled resource type Stranger!"
        );
        Assert.Equal(("gem", null, false), (read.ResourceName, read.FolderName, read.IsValid));
        Assert.NotEqual(new AssetId<Sprite>("gem", "".Some()), read);
        Assert.Equal(new AssetId<Sprite>("gem", "".Some()).GetHashCode(), read.GetHashCode());
        Assert.Equal(
            (null, null, "/"),
            (default(AssetId<Sprite>).ResourceName, default(AssetId<Sprite>).FolderName, $"{default(AssetId<Sprite>)}")
        );
        Assert.Equal(read, AssetId<ISpriteKind>.Of(read).As<Sprite>());
    }

    // A record takes its name in the authoring tool from the content alone: one that was not given it has none.
    [Fact]
    public void A_record_has_no_name_in_the_tool_until_the_content_gives_it_one()
    {
        IContentModel[] records = [new ContentKeyword(), new Charm(), new LevelTable(), new DeliveryDefinition()];

        Assert.All(records, record => Assert.Null(record.KestrumName));
        Assert.Null(new HarvestPlayableModel().KestrumName);
        Assert.Equal("kw", Json.Read<ContentKeyword>("""{"admin_console_display_name": "kw"}""").KestrumName);
    }

    // A keyword that the content gives no plural or verb has the missing text for each, and goes by its number.
    [Fact]
    public void A_keyword_without_its_plural_or_verb_has_the_missing_text_and_goes_by_its_number()
    {
        var keyword = Json.Read<ContentKeyword>(
            """{"id": {"value": 9, "type": "content_keyword"}, "admin_console_display_name": "wolf", "title": {"code": "kw/wolf"}, "verb_preposition": {"code": "kw/hunt"}}"""
        );

        Assert.Equal(
            (new Id<ContentKeyword>(9), "kw/wolf", LocId.Missing, "kw/hunt"),
            (keyword.Id, keyword.Title.Code, keyword.PluralNoun, keyword.VerbPreposition.Code)
        );
        Assert.Equal(("9 wolf", 9, 9), (keyword.ToString(), keyword.GetHashCode(), keyword.GetIdVal()));
        Assert.Equal(LocId.Missing, new ContentKeyword().VerbPreposition);
        Assert.Equal(
            [
                ("Id", false),
                ("KestrumName", false),
                ("Title", false),
                ("PluralNoun", false),
                ("VerbPreposition", false),
            ],
            OpenFields.Of(typeof(ContentKeyword))
        );
    }

    private sealed class Stranger;

    // A login's token counts only once it holds some text; it travels as that bare text.
    [Fact]
    public void An_access_token_is_valid_only_with_some_text()
    {
        var read = Json.Read<AccessToken>("\"abc\"");

        Assert.False(new AccessToken("".Some()).IsValid);
        Assert.Equal(
            (false, ""),
            (new AccessToken(Option<string>.None).IsValid, new AccessToken(Option<string>.None).StrVal)
        );
        Assert.Equal((true, "abc"), (new AccessToken("abc".Some()).IsValid, new AccessToken("abc".Some()).StrVal));
        Assert.Equal((true, "abc", "\"abc\""), (read.IsValid, read.StrVal, Json.Write(read)));
        // The one way to make a token is from text that may be absent, and the JSON reader takes it too.
        Assert.Equal(
            [typeof(Option<string>)],
            typeof(AccessToken).GetConstructors().Select(made => made.GetParameters().Single().ParameterType)
        );
    }

    [Fact]
    public void Server_content_is_valid_from_number_zero_and_travels_as_value_and_type()
    {
        Assert.Equal(
            (-1, "i_playable", false),
            (
                ServerContentId<IPlayable>.Invalid.Value,
                ServerContentId<IPlayable>.Invalid.Type,
                ServerContentId<IPlayable>.Invalid.IsValid
            )
        );
        Assert.True(new ServerContentId<IPlayable>(0, "playable").IsValid);
        Assert.Equal("""{"value":7,"type":"playable"}""", Json.Write(new ServerContentId<IPlayable>(7, "playable")));
        Assert.Equal(
            "playable 7",
            Json.Read<ServerContentId<IPlayable>>("""{"value":7,"type":"playable"}""").ToString()
        );
        Assert.Equal([("Value", true), ("Type", true)], OpenFields.Of(typeof(ServerContentId<IPlayable>)));
    }
}
