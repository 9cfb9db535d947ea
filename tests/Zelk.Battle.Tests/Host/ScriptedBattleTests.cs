/*
 * Runs two battles in lockstep, one built by Compiled and one by a Lua script, and compares their
 * state hashes after every step. At the end the reported results and recorded card plays must
 * agree too. Compiled and the script describe the same battle, so a change to one needs the same
 * change in the other.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Battle.Client.Local;
using Battle.Logic;
using Zelk.Scripting;

namespace Battle.Tests;

/// <summary>One battle, set up once in C# and once in ScriptedBattle.lua.</summary>
public sealed class ScriptedBattleTests
{
    private const int STEPS = 600;
    private const string SCRIPT = "Host/ScriptedBattle.lua";

    private static readonly ScriptScope Scope = new([typeof(ICoreData).Assembly], _ => false);

    [Theory]
    [InlineData(1)]
    [InlineData(20240607)]
    public void Lua_tables_as_configuration_and_sinks_give_the_same_battle(int seed)
    {
        var compiled = Compiled(seed);
        using var lua = new LuaEnvironment(Scope);
        // This table carries data both ways. The seed must be in it before the chunk runs, and the
        // script leaves "game" and "calls" there for the test.
        var script = lua.NewChunkTable();
        script.Set("seed", seed);
        lua.Run(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, SCRIPT)), SCRIPT, script);
        var scripted = script.Get<ILocalGame>("game")!;

        for (var step = 1; step <= STEPS; step++)
        {
            compiled.Step();
            scripted.Process(TestBattle.STEP);
            // The step number stands on both sides only so that a failure shows where the battles
            // first part.
            Assert.Equal((step, compiled.Hash()), (step, StateHash.Of((Core)scripted.input)));
        }

        // Only the Result calls are compared, as text and in order, so the script has to format
        // its entries exactly as the log does.
        string[] reported = [.. compiled.log.Where(call => call.StartsWith("Result.", StringComparison.Ordinal))];
        Assert.Equal(reported, script.Get<List<string>>("calls"));
        // These three checks make sure that the battle contained a kill, a super skill and a card
        // play. Otherwise the two sides could agree on a battle in which little happened.
        Assert.NotEmpty(compiled.log.Calls("Result.OnKill"));
        Assert.NotEmpty(compiled.log.Calls("Result.OnSuperSkillUse"));
        Assert.NotEmpty(compiled.log.Calls("OnCardUse"));
        Assert.Equal(compiled.game.GetCardActions(0), scripted.GetCardActions(0));
    }

    private static TestBattle Compiled(int seed)
    {
        // The braces without "new" write into the dictionaries TestParam already holds, so entries
        // not named here keep their values. Fractions such as 1.7f have no exact binary form, so a
        // Lua number converted differently could show up in the hashes.
        var rules = new TestParam
        {
            baseCritDmgBonus = 1.7f,
            baseRage = { [0] = 9, [1] = 14 },
            raceRestraint = { [1] = [2], [2] = [3, 1] },
            raceRestraintEffect = { [(int)AttrType.CritRate] = 150, [(int)AttrType.DmgBonusRate] = 250 },
        };
        var battle = new TestBattle(rules, seed);

        // Define returns the id by which later configuration refers to the buff, so it comes
        // before the effect that uses it.
        var mark = battle.Define(new TestBuff { time = 1.3f });
        var hit = new TestEffect(SkillEffectType.Damage, 900) { time = 0.3f, hitBuffs = [mark] };
        var strike = battle.NormalAttack(new TestSkill(hit) { skillTime = 0.7f, atkRange = TestRect.Around(90.1f) });
        var blast = battle.SuperSkill(new TestSkill(new TestEffect(SkillEffectType.Damage, 1500) { targetNum = 3 }));

        // Camps alternate and races run from 1 to 3, so each camp has every race once and the
        // restraint table above can apply. For n = 5 this gives camp 1, race 3, profession 1, the
        // boss, at y = 100 with 2000 hp.
        for (var n = 0; n < 6; n++)
        {
            battle.Add(new TestFigure
            {
                camp = n % 2,
                posX = n % 2 == 0 ? -400.1f : 400.1f,
                posY = n * 40 - 100,
                race = n % 3 + 1,
                profession = n / 3,
                isBoss = n == 5,
                skillInfo = [strike, blast],
                [AttrType.MaxHp] = 1500 + n * 100,
                [AttrType.CritRate] = 300,
                [AttrType.DodgeRate] = 100,
            });
        }

        // The card's unit reuses the skill of the super skill, so changing blast alters both.
        var meteor = new TestSkillUnit(blast.skillId) { type = SkillUnitType.Area };
        battle.AddCards(0, new TestCardData { isAuto = true }, new TestCard(7, meteor) { mpCost = 3 });
        return battle;
    }
}
