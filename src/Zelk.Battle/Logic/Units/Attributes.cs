using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>A figure's attributes: its own values, what buffs and other sources add, and the totals.</summary>
internal sealed class Attributes(Attributes.ChangeHandler? onChange)
{
    /// <summary>Attribute codes up to this one carry plain values, those above it thousandths.</summary>
    public const int LAST_PLAIN_CODE = 50;

    /// <summary>A code above this one is a ratio on the attribute that is this much lower.</summary>
    private const int RATIO_CODE_OFFSET = 100;

    private readonly OrderedDictionary<AttrType, Entry> entries = [];

    public delegate void ChangeHandler(AttrType attr, float lastValue, float value, bool isTip);

    /// <summary>Turns an attribute code and its configured number into the change they stand for.</summary>
    public static (AttrType attr, float value, bool isRatio) GetAttribute(int code, int param) => code switch
    {
        > RATIO_CODE_OFFSET => ((AttrType)(code - RATIO_CODE_OFFSET), Utility.Thousandths(param), true),
        > LAST_PLAIN_CODE => ((AttrType)code, Utility.Thousandths(param), false),
        _ => ((AttrType)code, param, false),
    };

    /// <summary>Raises a negative value to 0 for the attributes that cannot be negative.</summary>
    public static float CheckPositive(AttrType attr, float value) =>
        attr is AttrType.Atk or AttrType.MaxHp or AttrType.MvSpd or AttrType.Def or AttrType.MaxRage
            or AttrType.AtkSpd or AttrType.AtkInterval or AttrType.MvSpdRatio
            ? MathF.Max(0, value)
            : value;

    /// <summary>Starts over from a figure's own table, without reporting changes.</summary>
    public void Init(AttributeTable core)
    {
        entries.Clear();
        SetCore(core);
        foreach (var (_, entry) in entries)
            entry.total = entry.core;
    }

    /// <summary>Replaces the figure's own values, keeping what other sources add.</summary>
    public void RefreshCore(AttributeTable core)
    {
        foreach (var (_, entry) in entries)
            entry.core = 0;
        SetCore(core);
        for (var i = 0; i < entries.Count; i++)
            UpdateTotal(entries.GetAt(i).Key, isTip: false);
    }

    public float GetAttribute(AttrType attr) => entries.TryGetValue(attr, out var entry) ? entry.total : 0;
    public float GetCoreAttribute(AttrType attr) => entries.TryGetValue(attr, out var entry) ? entry.core : 0;

    /// <summary>What the total would be with this as the figure's own value, even where that is negative.</summary>
    public float CalcExternal(AttrType attr, float value) => GetEntry(attr).CalcExternal(value);

    /// <summary>Adds to what a buff contributes; of several speed buffs only the strongest each way count.</summary>
    public void AddBuff(AttrType attrType, uint uId, float value, bool isRatio, bool isTip)
    {
        var entry = GetEntry(attrType);
        ref var buffs = ref isRatio ? ref entry.buffRatio : ref entry.buff;
        buffs ??= new(attrType is AttrType.AtkSpd or AttrType.MvSpd ? ExternalAttrType.Max : ExternalAttrType.Coexist);
        if (buffs.AddValue(uId, value))
            UpdateTotal(attrType, isTip);
    }

    public void RemoveBuff(AttrType attrType, uint uId)
    {
        var entry = GetEntry(attrType);
        var flatChanged = entry.buff?.RemoveValue(uId) ?? false;
        var ratioChanged = entry.buffRatio?.RemoveValue(uId) ?? false;
        if (flatChanged || ratioChanged)
            UpdateTotal(attrType, isTip: false);
    }

    /// <summary>Adds a change that is not a buff's; its source undoes it by adding the negated value.</summary>
    public void AddOther(AttrType attrType, float value, bool isRatio, bool isTip)
    {
        var entry = GetEntry(attrType);
        if (isRatio)
            entry.otherRatio += value;
        else
            entry.other += value;
        UpdateTotal(attrType, isTip);
    }

    // A figure's own table knows no ratios: a ratio code is stored under the code itself, where nothing reads it.
    private void SetCore(AttributeTable core)
    {
        foreach (var (code, value) in core)
            GetEntry((AttrType)code).core = CheckPositive((AttrType)code, GetAttribute(code, value).value);
    }

    private void UpdateTotal(AttrType attr, bool isTip)
    {
        var entry = entries[attr];
        var lastTotal = entry.total;
        entry.total = CheckPositive(attr, entry.CalcExternal(entry.core));
        if (entry.total != lastTotal)
            onChange?.Invoke(attr, lastTotal, entry.total, isTip);
    }

    private Entry GetEntry(AttrType attr)
    {
        if (!entries.TryGetValue(attr, out var entry))
            entries[attr] = entry = new Entry();
        return entry;
    }

    private sealed class Entry
    {
        public float total;
        public float core;
        public float other;
        public float otherRatio;
        public ExternalAttribute? buff;
        public ExternalAttribute? buffRatio;

        public float CalcExternal(float value) =>
            (value + (buff?.value ?? 0) + other) * ((buffRatio?.value ?? 0) + otherRatio + 1);
    }
}
