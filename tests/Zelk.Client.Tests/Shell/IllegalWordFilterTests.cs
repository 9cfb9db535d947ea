/*
 * Checks that listed words are masked even when punctuation splits them. A text with a match loses
 * its punctuation, while one without comes back whole.
 */
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class IllegalWordFilterTests
{
    /// <summary>
    /// With ab and abcd listed, abcx becomes ***x: the c that continues towards the longer word is
    /// masked too.
    /// </summary>
    [Theory]
    [InlineData("abc", "a b.c!", "***")]
    [InlineData("abc", "x-1, ab", "x-1, ab")]
    [InlineData("12", "a-1-2", "a**")]
    [InlineData("ab abcd", "abcx", "***x")]
    [InlineData("abcd ab", "xab*abcd", "x******")]
    [InlineData("a-b", "a-b", "a-b")]
    [InlineData("笨蛋", "大笨丶，蛋！", "大**")]
    [InlineData(" a", "", "")]
    public void Listed_words_are_masked_through_punctuation(string words, string text, string filtered)
    {
        var filter = new IllegalWordFilter();
        Assert.Equal(text, filter.Filter(text));

        // The words " a" split into an empty one and a, so Init must cope with an empty word.
        filter.Init(words.Split(' '));

        Assert.Equal((filtered, filtered != text), (filter.Filter(text), filter.IsIllegal(text)));
    }
}
