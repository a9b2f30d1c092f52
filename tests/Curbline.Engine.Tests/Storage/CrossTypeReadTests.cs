/*
 * Pins down what KeyValueStore returns when a value is read as another type than it was stored as.
 * Each test writes to a fresh in-memory store and reads the key back through a different getter.
 * The conversions must not depend on the machine's culture, and text that holds no number must
 * give the caller's default.
 */
using System.Globalization;
using Curbline.Engine.Storage;

namespace Curbline.Engine.Tests.Storage;

public class CrossTypeReadTests
{
    /// <summary>
    /// An unlikely value rather than 0, so that falling back to the default cannot be mistaken for
    /// a real conversion to zero.
    /// </summary>
    const int IntDefault = -777;
    const float FloatDefault = -7.5f;

    /// <summary>
    /// A fraction moves to the next integer further from zero, however small it is: 2.0001 gives 3
    /// and -0.2 gives -1. Values beyond the int range stop at its ends, while NaN has no nearest
    /// integer and gives the default.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(-0.2f, -1)]
    [InlineData(0f, 0)]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -3)]
    [InlineData(2.0001f, 3)]
    [InlineData(float.NaN, IntDefault)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    public void Int_read_of_a_float_rounds_away_from_zero(float stored, int expected)
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat("k", stored);

        Assert.Equal(expected, store.GetInt("k", IntDefault));
    }

    /// <summary>
    /// The text is parsed first and then rounded like a float, so "0.01" gives 1. Outer spaces and
    /// exponents are accepted, but commas and hex are not: "1,000" gives the default, not 1 or
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("3.5", 4)]
    [InlineData("-3.5", -4)]
    [InlineData("0.01", 1)]
    [InlineData(" 7 ", 7)]
    [InlineData("1e3", 1000)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("3,5", IntDefault)]
    [InlineData("1,000", IntDefault)]
    [InlineData("twelve", IntDefault)]
    [InlineData("", IntDefault)]
    [InlineData("0x10", IntDefault)]
    public void Int_read_of_a_string_uses_its_invariant_number(string stored, int expected)
    {
        var store = KeyValueStore.InMemory();
        store.SetString("k", stored);

        Assert.Equal(expected, store.GetInt("k", IntDefault));
    }

    [Theory]
    [InlineData("0.1", 0.1f)]
    [InlineData("-12", -12f)]
    [InlineData("1e-3", 0.001f)]
    [InlineData("3,5", FloatDefault)]
    [InlineData("fast", FloatDefault)]
    public void Float_read_of_a_string_uses_its_invariant_number(string stored, float expected)
    {
        var store = KeyValueStore.InMemory();
        store.SetString("k", stored);

        Assert.Equal(expected, store.GetFloat("k", FloatDefault));
    }

    /// <summary>
    /// 16777216 is 2 to the 24th, up to which a float holds every integer exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-42, -42f)]
    [InlineData(16777216, 16777216f)]
    public void Float_read_of_an_int_returns_the_integer(int stored, float expected)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("k", stored);

        Assert.Equal(expected, store.GetFloat("k", FloatDefault));
    }

    [Fact]
    public void String_reads_of_numbers_give_invariant_text_that_reads_back_exactly()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes 0.1 as "0,1", so any use of the current culture in the store would show up
        // in the strings below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var store = KeyValueStore.InMemory();
            store.SetInt("i", -1234567);
            store.SetFloat("f", 0.1f);
            store.SetFloat("nan", float.NaN);

            Assert.Equal("-1234567", store.GetString("i"));
            Assert.Equal("0.1", store.GetString("f"));
            Assert.Equal("NaN", store.GetString("nan"));

            store.SetString("f", store.GetString("f"));
            Assert.Equal(0.1f, store.GetFloat("f"));
        }
        finally
        {
            // Restored even when an assertion fails, or the German culture would leak into later
            // code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
