/*
 * Converts whole numbers to Roman numerals and back, both ways from one table of values and texts.
 */
using System.Text;

namespace Vexar.Utilities;

/// <summary>Writes and reads Roman numerals, in capitals.</summary>
public static class RomanNumerals
{
    /// <summary>
    /// Must run from highest to lowest, since writing uses up each row before the next: 1994
    /// becomes M, CM, XC, IV.
    /// </summary>
    private static readonly (int Value, string Text)[] NumberRomanDictionary =
    [
        (1000, "M"),
        (900, "CM"),
        (500, "D"),
        (400, "CD"),
        (100, "C"),
        (90, "XC"),
        (50, "L"),
        (40, "XL"),
        (10, "X"),
        (9, "IX"),
        (5, "V"),
        (4, "IV"),
        (1, "I"),
    ];

    /// <summary>
    /// Stays below the table it reads, because static fields initialise in textual order.
    /// </summary>
    private static readonly Dictionary<char, int> RomanNumberDictionary = NumberRomanDictionary
        .Where(numeral => numeral.Text.Length == 1)
        .ToDictionary(numeral => numeral.Text[0], numeral => numeral.Value);

    /// <summary>Empty for zero and less.</summary>
    public static string ToRomanNumeral(this int number)
    {
        var roman = new StringBuilder();
        foreach (var (value, text) in NumberRomanDictionary)
            for (; number >= value; number -= value)
                roman.Append(text);
        return roman.ToString();
    }

    public static int AsRomanNumeralToInt(this string roman)
    {
        var (total, previous) = (0, 0);
        foreach (var letter in roman)
        {
            // A letter outside the seven capitals, lower case included, throws
            // KeyNotFoundException.
            var value = RomanNumberDictionary[letter];
            // The smaller letter before was already added once, so it comes off twice: IX gives 1,
            // then 10 - 2, in all 9.
            total += previous < value ? value - 2 * previous : value;
            previous = value;
        }
        return total;
    }
}
