/*
 * Checks the form and uniqueness of the managers' names in the built-in roster. The roster is
 * built once for the class and split by GenderId. Trailing finds the blanks at the end of a name,
 * and Parse matches the name against a pattern that demands the same initial in both words. The
 * blocks differ in the character between the words, so each is parsed with its own separator.
 */
using System.Text.RegularExpressions;
using Table;

namespace TorvaneMine.Game.Tests.Catalogue;

public class MiddleManagerNameTests
{
    private const string NoBreakSpace = "\u00A0";

    private static readonly List<MiddleManager> roster = TableManager.ConvertFromHardcode();
    /// <summary>
    /// Static fields are initialised in the order they are written, so roster must stay above the
    /// two blocks that filter it.
    /// </summary>
    private static readonly List<MiddleManager> firstBlock = roster.Where(row => row.GenderId == 0).ToList();
    private static readonly List<MiddleManager> secondBlock = roster.Where(row => row.GenderId == 1).ToList();

    // Two alliterative capitalised words: given name of 2-11 letters, family name of 2-13.
    private static Match Parse(string name, string separator, string trailing = "") =>
        Regex.Match(name, $"^(?<given>(?<initial>[A-Z])[a-z]{{1,10}}){separator}(?<family>\\k<initial>[a-z]{{1,12}}){Regex.Escape(trailing)}$");

    /// <summary>
    /// Returns the ending that Parse should then require; a lone no-break space at the end is not
    /// reported, so the match fails on it.
    /// </summary>
    private static string Trailing(string name) =>
        name.EndsWith(" " + NoBreakSpace, StringComparison.Ordinal) ? " " + NoBreakSpace
        : name.EndsWith(' ') ? " "
        : "";

    [Fact]
    public void First_block_names_are_two_words_apart_by_a_space_with_ten_trailing_blanks()
    {
        var trailing = firstBlock.Select(row => Trailing(row.Name)).ToList();

        Assert.Equal(9, trailing.Count(t => t == " " + NoBreakSpace));
        Assert.Equal(1, trailing.Count(t => t == " "));
        Assert.All(firstBlock, row =>
        {
            Assert.True(Parse(row.Name, " ", Trailing(row.Name)).Success, $"{row.MiddleManagerId}: \"{row.Name}\"");
            Assert.InRange(row.Name.Length, 6, 20);
        });
    }

    [Fact]
    public void Second_block_names_are_two_words_apart_by_a_no_break_space()
    {
        Assert.All(secondBlock, row =>
        {
            Assert.True(Parse(row.Name, NoBreakSpace).Success, $"{row.MiddleManagerId}: \"{row.Name}\"");
            Assert.InRange(row.Name.Length, 7, 22);
        });
    }

    [Fact]
    public void The_blocks_share_no_given_name()
    {
        var firstGiven = firstBlock.Select(row => Parse(row.Name, " ", Trailing(row.Name)).Groups["given"].Value).ToHashSet();
        var secondGiven = secondBlock.Select(row => Parse(row.Name, NoBreakSpace).Groups["given"].Value).ToHashSet();

        Assert.Empty(firstGiven.Intersect(secondGiven));
    }

    [Fact]
    public void Only_the_two_known_pairs_repeat_a_name()
    {
        // Names are compared whole, trailing blanks included. GroupBy keeps roster order, so the
        // ids within a group ascend.
        var repeated = firstBlock.GroupBy(row => row.Name).Where(group => group.Count() > 1)
            .Select(group => group.Select(row => row.MiddleManagerId).ToArray())
            .OrderBy(ids => ids[0]);

        Assert.Equal([[503, 694], [678, 1005]], repeated);
        Assert.Equal(secondBlock.Count, secondBlock.Select(row => row.Name).Distinct().Count());
        // Sharing a name must not merge two managers into one row.
        Assert.NotSame(roster.Single(row => row.MiddleManagerId == 503), roster.Single(row => row.MiddleManagerId == 694));
    }
}
