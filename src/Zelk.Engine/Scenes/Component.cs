using System;
using System.Collections;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Scenes;

/// <summary>Something attached to a scene object. What a hook throws is logged, and the frame goes on.</summary>
public abstract class Component : EngineObject
{
    private bool isCreated;
    private bool hasRoutines;

    /// <summary>Set before any stored member or hook, but not yet in the constructor.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of its object.</summary>
    [NotStored]
    public sealed override string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsLive { get; private set; }

    internal HookSet Hooks { get; private set; }

    internal bool AwaitsFirstFrame { get; set; }

    /// <summary>Changes whenever it stops being live, which voids its places in the hook lists.</summary>
    internal int Ticket { get; private set; }

    /// <summary>The first component of that type on the same object.</summary>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <summary>Runs the first step at once. It ends with this component, or when its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (!SceneObject.IsActive || IsBeingDestroyed)
        {
            Log.Warning($"[Routine] Not started: {this} is not active.");
            steps = Array.Empty<object>().GetEnumerator();
        }

        hasRoutines = true;
        return Host.Current.Routines.Start(this, steps);
    }

    public void StopRoutines()
    {
        if (hasRoutines)
            Host.Current.Routines.StopAll(this);
        hasRoutines = false;
    }

    internal void AttachTo(SceneObject owner)
    {
        SceneObject = owner;
        Hooks = HookSet.Of(GetType());
        AwaitsFirstFrame = Hooks.Contains(Hook.FirstFrame);
    }

    internal void Create()
    {
        if (isCreated || IsBeingDestroyed)
            return;

        Call(Hook.Created);
        isCreated = true;
    }

    /// <summary>Brings the component to life, or to rest, as its own state and its object's call for.</summary>
    internal void Refresh()
    {
        if (!isCreated)
            return;

        bool mayRun = SceneObject.IsActive && !IsBeingDestroyed;
        if (!mayRun)
            StopRoutines();
        if (IsLive == (mayRun && Enabled))
            return;

        IsLive = !IsLive;
        if (IsLive)
            Host.Current.World.Admit(this);
        else
            Ticket++;
        Call(IsLive ? Hook.Enabled : Hook.Disabled);
    }

    internal void NotifyReparented()
    {
        if (isCreated && !IsBeingDestroyed)
            Call(Hook.Reparented);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Paused: OnPaused(); break;
                case Hook.Resumed: OnResumed(); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Reparented: OnReparented(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Inside the add or the copy, after the stored members are set, even on an inactive object.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first frame hook or late hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>Its object, or one above it, has got another parent.</summary>
    protected virtual void OnReparented() { }

    /// <summary>The app has gone to the background.</summary>
    protected virtual void OnPaused() { }

    protected virtual void OnResumed() { }

    /// <summary>The host is about to destroy everything.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    private protected override void TearDown()
    {
        Refresh();
        StopRoutines();
        if (isCreated)
            Call(Hook.Destroyed);
        CallbackFields.Clear(this);
        SceneObject.Detach(this);
    }
}
