using System;

namespace Battle.View;

/// <summary>A figure on screen, as the scripts' display reads it.</summary>
public interface IViewFigureUnit
{
    event Action? onHpChange;
    event Action? onRageChange;
    event Action? onImmuneDamageCountChange;

    int camp { get; }
    int id { get; }
    int hp { get; }

    /// <summary>The hp it entered with, until the battle reports a new maximum.</summary>
    int maxHp { get; }
    int rage { get; }
    int maxRage { get; }
    int immuneDamageCount { get; }
    bool hasSuperSkill { get; }
    bool isBoss { get; }

    /// <summary>Answers the screen x of its feet.</summary>
    float GetScreenPos(out float y);
}
