namespace Battle;

/// <summary>The combined change that several sources make to one attribute.</summary>
internal sealed class ExternalAttribute(ExternalAttrType type)
{
    private readonly SlotMap<uint, float> contributions = new();

    public float value { get; private set; }

    /// <summary>Adds to a source's contribution; true when the combined value changed.</summary>
    public bool AddValue(uint uId, float value)
    {
        contributions.Set(uId, contributions.GetValueOrDefault(uId) + value);
        return CalculateValue();
    }

    /// <summary>Withdraws a source; true when the combined value changed.</summary>
    public bool RemoveValue(uint uId) => contributions.Remove(uId) && CalculateValue();

    public void Clear()
    {
        contributions.Clear();
        value = 0;
    }

    private bool CalculateValue()
    {
        var old = value;
        value = type == ExternalAttrType.Max ? Extremes() : Sum();
        return old != value;
    }

    private float Sum()
    {
        var sum = 0f;
        foreach (var contribution in contributions)
            sum += contribution;
        return sum;
    }

    private float Extremes()
    {
        float raise = 0, cut = 0;
        foreach (var contribution in contributions)
        {
            if (contribution > raise)
                raise = contribution;
            else if (contribution < cut)
                cut = contribution;
        }
        return cut + raise;
    }
}
