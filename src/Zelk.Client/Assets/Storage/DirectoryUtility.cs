using System;
using System.Collections.Generic;
using System.IO;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>Copies folder trees.</summary>
public static class DirectoryUtility
{
    /// <summary>A failure ends the copy of its own folder only, and makes the answer false.</summary>
    /// <param name="excluded">Extensions, with their dot, of files to leave out.</param>
    public static bool CopyDirectory(string source, string destination, bool overwrite, ISet<string>? excluded = null)
    {
        if (!Directory.Exists(source))
            return true;

        string Target(string entry) => Path.Join(destination, Path.GetFileName(entry));
        try
        {
            string[] folders = Directory.GetDirectories(source);
            // A link in the way is set aside, so that no copy lands where it leads.
            FolderWay.Make(destination);
            foreach (string file in Directory.GetFiles(source))
            {
                if (excluded?.Contains(Path.GetExtension(file)) == true)
                    continue;
                // A copy over a file is a new one moved into place, so that it cannot write through a link there.
                if (overwrite)
                    AtomicFile.Copy(file, Target(file));
                else
                    File.Copy(file, Target(file));
            }

            bool isComplete = true;
            foreach (string folder in folders)
                isComplete &= CopyDirectory(folder, Target(folder), overwrite, excluded);
            return isComplete;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
