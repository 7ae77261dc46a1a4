/*
 * Checks how the custom value types turn text into values and what they do with text that does not
 * fit. The parsing tests go through Read, which finds the converter registered for the type, so
 * the converter and the type are tested together. Text of the wrong shape gives a default value,
 * while well-sized but impossible dates throw. The culture is set to en-US for the life of each
 * test instance and put back by Dispose.
 */
using System.ComponentModel;
using System.Numerics;
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class CustomValueTypeTests : IDisposable
{
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    /// <summary>
    /// Looks the converter up by type, as a data loader would, and unboxes its result; a converter
    /// that returned another type would fail at the cast.
    /// </summary>
    private static T Read<T>(string text) => (T)TypeDescriptor.GetConverter(typeof(T)).ConvertFrom(text)!;

    /// <summary>
    /// Blanks around the word and its case do not matter, and unknown words such as "T" or "2" read
    /// as false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("y", true)]
    [InlineData("1", true)]
    [InlineData("-1", true)]
    [InlineData("  yes ", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("no", false)]
    [InlineData("T", false)]
    [InlineData("2", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void Boolean_words(string text, bool expected) => Assert.Equal(expected, (bool)Read<CustomBoolean>(text));

    [Fact]
    public void Boolean_converts_both_ways_with_bool()
    {
        CustomBoolean flag = true;
        Assert.True(flag);
        Assert.False(CustomBoolean.False);
        Assert.Equal(CustomBoolean.True, flag);
    }

    /// <summary>
    /// The length alone decides presence: 13 digits give no date and DateTime.MinValue, while 14
    /// are read as year, month, day, hour, minute and second.
    /// </summary>
    [Theory]
    [InlineData("20240229235959", true)]
    [InlineData("2024022923595", false)]
    [InlineData("", false)]
    public void Date_time_is_present_only_for_fourteen_characters(string text, bool present)
    {
        var date = Read<CustomDateTime>(text);
        Assert.Equal(present, date.UseDateTime);
        Assert.Equal(present ? new DateTime(2024, 2, 29, 23, 59, 59) : DateTime.MinValue, date.DateTime);
    }

    /// <summary>
    /// Month 13, a letter among the digits, and 29 February in a year that is not a leap year: the
    /// length passes, so parsing is tried and throws.
    /// </summary>
    [Theory]
    [InlineData("20241329000000")]
    [InlineData("2024022a235959")]
    [InlineData("20230229000000")]
    public void Date_time_of_fourteen_characters_that_is_no_date_fails(string text) =>
        Assert.Throws<FormatException>(() => Read<CustomDateTime>(text));

    /// <summary>
    /// Letters run from Monday to Sunday. Only an upper-case Y sets a day, and six or eight letters
    /// leave the whole week false.
    /// </summary>
    [Theory]
    [InlineData("YNNNNNY", new[] { true, false, false, false, false, false, true })]
    [InlineData("ynnnnny", new[] { false, false, false, false, false, false, false })]
    [InlineData("YYYYYY", new[] { false, false, false, false, false, false, false })]
    [InlineData("YYYYYYYY", new[] { false, false, false, false, false, false, false })]
    public void Weekdays_need_seven_letters_and_upper_case(string text, bool[] expected)
    {
        var days = Read<CustomDayOfWeek>(text);
        Assert.Equal(expected, new[] { days.Monday, days.Tuesday, days.Wednesday, days.Thursday, days.Friday, days.Saturday, days.Sunday });
    }

    /// <summary>
    /// With two letters the length check answers false before the index is used; with seven, index
    /// 7 reaches past the last day.
    /// </summary>
    [Fact]
    public void Weekday_index_outside_the_week_fails_only_for_seven_letters()
    {
        Assert.Throws<IndexOutOfRangeException>(() => new CustomDayOfWeek("YYYYYYY")[7]);
        Assert.False(new CustomDayOfWeek("YY")[7]);
    }

    /// <summary>
    /// Two or three pieces are accepted, a missing z being 0. A trailing comma counts as a fourth
    /// piece and zeroes the whole vector, whereas an unreadable piece zeroes only its own
    /// component.
    /// </summary>
    [Theory]
    [InlineData("1, 2.5, -3", 1f, 2.5f, -3f)]
    [InlineData("4,5", 4f, 5f, 0f)]
    [InlineData("7", 0f, 0f, 0f)]
    [InlineData("1,2,3,4", 0f, 0f, 0f)]
    [InlineData("1,2,3,", 0f, 0f, 0f)]
    [InlineData("a,2,3", 0f, 2f, 3f)]
    [InlineData("", 0f, 0f, 0f)]
    public void Vector_pieces(string text, float x, float y, float z)
    {
        Vector3 vector = Read<CustomVector3>(text);
        Assert.Equal(new Vector3(x, y, z), vector);
    }

    [Fact]
    public void Vector_components_are_read_and_written()
    {
        var vector = new CustomVector3(new Vector3(1, 2, 3)) { y = 9 };
        Assert.Equal((1f, 9f, 3f), (vector.x, vector.y, vector.z));
    }

    [Fact]
    public void None_of_the_custom_converters_writes_text()
    {
        Assert.Throws<NotImplementedException>(() => TypeDescriptor.GetConverter(typeof(CustomVector3)).ConvertToString(new CustomVector3()));
        Assert.Throws<NotImplementedException>(() => TypeDescriptor.GetConverter(typeof(CustomDayOfWeek)).ConvertToString(new CustomDayOfWeek("")));
        Assert.Throws<NotImplementedException>(() =>
            TypeDescriptor.GetConverter(typeof(CustomDateTime)).ConvertToString(new CustomDateTime(false, DateTime.MinValue)));
    }
}
