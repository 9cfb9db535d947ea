/*
 * Drives a view from Lua as the game's scripts do, then checks that nothing keeps the script's
 * tables alive. Tables stand in for the data source, the parameters and the figure's record, and
 * callbacks store the figure back into them, so references run in circles between both runtimes.
 * The script watches its tables through a weak table, which empties only once both collectors have
 * let go.
 */
using System;
using System.Linq;
using Zelk.Engine.Skeletons;
using Zelk.Scripting;
using Zelk.Shell;

namespace Battle.View.Tests;

public sealed class ScriptedViewTests(ViewContent content) : ViewTest(content)
{
    [Fact]
    public void A_script_drives_the_view_with_plain_tables_and_is_let_go_when_it_closes()
    {
        using var lua = new LuaEnvironment(ClientScope.Value);
        lua.Run("""
            local body = { model = "Hero", modelSize = 100, head = 190, rect = { x1 = -50, x2 = 50 } }
            local skill = { skillTime = 1, animSteps = { { time = 0, animName = "cast" } } }
            local data = {}
            function data:GetBody() return body end
            function data:GetSkill() return skill end
            function data:GetBuff() return { viewEffects = { { effect = "Aura" } } } end

            view = Api.Battle.View.ViewCtrl.Create(data)
            view:Init({ scale = 1, posYScale = 0.5, groundOffset = -100, showUI = true })
            view:add_onViewFigureCreate(function(figure)
              data.figure, body.figure, skill.figure = figure, figure, figure
              figure:add_onHpChange(function()
                told = string.format("%d at %.0f, %.0f", figure.hp, figure:GetScreenPos())
              end)
            end)
            data.view, watched = view, setmetatable({ data, body, skill }, { __mode = "v" })

            view:OnFigureCreate({ uid = 7, hp = 90, pos = Api.Battle.Position(40, 100), faceTo = 1, sizeRatio = 1 })
            view:OnBuffAdd(7, 8, 1, false, 0, 0)
            view:OnFigureSkillUse(7, 1, true)
            view:OnHpChg(7, 60, 1)
            view:Process(0.1)
            """);
        AwaitLoads();
        // The screen point is 960 + 40 = 1000 across and 540 + 100 × 0.5 - 100 = 490 up.
        Assert.Equal("60 at 1000, 490", lua.Evaluate<string>("return told"));
        var playing = Zelk.Engine.Scenes.Scene.FindAll<Skeleton>().Select(skeleton => skeleton.AnimationOn()).ToList();
        // AwaitLoads stops the clock, so the hero's cast and the buff's effect cannot run out
        // while their models load.
        Assert.Equal(["cast", "effect"], playing);

        lua.Run("view:Exit() view = nil");
        // Each collector sees only its own side of a circle, so both run in turn, step after step,
        // until the weak table is empty.
        host.StepUntil(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            lua.Tick();
            return lua.Evaluate<bool>("collectgarbage() return next(watched) == nil");
        });
    }
}
