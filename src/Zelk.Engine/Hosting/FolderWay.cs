using System.IO;

namespace Zelk.Engine;

/// <summary>
/// Keeps the way from a data folder to the files in it a way of plain folders. A link on it, anywhere below the data
/// folder, would lead a write, a move or a deletion to wherever it points, so a link there is set aside as a damaged
/// file is, and a folder is made in its place where one is to be written; a file in a folder's place stops the way,
/// as it always did. Each write, move and deletion looks at the way as it is done, since a link can be put there while
/// the game runs.
/// </summary>
/// <remarks>
/// The look and the act are two calls to the system: what swaps a folder for a link between them, in that instant,
/// still leads the act astray. A file that is written as a new one and moved into its place is looked at twice, as
/// its draft is made and again before the move, so that a link put there while it is written is found.
/// </remarks>
public static class FolderWay
{
    /// <summary>What the runtime answers for the attributes of an entry that is not there.</summary>
    private const FileAttributes NOTHING = (FileAttributes)(-1);

    /// <param name="root">
    /// The data folder, whose own way is the user's to choose; without one, the running host's writable folder.
    /// A folder outside the root is only made, as the system makes it.
    /// </param>
    /// <exception cref="IOException">A folder cannot be made, or something in its way cannot be moved.</exception>
    public static void Make(string folder, string? root = null)
    {
        if (Walk(folder, root, makes: true) is not { } way)
            return;

        foreach (string place in way)
        {
            if (Clear(place) != Kind.Folder)
                MakeAt(place);
        }
    }

    /// <summary>
    /// Sets aside each link on the way and makes a folder in its place, but makes none where nothing stood: a writer
    /// that made its folder once finds it again after a link took its place, and a missing folder stays missing.
    /// </summary>
    /// <returns>Whether the folder now stands at the end of a way of plain folders.</returns>
    /// <exception cref="IOException">A folder cannot be made, or something in its way cannot be moved.</exception>
    public static bool Mend(string folder, string? root = null)
    {
        if (Walk(folder, root, makes: false) is not { } way)
            return Directory.Exists(folder);

        foreach (string place in way)
        {
            switch (Clear(place))
            {
                case Kind.Folder:
                    break;
                case Kind.Link:
                    MakeAt(place);
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether the folder stands at the end of a way of plain folders. Nothing is made.</summary>
    /// <exception cref="IOException">Something in its way cannot be moved.</exception>
    public static bool Stands(string folder, string? root = null)
    {
        if (Walk(folder, root, makes: false) is not { } way)
            return Directory.Exists(folder);

        foreach (string place in way)
        {
            if (Clear(place) != Kind.Folder)
                return false;
        }
        return true;
    }

    /// <summary>Moves a file over whatever stands at the target, along ways of plain folders only.</summary>
    public static void Move(string from, string to, bool overwrite = true, string? root = null)
    {
        // A source that is not at the end of a way of plain folders is not found.
        Stands(FolderOf(from), root);
        Make(FolderOf(to), root);
        File.Move(from, to, overwrite);
    }

    /// <summary>Deletes a file, if it stands at the end of a way of plain folders. A link is deleted itself.</summary>
    public static void Delete(string file, string? root = null)
    {
        if (Stands(FolderOf(file), root))
            File.Delete(file);
    }

    /// <summary>Deletes a folder with all in it, if it is a folder of its own; a link there is set aside.</summary>
    public static void DeleteTree(string folder, string? root = null)
    {
        // The system's deletion takes a link met inside away as a link, and does not follow it.
        if (Stands(folder, root))
            Directory.Delete(folder, recursive: true);
    }

    private static void MakeAt(string place)
    {
        // A file in the way stops it here, as the system says.
        Directory.CreateDirectory(place);
        // Made, or found made by another in the meantime: it must be a folder of its own all the same.
        if (Clear(place) != Kind.Folder)
            throw new IOException($"{place} does not stay a folder.");
    }

    private static string FolderOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file))!;

    /// <summary>The folders below the root, down to this one, or null where the folder lies outside it.</summary>
    private static string[]? Walk(string folder, string? root, bool makes)
    {
        root ??= Host.IsRunning ? Host.Current.Options.WritableFolder : null;
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (string.IsNullOrWhiteSpace(root))
            return Outside(full, makes);

        string top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        string below = Path.GetRelativePath(top, full);
        if (below == ".")
        {
            if (makes)
                Directory.CreateDirectory(top);
            return [];
        }
        if (Path.IsPathRooted(below) || below == ".." || below.StartsWith(".." + Path.DirectorySeparatorChar))
            return Outside(full, makes);

        if (makes)
            Directory.CreateDirectory(top);
        string[] parts = below.Split(Path.DirectorySeparatorChar);
        var way = new string[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            way[i] = Path.Join(i == 0 ? top : way[i - 1], parts[i]);
        return way;
    }

    private static string[]? Outside(string full, bool makes)
    {
        if (makes)
            Directory.CreateDirectory(full);
        return null;
    }

    /// <summary>Sets aside a link that stands at the place, wherever it leads.</summary>
    /// <returns>What stands there now, or that a link stood there.</returns>
    private static Kind Clear(string place)
    {
        // One look at the entry itself, which a link answers as a link.
        var attributes = new FileInfo(place).Attributes;
        if (attributes == NOTHING)
            return Kind.Missing;
        if (!attributes.HasFlag(FileAttributes.ReparsePoint))
            return attributes.HasFlag(FileAttributes.Directory) ? Kind.Folder : Kind.Other;

        string kept = Damaged.SetAside(place);
        Log.Warning($"[FolderWay] {place} is a link, and is kept as {kept}: nothing is written through it.");
        return Kind.Link;
    }

    private enum Kind
    {
        Missing,
        Folder,
        Other,

        /// <summary>A link stood there, and is set aside: nothing stands there now.</summary>
        Link,
    }
}
