/*
 * Turns battle events into floating texts and keeps count of those on screen. Each event goes
 * through Show, which takes a text from the pool of its type or copies the template, starts it,
 * pushes the figure's older texts of the same group and adds it to that figure's list. A finished
 * text comes back through OnRecycle, which returns it to its pool and drops it from the list.
 * OnCreated has to fill the templates and pools before any text can appear.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Battle.View.Unit.Tips;

/// <summary>Shows pooled floating texts over the figures, and pushes the older ones out of the way.</summary>
internal sealed class TipCtrl : Component
{
    /// <summary>
    /// One entry per type: a second entry of the same type makes the Add in OnCreated throw.
    /// </summary>
    public List<Child> childList = [];

    private readonly Dictionary<TipType, SceneObject> children = [];
    private readonly Dictionary<TipType, Stack<Tip>> cache = [];

    /// <summary>The texts on screen by figure, oldest first.</summary>
    private readonly Dictionary<uint, List<Tip>> items = [];
    /// <summary>
    /// Emptied lists, kept for the next figure that needs one.
    /// </summary>
    private readonly Stack<List<Tip>> spareLists = [];
    private bool isPause;

    private IEnumerable<Tip> liveTips => items.Values.SelectMany(tips => tips);

    public void Init(ViewCtrl viewCtrl) => Transform.LocalPosition = new Vector3(0, viewCtrl.param.groundOffset, 0);

    /// <summary>Comes before the figure takes the new value, as does <see cref="OnRage"/>.</summary>
    public void OnHp(FigureUnit unit, int value, int flag) => OnTipHp(unit, value - unit.hp, flag);
    /// <summary>
    /// The text shows the change: going from 30 to 50 gives +20, so unit.rage must still be the old
    /// value.
    /// </summary>
    public void OnRage(FigureUnit unit, int value) => Show(unit, TipType.Rage, value - unit.rage);
    public void OnTipHp(FigureUnit unit, int offset, int flag) => Show(unit, TypeOf(offset, flag), offset);
    public void OnOffset(FigureUnit unit, int value) => Show(unit, TipType.Offset, value);
    public void OnImmune(FigureUnit unit) => Show(unit, TipType.Immune, 0);
    public void OnDodge(FigureUnit unit) => Show(unit, TipType.Dodge, 0);

    public void ShowTip(FigureUnit unit, int attr, bool isAdd) =>
        Show(unit, isAdd ? TipType.AttrAdd : TipType.AttrReduce, attr);

    public void Pause()
    {
        if (isPause)
            return;

        isPause = true;
        foreach (var tip in liveTips)
            tip.Pause();
    }

    public void Resume()
    {
        if (!isPause)
            return;

        isPause = false;
        foreach (var tip in liveTips)
            tip.Resume();
    }

    public void OnReset()
    {
        isPause = false;
        // Terminate recycles with isRemove false, which leaves the lists alone; removing from them
        // here would break the enumeration.
        foreach (var tip in liveTips)
            tip.Terminate();
        items.Clear();
    }

    protected override void OnCreated()
    {
        foreach (var entry in childList)
        {
            children.Add(entry.type, entry.child);
            cache.Add(entry.type, []);
        }
    }

    /// <summary>
    /// The first match wins: a loss flagged both as critical and as card damage shows as critical.
    /// An offset of zero counts as a heal.
    /// </summary>
    private static TipType TypeOf(int offset, int flag) =>
        offset >= 0 ? TipType.Treat
        : (flag & Flag.DAMAGE_CRIT) != 0 ? TipType.CritDamage
        : (flag & Flag.DAMAGE_RETURN) != 0 ? TipType.ReturnDamage
        : (flag & Flag.DAMAGE_CARD) != 0 ? TipType.CardDamage
        : TipType.Damage;

    private void Show(FigureUnit unit, TipType type, int value)
    {
        // A type without a template shows nothing.
        if (Take(type) is not { } tip)
            return;

        tip.Show(unit, value);
        if (!items.TryGetValue(unit.uid, out var tips))
            items[unit.uid] = tips = spareLists.TryPop(out var spare) ? spare : [];
        // Runs before the new text is added, so the newest stays in place and the older ones give
        // way.
        foreach (var older in tips)
        {
            if (older.group == tip.group)
                older.AddSpace();
        }

        tips.Add(tip);
    }

    private Tip? Take(TipType type)
    {
        if (!children.TryGetValue(type, out var child))
            return null;

        if (!cache[type].TryPop(out var tip))
        {
            tip = child.Copy(Transform).Get<Tip>()!;
            // Needed for a fresh copy alone, since a pooled text goes back to the stack of its own
            // type and keeps its callback.
            tip.Init(type, OnRecycle);
        }

        tip.SceneObject.Active = true;
        return tip;
    }

    private void OnRecycle(TipType type, Tip tip, bool isRemove)
    {
        tip.SceneObject.Active = false;
        cache[type].Push(tip);
        if (!isRemove)
            return;

        // Relies on the uid that Show stored, under which the text was listed.
        var tips = items[tip.uid];
        tips.Remove(tip);
        if (tips.Count > 0)
            return;

        items.Remove(tip.uid);
        // The list is empty by now, so another figure can take it over.
        spareLists.Push(tips);
    }

    /// <summary>The object that the texts of a type are copied from.</summary>
    public sealed class Child
    {
        public TipType type;
        public SceneObject child = null!;
    }
}
