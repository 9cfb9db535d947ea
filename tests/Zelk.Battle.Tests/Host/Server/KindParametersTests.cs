/*
 * Proves that KindParameters.CountRequired is exact for each kind of buff effect, passive and
 * extra effect. Check builds a battle object of each kind twice: with the stated number of
 * parameters it must work, and with one fewer it must throw.
 */
using System;
using System.Linq;
using Zelk.Recheck;

namespace Battle.Tests;

public sealed class KindParametersTests
{
    [Fact]
    public void The_tables_ask_of_every_kind_just_the_parameters_that_a_battle_needs()
    {
        Check<BuffEffectType>((battle, kind, param) =>
            battle.Give(battle.Add(new()), new(new TestBuffEffect(kind, param))));
        Check<PassiveType>((battle, kind, param) => battle.Add(new() { skillInfo = [battle.Passive(kind, param)] }));
        Check<ExtraEffectType>((battle, kind, param) =>
            battle.Add(new() { extraEffects = [new TestExtraEffect(kind, param)] }));
    }

    /// <summary>
    /// The build action has to make the battle read the parameters at once, since an error that
    /// came only in a later step would be missed here.
    /// </summary>
    private static void Check<TKind>(Action<TestBattle, TKind, int[]> build) where TKind : struct, Enum =>
        Assert.All(Enum.GetValues<TKind>(), kind =>
        {
            // The first parameter names a record where it must; the others are 0, which asks for no further ones.
            var first = kind is PassiveType.PhantomEscaping ? Duel.FEINT : Duel.MONSTER;
            int[] param = [.. Enumerable.Range(0, KindParameters.CountRequired(kind)).Select(i => i == 0 ? first : 0)];
            var battle = new Duel((_, hero) => hero).battle;

            build(battle, kind, param);
            // A kind that needs no parameters has nothing to leave out, so only the first build
            // applies to it.
            if (param.Length > 0)
                Assert.Throws<BattleConfigException>(() => build(battle, kind, param[..^1]));
        });
}
