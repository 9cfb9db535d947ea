using System;
using System.Collections.Generic;

namespace Battle.Logic.Unit;

/// <summary>Anything on the field: it has a camp, a facing and a size, and it acts and moves.</summary>
internal abstract class BaseUnit(UnitModule module, uint uid, int camp, float size, FaceTo faceTo)
    : CollectionItem(uid), IBaseUnit
{
    private List<uint>? clones;

    public UnitModule module { get; } = module;
    public Core core => module.core;
    public int camp { get; } = camp;
    public Position pos => bounds.pos;

    /// <summary>The ids of the figures it has summoned, oldest first.</summary>
    public List<uint> calledUnits => field ??= [];

    /// <summary>The ids of its clones, which leave the battle with it.</summary>
    public List<uint> clonedUnits => clones ??= [];

    /// <summary>The figure that this unit acts for.</summary>
    public abstract FigureUnit mainUnit { get; }

    /// <summary>The camp it fights for: its own, unless it was turned.</summary>
    public abstract int friendCamp { get; }

    public abstract Bounds bounds { get; }
    public abstract ActionModule actionModule { get; }
    public abstract MotionComponent motions { get; }
    public abstract float moveSpeed { get; }
    public virtual float moveSpeedRatio => 1;
    public virtual bool fixedFaceTo => false;
    public float speed => moveSpeed * moveSpeedRatio;

    public FaceTo faceTo
    {
        get;
        set
        {
            if (fixedFaceTo || field == value)
                return;

            field = value;
            bounds.Set(value);
            core.viewOutput?.OnFaceToChg(uid, value);
        }
    } = faceTo;

    public float sizeRatio
    {
        get;
        set
        {
            if (field == value)
                return;

            field = MathF.Max(0, value);
            bounds.SetSize(field);
            core.viewOutput?.OnSizeRatioChg(uid, field);
        }
    } = size;

    public void FaceToTarget(float x)
    {
        if (x != bounds.x)
            faceTo = x > bounds.x ? FaceTo.Right : FaceTo.Left;
    }

    /// <summary>Moves the unit in no time, and has the view do the same.</summary>
    public void PlaceAt(float x, float y)
    {
        bounds.Set(x, y);
        core.viewOutput?.OnIdleMotion(uid, pos);
    }

    public override void Process(float deltaTime)
    {
        actionModule.Process(deltaTime);
        motions.Process(deltaTime);
    }

    public virtual void OnRemove()
    {
        if (clones is null)
            return;

        foreach (var id in clones)
            module.GetFigure(id)?.Remove();
        clones.Clear();
    }
}
