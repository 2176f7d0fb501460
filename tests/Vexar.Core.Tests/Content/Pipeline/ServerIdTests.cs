/*
 * Checks OId, a typed identifier around the server's text: its comparison and hashing, its JSON
 * form, and its pairing with a model through OIdUtils. The tests share no state, and the JSON test
 * depends on AppConsts.DefaultJsonSettings for the bare string form.
 */
namespace Vexar.Core.Tests;

public sealed class ServerIdTests
{
    [Fact]
    public void A_server_id_is_its_text_compared_code_unit_by_code_unit()
    {
        var id = new OId<UserModel>("u-17");

        Assert.Equal(new OId<UserModel>("u-17"), id);
        Assert.Equal("u-17".GetHashCode(StringComparison.Ordinal), id.GetHashCode());
        Assert.NotEqual(new OId<UserModel>("U-17"), id);
        Assert.Equal("u-17", id.ToString());
        // A default id was never given a text, and hashing it gives 0 rather than throwing.
        Assert.Equal(0, default(OId<UserModel>).GetHashCode());
        Assert.Equal((typeof(UserModel), "u-17"), (((IOId)id).Type, ((IOId)id).IdStrValue));
        // Made once from the server's text: nothing takes it apart or copies it with another text.
        Assert.Null(typeof(OId<UserModel>).GetMethod("Deconstruct"));
        Assert.False(typeof(OId<UserModel>).GetProperty(nameof(IOId.IdStrValue))!.CanWrite);
    }

    [Fact]
    public void A_server_id_travels_as_a_bare_string()
    {
        var id = new OId<UserModel>("u-17");

        var json = JsonConvert.SerializeObject(id, AppConsts.DefaultJsonSettings);

        Assert.Equal("\"u-17\"", json);
        Assert.Equal(id, JsonConvert.DeserializeObject<OId<UserModel>>(json, AppConsts.DefaultJsonSettings));
        // A bare number is refused, not turned into the text 17: the JSON value must be a string.
        Assert.ThrowsAny<JsonException>(() =>
            JsonConvert.DeserializeObject<OId<UserModel>>("17", AppConsts.DefaultJsonSettings)
        );
    }

    [Fact]
    public void A_pair_holds_the_id_and_the_model_it_was_made_with()
    {
        var user = new UserModel();

        var pair = OIdUtils.GetIdAndM("u-17", user);

        Assert.Equal(new OId<UserModel>("u-17"), pair.Id);
        Assert.Same(user, pair.M);
        // Both overloads, from text and from a ready id, must give equal pairs; the same user
        // object goes to both, so the model halves match.
        Assert.Equal(pair, OIdUtils.GetIdAndM(new OId<UserModel>("u-17"), user));
        // The pair's two parts are plain read-only fields, as every other record of the server's objects.
        Assert.All(
            new[] { nameof(pair.Id), nameof(pair.M) },
            name => Assert.True(typeof(OIdAndModel<UserModel>).GetField(name)?.IsInitOnly)
        );
    }
}
