namespace Vexar.Core.Tests;

public sealed class RoundTripTests
{
    [Fact]
    public void Every_content_class_and_family_member_reads_back_what_it_writes()
    {
        var types = GameCode
            .Types.Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false, IsPublic: true })
            .Where(type => type.IsAssignableTo(typeof(IContentModel)) || JsonTypeNames.IsTypeSpecified(type))
            // One that only code can build never comes from JSON.
            .Where(type => type.GetConstructor([]) is not null)
            // A stand-in is only ever made from what it keeps.
            .Where(type => !type.IsAssignableTo(typeof(IForeignRecord)))
            // Its mail is not valid until the server has named it.
            .Except([typeof(CelebrateOutcomePlayableModel)]);

        Assert.All(
            types,
            type =>
            {
                // Once through first, as colours always come back opaque.
                var json = Rewrite(Json.Write(Activator.CreateInstance(type)), type);
                Assert.Equal(json, Rewrite(json, type));
                Assert.Equal(json, Rewrite(json, type, StreamedJson.Settings));
            }
        );
    }

    private static string Rewrite(string json, Type type, JsonSerializerSettings? settings = null) =>
        Json.Write(JsonConvert.DeserializeObject(json, type, settings ?? AppConsts.DefaultJsonSettings));
}
