using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>A bit set in which a bit stays set for as long as anybody holds it.</summary>
internal sealed class StateSet
{
    private const int FIRST_CAPACITY = 4;

    private readonly List<(int state, uint holder)> holds = new(FIRST_CAPACITY);

    public int bits { get; private set; }

    /// <summary>Adds a holder; true when it is the only one of that bit.</summary>
    public bool Add(int state, uint holder)
    {
        if (!holds.Contains((state, holder)))
            holds.Add((state, holder));
        bits |= state;
        return CountHolders(state) == 1;
    }

    /// <summary>Removes a holder; true when it was the last one of that bit.</summary>
    public bool Remove(int state, uint holder)
    {
        if (!holds.Remove((state, holder)) || CountHolders(state) > 0)
            return false;

        bits &= ~state;
        return true;
    }

    private int CountHolders(int state)
    {
        var count = 0;
        foreach (var hold in holds)
        {
            if (hold.state == state)
                count++;
        }
        return count;
    }
}
