/*
 * Copies one extra effect of a hero, using the hero id only to label errors about its parameters.
 */
namespace Battle.Logic;

/// <summary>The simulation's copy of an <see cref="IExtraEffect"/>.</summary>
internal sealed class ExtraEffectRecord(IExtraEffect source, int heroId)
{
    public readonly ExtraEffectType type = source.type;
    public readonly Parameters param = new(source.param, $"Extra effect of hero {heroId}, kind {source.type}");
    public readonly int count = source.count;
}
