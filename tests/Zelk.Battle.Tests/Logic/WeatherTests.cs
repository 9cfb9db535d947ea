/*
 * Checks how a weather hands out its buffs and takes them back, using the log of view calls from a
 * small test battle with one figure. Weathers and buffs are defined first, then set by id, and
 * take effect as the battle steps.
 */
using Battle.Logic.Unit;

namespace Battle.Tests;

public sealed class WeatherTests
{
    private readonly TestBattle battle = new();
    private readonly FigureUnit hero;

    public WeatherTests() => hero = battle.Add(new());

    [Fact]
    public void A_new_weather_ends_the_buffs_of_the_old_one_with_their_follow_ups_before_it_is_shown()
    {
        var after = battle.Define(new TestBuff());
        var first = battle.Define(new TestWeather(10, [battle.Define(new TestBuff { relate = after })], null));
        var second = battle.Define(new TestWeather(10, null, null));
        battle.core.weatherModule.Set(0, first);
        battle.Step();
        // Drops the calls of the first weather's start, so that only the change is compared.
        battle.log.Clear();

        battle.core.weatherModule.Set(0, second);

        Assert.Equal(
            ["OnBuffRemove(1, 2)", $"OnBuffAdd(1, 3, {after}, False, 0, 0)", $"ShowWeather({second})"],
            battle.log.Calls("OnBuffRemove", "OnBuffAdd", "ShowWeather", "ClearWeather"));
    }

    [Fact]
    public void A_figure_that_refuses_every_buff_is_offered_them_again_in_each_step()
    {
        var offers = 0;
        // True refuses the buff. Offers 1 and 2 are refused and offer 3 is accepted, so the fourth
        // step makes no further offer.
        hero.events.onBuffAwake.On(_ => ++offers < 3);
        var weather = battle.Define(new TestWeather(10, [battle.Define(new TestBuff())], null));
        battle.core.weatherModule.Set(0, weather);

        battle.Step(4);

        Assert.Equal((3, 1), (offers, hero.buffModule.ForeachBuff().ToList().Count));
    }

    [Fact]
    public void A_weather_shorter_than_a_step_ends_in_it_without_giving_anything()
    {
        // Half a step long, so its time is up within the first step.
        var weather = battle.Define(new TestWeather(TestBattle.STEP / 2, [battle.Define(new TestBuff())], null));
        battle.core.weatherModule.Set(0, weather);

        battle.Step();

        Assert.Equal(["ClearWeather()"], battle.log.Calls("ClearWeather"));
        Assert.Empty(battle.log.Calls("OnBuffAdd"));
    }
}
