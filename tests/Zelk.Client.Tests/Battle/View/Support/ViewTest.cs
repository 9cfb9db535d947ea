/*
 * Gives each view test a headless host, an open view and the data behind it. The test itself is
 * the IViewData: Define stores a record and the getters wrap it in a stub when the view asks for
 * its id. AddFigure and AddSkillUnit create units through the view's own operations, AwaitLoads
 * finishes their models, and Run moves time on. xUnit makes a new instance for each test, so uids
 * start at 1 and record ids at 0 again.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Battle.Tests;
using Battle.View.Unit;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Timing;
using Zelk.Tests.Assets;

namespace Battle.View.Tests;

/// <summary>A real view on the headless host, with short ways to fill and step it. It must log no error.</summary>
public abstract class ViewTest : IClassFixture<ViewContent>, IViewData, IDisposable
{
    protected const int HERO = 1;
    protected const int BLOB = 2;
    protected const int MISSING = 3;
    protected const float FRAME = 1 / 16f;

    private readonly List<object> records = [];
    private uint lastUid;

    protected ViewTest(ViewContent content)
    {
        // The host must run before a view is opened, as the view loads its templates from it.
        host = TestContent.StartHost(content.Folder);
        view = Open(new TestViewParam());
    }

    protected HeadlessHost host { get; }
    protected ViewCtrl view { get; private set; }

    public void Dispose()
    {
        // The errors are taken before the host goes and checked after, so a failing check still
        // leaves the host disposed.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// MISSING, like any id but the two above it, gets a model without a rig.
    /// </summary>
    IFigureBody IViewData.GetBody(int id, bool isRole) =>
        Body(id switch { HERO => "Hero", BLOB => "Blob", _ => "Lost" });

    /// <summary>
    /// The record is asked first, so its skillTime replaces the 1 s given here. An id that Define
    /// did not hand out throws.
    /// </summary>
    SkillConfig IViewData.GetSkill(int id) => Stub.Of<SkillConfig>(records[id], new { skillTime = 1f });
    IBuffConfig IViewData.GetBuff(int id) => Stub.Of<IBuffConfig>(records[id]);
    IWeatherConfig IViewData.GetWeather(int id) => Stub.Of<IWeatherConfig>(records[id]);

    SkillUnitConfig IViewData.GetSkillUnit(int id) =>
        Stub.Of<SkillUnitConfig>(records[id], new { rect = TestRect.Around(5), modelSize = 100, moveSpeed = 400f });

    internal static IFigureBody Body(string model) =>
        Stub.Of<IFigureBody>(new { model, modelSize = 100, head = 200, radius = 10f, rect = TestRect.Around(50) });

    protected static IViewEffect[] Effects(string path, string anim = "") => [new TestViewEffect(path, anim)];

    protected ViewCtrl Open(IViewParam param, IViewData? data = null)
    {
        // Null only on the call from the constructor. Records and the uid counter live on, but the
        // units of the old view are gone.
        view?.Exit();
        view = (ViewCtrl)ViewCtrl.Create(data ?? this);
        view.Init(param);
        return view;
    }

    /// <summary>Enters the members of a presentation record, and answers its id.</summary>
    protected int Define(object record)
    {
        records.Add(record);
        return records.Count - 1;
    }

    /// <summary>Adds a figure whose model is still loading; by default a hero with 1000 hp in the middle.</summary>
    private protected FigureUnit AddFigure(object? members = null)
    {
        // These fill in what members leaves out; a pos given by neither is the default, 0 in each
        // axis. Members must not set a uid, since the figure is looked up by lastUid.
        var defaults = new
        {
            uid = ++lastUid,
            id = HERO,
            hp = 1000,
            faceTo = FaceTo.Right,
            sizeRatio = 1f,
            speed = 160f,
            attackSpeed = 1f,
            attackRangeRatio = 1f,
        };
        view.OnFigureCreate(Stub.Of<IFigureUnit>(members ?? defaults, defaults));
        return view.unitCtrl.FindFigure(lastUid)!;
    }

    private protected FigureUnit AddLoadedFigure(object? members = null)
    {
        var figure = AddFigure(members);
        AwaitLoads();
        return figure;
    }

    private protected (uint Uid, SkillUnit Unit) AddSkillUnit(object record, Position pos)
    {
        var unit = new { uid = ++lastUid, id = Define(record), pos, faceTo = FaceTo.Right, sizeRatio = 1f };
        view.OnSkillUnitCreate(Stub.Of<ISkillUnit>(unit));
        return (lastUid, view.unitCtrl.FindSkillUnit(lastUid)!);
    }

    /// <summary>Lets every load end without any time passing.</summary>
    protected void AwaitLoads()
    {
        // Steps taken while waiting would otherwise move animations on by an amount that depends
        // on loading speed.
        Clock.Scale = 0;
        host.StepUntil(() => AbstractLoader.GetTypeDict(typeof(AssetFileLoader)).Values.All(load => load.IsCompleted));
        Clock.Scale = 1;
    }

    /// <summary>Steps the view and the engine, as a script does.</summary>
    protected void Run(float seconds)
    {
        // A remainder costs a whole frame: 0.1 s takes two steps, or 0.125 s. Zero takes none.
        for (float left = seconds; left > 0; left -= FRAME)
        {
            view.Process(FRAME);
            host.Step(1, FRAME);
        }
    }

    protected List<T> Shown<T>() where T : class => view.SceneObject.GetAllBelow<T>();
}
