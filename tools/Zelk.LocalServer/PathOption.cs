using System.CommandLine;

namespace Zelk.LocalServer;

/// <summary>Command-line options that name a file or a folder.</summary>
public static class PathOption
{
    /// <summary>Refuses an empty path, which names nothing, and would otherwise end in the runtime's own words.</summary>
    public static Option<string> NotEmpty(this Option<string> option)
    {
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() == "")
                result.AddError($"{result.IdentifierToken?.Value} needs a path: name one, or leave the option out.");
        });
        return option;
    }
}
