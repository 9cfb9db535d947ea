using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>Reports a setting that a component cannot work with.</summary>
internal static class SettingChecks
{
    /// <exception cref="TemplateException">The condition does not hold.</exception>
    public static void Require(this Component owner, bool condition, string setting, string rule)
    {
        if (!condition)
            throw new TemplateException($"{owner.Transform.Path}: {owner.GetType().Name}.{setting} {rule}.");
    }

    public static void RequireNonZero(this Component owner, float value, string setting) =>
        owner.Require(value != 0, setting, "must not be 0");
}
