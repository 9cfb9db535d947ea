namespace Zelk.Packer.Release;

/// <summary>A finished file, named relative to the folder it goes into.</summary>
internal sealed record OutputFile(string Name, byte[] Bytes);
