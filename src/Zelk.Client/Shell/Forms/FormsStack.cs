using System.Collections.Generic;
using Zelk.Foundation;

namespace Zelk.Shell;

/// <summary>A stack of form names, none twice, which warns of the steps that it refuses.</summary>
internal sealed class FormsStack(string alreadyThereWarning, string notOnTopWarning)
{
    private readonly List<string> names = [];

    public string? Top => names is [.., var top] ? top : null;

    public void Push(string name)
    {
        if (names.Contains(name))
            KQDebug.LogWarning(alreadyThereWarning);
        else
            names.Add(name);
    }

    public bool Pop(string name)
    {
        if (name != Top)
            KQDebug.LogWarning(notOnTopWarning);
        return name == Top && Remove(name);
    }

    /// <summary>Takes the name out wherever it sits.</summary>
    public bool Remove(string name) => names.Remove(name);

    public void Clear() => names.Clear();
}
