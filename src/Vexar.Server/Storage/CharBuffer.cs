using System.Text;

namespace Vexar.Server;

/// <summary>
/// A writer of text into an array that it keeps and grows, which a caller may hand it back to be written afresh: a
/// player's document is written on every change, and a builder of strings would let most of its pieces go each time.
/// </summary>
internal sealed class CharBuffer(char[] chars) : TextWriter
{
    public char[] Chars { get; private set; } = chars;

    public int Length { get; private set; }

    public override Encoding Encoding => Encoding.Unicode;

    public override void Write(char value)
    {
        Reserve(1);
        Chars[Length++] = value;
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(ReadOnlySpan<char> buffer)
    {
        Reserve(buffer.Length);
        buffer.CopyTo(Chars.AsSpan(Length));
        Length += buffer.Length;
    }

    public override void Write(string? value) => Write(value.AsSpan());

    private void Reserve(int count)
    {
        if (Length + count > Chars.Length)
        {
            var chars = Chars;
            Array.Resize(ref chars, Math.Max(Length + count, Math.Max(chars.Length * 2, 4096)));
            Chars = chars;
        }
    }
}
