namespace Battle.Logic.Unit;

/// <summary>A unit's motion clips: the highest in priority moves it, and the others wait their turn.</summary>
internal class MotionComponent(BaseUnit unit)
{
    // A set: each clip is its own key.
    private readonly SlotMap<MotionClip, MotionClip> motions = new();

    protected MotionClip? currentMotion { get; private set; }

    /// <summary>Adds a clip; true when it took over, false when it waits or was there already.</summary>
    public bool Apply(MotionClip clip)
    {
        if (motions.ContainsKey(clip))
            return false;

        motions.Set(clip, clip);
        clip.Reset();
        if (!CheckPriority(clip.priority))
            return false;

        currentMotion?.OnInterrupt();

        // The interrupted clip may have ended a buff that this one belongs to as well.
        if (!motions.ContainsKey(clip))
            return false;
        currentMotion = clip;
        clip.Apply();
        return true;
    }

    public void Remove(MotionClip? clip)
    {
        if (clip is null || !motions.Remove(clip))
            return;

        // Unlike the battle's maps, this set starts its slots over whenever it is empty; that decides later ties.
        if (motions.Count == 0)
            motions.Clear();
        if (clip != currentMotion)
            return;

        currentMotion = FindHighest();
        if (currentMotion is null)
            unit.core.viewOutput?.OnIdleMotion(unit.uid, unit.pos);
        else
            currentMotion.Apply();
    }

    /// <summary>Whether a clip of this priority would take over.</summary>
    public bool CheckPriority(int priority) => currentMotion is null || priority >= currentMotion.priority;

    public virtual void Process(float deltaTime) => currentMotion?.Process(deltaTime);

    private MotionClip? FindHighest()
    {
        MotionClip? highest = null;
        foreach (var clip in motions)
        {
            if (highest is null || clip.priority > highest.priority)
                highest = clip;
        }
        return highest;
    }
}
