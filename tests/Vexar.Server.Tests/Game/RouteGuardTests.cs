using System.Text.RegularExpressions;

namespace Vexar.Server.Tests;

/// <summary>Runs over every route that the server maps, so that a new one cannot be forgotten.</summary>
public sealed class RouteGuardTests : GameTest
{
    [Fact]
    public async Task No_route_serves_a_missing_token_a_missing_role_or_another_users_things()
    {
        var (owner, thief, tester, player) = (
            await Join("owner", UserRole.Dev),
            await Join("thief", UserRole.Dev),
            await Join("tester", UserRole.Tester),
            await Join("player")
        );
        var session = (await owner.Open("rats")).SessionId;
        var listener = (
            await owner.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = owner.User.Id })
        ).ListenerId;
        var rats = new ServerContentId<IPlayable>(NumberOf("rats"), "playable");
        var body = new
        {
            UserId = owner.User.Id,
            CharacterId = owner.Id,
            ModelId = rats,
            PlayableModelId = rats,
            LifeTime = 60,
            Location = new { Latitude = 0, Longitude = 0 },
            StoreBundleId = IdOf<StoreBundle>("moss"),
            RecipeId = IdOf<CraftingRecipe>("test_staff"),
            Quantity = 1,
            ClaimCode = "ALL",
            Racks = Array.Empty<object>(),
            BundleIds = Array.Empty<object>(),
        };
        var before = Wire.Write(await owner.Character());

        Assert.All(
            Server.Api.Mapped.Where(route => route.Access == Access.Anyone),
            route => Assert.Matches("^auth/(login|register)/|recovery", route.Pattern)
        );
        foreach (var (method, pattern, access) in Server.Api.Mapped.Where(route => route.Access != Access.Anyone))
        {
            var route = Fill($"{method} {pattern}", owner, session, listener);
            Assert.Equal((route, 401), (route, await Nobody.Status(route, body)));
            if (access is Access.Developer or Access.Tester)
                Assert.Equal(
                    (route, 403),
                    (route, await player.Status(Fill($"{method} {pattern}", player, session, listener), body))
                );
            if (access == Access.Developer)
                Assert.Equal(
                    (route, 403),
                    (route, await tester.Status(Fill($"{method} {pattern}", tester, session, listener), body))
                );
            if (pattern.StartsWith("content"))
                continue;

            // These name their user or character in the query alone.
            if (method == "GET" && !Regex.IsMatch(pattern, "{(character_id|user_id|session|listener)}"))
                route += pattern.StartsWith("game")
                    ? $"?character_id={owner.Id}"
                    : $"?user_id={owner.User.Id}&listener_id={listener}";
            Assert.True(await thief.Status(route, body) is 401 or 403 or 404, route);
        }
        Assert.Equal(before, Wire.Write(await owner.Character()));
    }

    [Fact]
    public async Task A_body_is_read_only_as_JSON_is_defined_and_only_when_declared_as_JSON()
    {
        var ash = await Join();
        const string route = "PUT ~/location";
        Assert.Equal(200, await ash.Status(route, """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}"""));
        // A text reader takes a mark of UTF-8 in front for what it is.
        Assert.Equal(
            200,
            await ash.Status(route, "\uFEFF" + """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""")
        );
        Assert.Equal(413, await ash.Status(route, new string(' ', ApiRoutes.MaxBodyBytes + 1)));
        string[] liberties =
        [
            """{'latitude':12,'longitude':1.5,'utc_offset_in_minutes':0}""",
            """{latitude:12,"longitude":1.5,"utc_offset_in_minutes":0}""",
            """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0,}""",
            """{"latitude":12,/* here */"longitude":1.5,"utc_offset_in_minutes":0}""",
            """{"latitude":012,"longitude":1.5,"utc_offset_in_minutes":0}""",
            """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0} {}""",
            """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0""",
            """{"latitude":NaN,"longitude":1.5,"utc_offset_in_minutes":0}""",
        ];
        foreach (var body in liberties)
            Assert.Equal((body, 400), (body, await ash.Status(route, body)));
        Assert.Equal(
            415,
            await ash.Status(route, """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""", "text/plain")
        );
        Assert.Equal(
            415,
            await ash.Status(
                route,
                """{"latitude":12,"longitude":1.5,"utc_offset_in_minutes":0}""",
                "application/x-www-form-urlencoded"
            )
        );
    }

    [Fact]
    public async Task No_body_makes_a_route_crash()
    {
        var ash = await Join("ash", UserRole.Dev);
        var session = (await ash.Open("rats")).SessionId;
        string[] members =
        [
            "name",
            "records",
            "quests",
            "items",
            "slot_changes",
            "unread_log_ids",
            "currency_changes",
            "bundle_ids",
            "racks",
            "quest_id",
            "model_id",
            "store_bundle_id",
            "recipe_id",
            "claim_code",
            "email",
            "password",
            "username",
            "level",
            "xp",
        ];
        string[] values =
        [
            "null",
            "-1",
            "1e99",
            "\"x\"",
            "{}",
            "[{}]",
            "[[]]",
            "[7]",
            """{"value":1,"type":"charm"}""",
        ];
        var bodies = values
            .Select(value =>
                $$"""{"character_id":"{{ash.Id}}","quantity":1,"life_time":1,{{string.Join(',', members.Select(name => $"\"{name}\":{value}"))}}}"""
            )
            .Concat(["", "{", "[]", "null", new string('[', 5000), new string(' ', ApiRoutes.MaxBodyBytes + 1)]);

        foreach (
            var (method, pattern, _) in Server.Api.Mapped.Where(route =>
                route.Method != "GET" && !route.Pattern.EndsWith("{user_id}")
            )
        )
        {
            var route = Fill($"{method} {pattern}", ash, session, new("none"));
            foreach (var body in bodies)
                Assert.InRange(await ash.Status(route, body), 200, 499);
        }
    }

    private static string Fill(
        string route,
        Caller owner,
        OId<PlayableSessionModel> session,
        OId<EnrollmentInfo> listener
    ) =>
        Regex.Replace(
            route,
            @"{(\w+)}",
            match =>
                match.Groups[1].Value switch
                {
                    "character_id" => $"{owner.Id}",
                    "user_id" => $"{owner.User.Id}",
                    "session" => $"{session}",
                    "listener" => $"{listener}",
                    "quest" => $"{Errand.Value}",
                    "ids" or "outcome" => $"{NumberOf("purse")}",
                    "table" => $"{NumberOf("test_anvil")}",
                    _ => "0",
                }
        );
}
