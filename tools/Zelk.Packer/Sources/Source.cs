using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Xml;
using Zelk.Engine.Scenes;

namespace Zelk.Packer.Sources;

/// <summary>A file of the content, or a folder with an extension, whose files make one asset together.</summary>
/// <param name="Area">The top folder, such as "art".</param>
/// <param name="InArea">The path below that folder, with forward slashes.</param>
/// <param name="IsExtra">Whether it belongs to the extra package set.</param>
internal sealed record Source(string FullPath, string Area, string InArea, bool IsExtra)
{
    public string Extension => Path.GetExtension(InArea).ToLowerInvariant();

    /// <summary>The file name without its extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(InArea);

    /// <summary>The path below the area without the extension.</summary>
    public string Stem => InArea[..^Extension.Length];

    /// <summary>The folders between the area and the file.</summary>
    public string[] Folders => InArea.Split('/')[..^1];

    public byte[] ReadBytes() => File.ReadAllBytes(FilePath);

    public string ReadText() => File.ReadAllText(FilePath);

    /// <summary>The files of a folder source, in the order of their names.</summary>
    public Source[] Children() =>
    [
        .. ContentTree.EntriesOf(FullPath).OfType<FileInfo>()
            .Select(file => this with { FullPath = file.FullName, InArea = $"{InArea}/{file.Name}" }),
    ];

    public ContentException Error(string problem) => new(FullPath, problem);

    /// <summary>The path of a source that is a file: a folder with the extension of one is read as none.</summary>
    private string FilePath => Directory.Exists(FullPath)
        ? throw Error("this is a folder, and of folders only an atlas (*.atlas) is one asset")
        : FullPath;

    /// <summary>Runs a reader of this source, so that whatever it cannot parse is reported with the file.</summary>
    public T Parse<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or JsonException
            or XmlException or InvalidOperationException or ArgumentException or IOException or TemplateException)
        {
            throw Error(error.Message);
        }
    }
}
