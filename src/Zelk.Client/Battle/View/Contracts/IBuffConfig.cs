using System.Collections.Generic;

namespace Battle;

/// <summary>A buff together with how it is shown.</summary>
public interface IBuffConfig : ILBuffConfig
{
    /// <summary>The tint of the figure while it lasts; all zeros means none.</summary>
    IColor? chgColor { get; }

    /// <summary>Looping effects while it lasts.</summary>
    IReadOnlyList<IViewEffect>? viewEffects { get; }

    /// <summary>One-shot effects at its end.</summary>
    IReadOnlyList<IViewEffect>? endViewEffects { get; }
    IReadOnlyList<IBattleAudio>? audioSteps { get; }

    /// <summary>The scale of the looping effects: 1 the figure's width, 2 its head height, anything else 100.</summary>
    int resAdjustType { get; }

    /// <summary>The suffix of the material variant that the figure wears while it lasts.</summary>
    string? matEffect { get; }
}
