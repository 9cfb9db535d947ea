using System.Collections.Generic;

namespace Zelk.Foundation;

/// <summary>The tasks of one mode, by name and in the order of their dispatch.</summary>
internal sealed class TaskRegistry
{
    private readonly Dictionary<string, KQCoroutine.Proxy> mCoroutionMap = [];
    private readonly List<KQCoroutine.Proxy> mCoroutionList = [];

    public bool IsEmpty => mCoroutionList.Count == 0;

    public KQCoroutine.Proxy? Find(string name) => mCoroutionMap.GetValueOrDefault(name);

    public KQCoroutine.Proxy[] Snapshot() => [.. mCoroutionList];

    public void Add(string name, KQCoroutine.Proxy task)
    {
        mCoroutionMap.Add(name, task);
        mCoroutionList.Add(task);
    }

    /// <summary>Leaves alone a newer task that has taken the name.</summary>
    public void Remove(string name, KQCoroutine.Proxy task)
    {
        if (Find(name) != task)
            return;

        mCoroutionMap.Remove(name);
        mCoroutionList.Remove(task);
    }

    public void FinishAll()
    {
        foreach (var task in Snapshot())
            task.Finish();
    }
}
