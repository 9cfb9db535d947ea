/*
 * Checks three helpers that windows rely on: the sorting of particle effects, the event bus shared
 * by scripts and code, and the components that hand scene objects and collisions to a script
 * table.
 */
using System;
using System.Linq;
using LuaUI;
using Zelk.Engine.Colliders;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class WindowComponentTests(WindowContent content) : WindowTest(content)
{
    /// <summary>
    /// The authored orders are 7, 0, 3 and 0. Relative adds them to the base of 50, giving 57, 50,
    /// 53 and 50. Otherwise their ranks 2, 0, 1 and 0 are added, giving 52, 50, 51 and 50. The mask
    /// reaches from one below the base to one above the highest order.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 52, 50, 51, 50 }, 53)]
    [InlineData(true, new[] { 57, 50, 53, 50 }, 58)]
    public void A_particle_effect_keeps_its_authored_order_inside_its_masks(bool relative, int[] orders, int front)
    {
        var holder = new SceneObject();
        var renderers = Array.ConvertAll([7, 0, 3, 0], order => holder.Add<SpriteRenderer>(each => each.Order = order));
        var (mask, effect) = (holder.Add<SpriteMask>(), holder.Add<UIParticleEffect>());

        // A first call with another base and the opposite mode shows that the second starts from
        // the authored orders, not from those just written.
        effect.SetOrder(900, !relative);
        effect.SetOrder(50, relative);

        Assert.Equal(orders, renderers.Select(renderer => renderer.Order));
        Assert.Equal((49, front), (mask.BackOrder, mask.FrontOrder));
    }

    [Fact]
    public void The_event_bus_serves_scripts_and_code_alike_and_survives_their_failures()
    {
        var bus = UIEventNotify.Instance;
        long heard = 0;
        bus.RegisterEvent("won", () => { });
        bus.RegisterEvent("won", (string _, long gold) => heard += gold);

        // Registering note three times and unregistering it once leaves two calls. The handler
        // that throws stands before them and must not stop them.
        Lua("""
            local bus = Api.UIEventNotify.Instance
            local function note(who, gold) calls[#calls + 1] = who .. gold end
            bus:RegisterEvent("won", function() error("broken") end)
            for _ = 1, 3 do bus:RegisterEvent("won", note) end
            bus:UnregisterEvent("won", note)
            bus:FireEvent("won", "Robin", 7)
            bus:FireEvent("unheard")
            """);

        Assert.Equal(("Robin7 Robin7", 7L, 2), (Calls(), heard, Host.Errors.Length));
        LuaModule.Instance.Init();
        // A new Init drops the handlers that belong to scripts and keeps the two registered from
        // code.
        Assert.Equal(2, bus.GetMethods("won")!.Length);
    }

    [Fact]
    public void A_script_table_gets_its_injections_and_its_contacts()
    {
        var (own, other) = (new SceneObject("Own"), new SceneObject("Other"));
        var box = own.Add<BoxCollider>();
        other.Add<BoxCollider>();
        // The injection names both an object and a component; the script must receive the
        // component, since it reads Size from box.
        own.Add<LuaUICtrl>().injections = [new() { name = "box", value = own, component = box }];
        own.Add<LuaUICollision>();
        Lua("""
            local own, row = Api.Scene.Find("Own"), {}
            function row:onCollisionEnter(contact) calls[#calls + 1] = self.box.Size.x .. contact.Other.Name end
            function row:onCollisionExit() calls[#calls + 1] = "exit" end
            own:Get(Api.LuaUI.LuaUICtrl):GetInjections(row)
            own:Get(Api.LuaUI.LuaUICollision):Init(row)
            """);

        // Both boxes lie at the origin and so touch. Five frames of contact must give one enter,
        // and switching Other off must give one exit.
        Host.Step(5);
        other.Active = false;
        Host.Step(5);

        Assert.Equal("1.0Other exit", Calls());
    }
}
