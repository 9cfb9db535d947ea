using System;

namespace Zelk.Packer;

/// <summary>A mistake in the content, and the file to look at.</summary>
public sealed class ContentException(string file, string problem) : Exception($"{file}: {problem}")
{
    public string File { get; } = file;

    public string Problem { get; } = problem;
}
