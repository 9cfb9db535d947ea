using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Zelk.Shell;

/// <summary>Masks listed words in a text, even when spaces or punctuation stand between their letters.</summary>
public sealed class IllegalWordFilter
{
    private const char MASK = '*';

    private static readonly Regex regex = new(@"[\s`~!@#$%^&*()+\-=|{}':;,\[\].<>/?！￥…（）—【】‘；：”“’。，、？·丶]");

    private Node? map;

    /// <summary>Replaces the list. The words are taken as they are, so one with punctuation never matches.</summary>
    public void Init(IEnumerable<string?> words)
    {
        map = new Node();
        foreach (string? word in words)
        {
            if (!string.IsNullOrEmpty(word))
                word.Aggregate(map, (node, letter) => node.Branch(letter)).IsEnd = true;
        }
    }

    /// <summary>A text with a listed word comes back masked and stripped; any other comes back unchanged.</summary>
    public string Filter(string content)
    {
        string stripped = Strip(content);
        char[]? masked = null;
        for (int i = 0; i < stripped.Length;)
        {
            int length = CheckFilterWord(stripped, i);
            if (length > 0)
                Array.Fill(masked ??= stripped.ToCharArray(), MASK, i, length);
            i += Math.Max(length, 1);
        }
        return masked is null ? content : new string(masked);
    }

    public bool IsIllegal(string content)
    {
        string stripped = Strip(content);
        return Enumerable.Range(0, stripped.Length).Any(start => CheckFilterWord(stripped, start) > 0);
    }

    /// <summary>How much of a stripped text to mask: the whole path followed, if a word ends on it.</summary>
    public int CheckFilterWord(string content, int beginIndex)
    {
        var node = map;
        int end = beginIndex;
        bool hasWord = false;
        while (end < content.Length && (node = node?.Next(content[end])) is not null)
        {
            hasWord |= node.IsEnd;
            end++;
        }
        return hasWord ? end - beginIndex : 0;
    }

    private static string Strip(string? content) => regex.Replace(content ?? "", "");

    private sealed class Node
    {
        private readonly Dictionary<char, Node> children = [];

        public bool IsEnd { get; set; }

        public Node? Next(char letter) => children.GetValueOrDefault(letter);
        public Node Branch(char letter) => Next(letter) ?? (children[letter] = new Node());
    }
}
