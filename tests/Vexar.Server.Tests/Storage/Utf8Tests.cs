using System.Text;

namespace Vexar.Server.Tests;

public sealed class Utf8Tests
{
    public static TheoryData<string> Texts =>
        [
            "plain",
            "Zoë, Łucja and 🐉",
            // Long enough for the builder to hold it in several chunks, with pairs of halves wherever a chunk may end.
            string.Concat(Enumerable.Repeat("é🐉x", 100_000)),
            // A half of a pair alone cannot be written in UTF-8; both ways put the same mark in its place.
            "alone \ud83d here",
        ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void Written_in_UTF8_it_is_the_same_as_the_text_encoded(string text)
    {
        var value = new CharacterNameBody(text);
        var expected = Encoding.UTF8.GetBytes(Wire.Write(value));

        byte[] grown = [];
        var length = Wire.WriteUtf8(value, ref grown);
        Assert.Equal(expected, grown.AsSpan(0, length).ToArray());
        // Written again into the buffer it grew, it takes the same bytes.
        Assert.Equal(length, Wire.WriteUtf8(value, ref grown));

        using var lent = Wire.Lend(value);
        Assert.Equal(expected, lent.Bytes.ToArray());
    }
}
