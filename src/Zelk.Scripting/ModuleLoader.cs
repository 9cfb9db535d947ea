namespace Zelk.Scripting;

/// <summary>Returns a module's source, or null. What it leaves in the path becomes the chunk's name.</summary>
public delegate byte[]? ModuleLoader(ref string path);
