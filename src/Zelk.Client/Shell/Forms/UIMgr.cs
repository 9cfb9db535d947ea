/*
 * Keeps the forms by name and decides which are visible and at what depth. ShowForms finds or
 * creates a form, runs its hooks, records it on the stacks and then numbers its panels; CloseForms
 * goes through Dismiss, which hides or destroys it. A full-screen form of the common layer hides
 * the one before it, which returns when the newer one closes. One mask is shared by all forms that
 * ask for it, and TakeMaskFrom moves it on when its form goes.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Foundation;

namespace Zelk.Shell;

/// <summary>Creates, stacks and closes the forms, of which there is one for each name.</summary>
public sealed class UIMgr : Singleton<UIMgr>
{
    /// <summary>
    /// The least distance kept between the base depth of a form and the end of its range, so that
    /// small forms still leave room for panels added later.
    /// </summary>
    private const int RESERVED_DEPTHS = 20;

    /// <summary>
    /// May still hold forms that were destroyed from outside; Find treats those as absent.
    /// </summary>
    private readonly Dictionary<string, UIBaseFormsRoot> mFormsDic = [];
    /// <summary>
    /// The next free depth of each layer. A layer without an entry starts at its own enum value.
    /// </summary>
    private readonly Dictionary<UIFormsLayer, int> mCurLayerDepth = [];
    private readonly Stack<string> mPopupFormsStack = [];
    /// <summary>
    /// The full-screen forms of the common layer, the visible one on top.
    /// </summary>
    private readonly FormsStack mFormsStackName = new("****Unpopup窗口栈已有此窗口****", "****此窗口不是栈顶窗口，无法popup****");
    /// <summary>
    /// The forms that want the mask; it belongs under the top one.
    /// </summary>
    private readonly FormsStack mMaskStackName = new("****遮罩窗口栈已有此窗口****", "****此遮罩窗口不是栈顶窗口，无法popup****");
    private SceneObject? mFormsUIRoot;

    public void Init(SceneObject? uiRoot)
    {
        // A null root is ignored and the earlier one stays in use. A new root starts the depths
        // afresh.
        if (uiRoot is null)
            return;

        mFormsUIRoot = uiRoot;
        mCurLayerDepth.Clear();
    }

    /// <summary>Shows the form of that name, creating it if need be. Null when that fails.</summary>
    /// <param name="IsAutoDepth">Numbers its panels so that it lies above the earlier forms of its layer.</param>
    /// <param name="isDontUnload">Has no effect.</param>
    public T? ShowForms<T>(
        string? formsName, string? templateName = null, SceneObject? parentForms = null,
        bool IsAutoDepth = true, bool isDontUnload = false) where T : UIBaseFormsRoot
    {
        if (string.IsNullOrEmpty(formsName))
            return null;

        var known = Find(formsName);
        if ((known ?? CreateForms<T>(formsName, templateName, parentForms, isDontUnload)) is not { } forms)
            return null;

        // The object is activated before the hooks, so Init and Show run on an active form. Init
        // is only for a form made by this call.
        forms.SceneObject.Active = true;
        if (known is null)
            forms.Init();
        forms.Show();
        // Init or Show may have closed the form again, and a destroyed form must not get onto the
        // stacks.
        if (forms.IsDestroyed)
            return null;

        if (forms.FormsLayerType == UIFormsLayer.CommonUILayer)
            PutOnStack(forms);
        // The mask is numbered before the form, and so ends up below it.
        if (forms.IsUseGlobalMask && forms is not MaskWnd && PutMaskOnTop(forms.FormsLayerType))
        {
            // Taken out first, so that showing a form again moves it to the top instead of being
            // refused as a duplicate.
            mMaskStackName.Remove(formsName);
            PushMaskForms(formsName);
        }
        if (IsAutoDepth)
            PutOnTop(forms, forms.FormsLayerType);
        // Null when the name already belongs to a form of another type, even though that form has
        // been shown.
        return forms as T;
    }

    /// <summary>Makes and registers a form, without calling its hooks or stacking it.</summary>
    public T? CreateForms<T>(
        string formsName, string? templateName = null, SceneObject? parentForms = null, bool isDontUnload = false)
        where T : UIBaseFormsRoot
    {
        string path = $"UI/Forms/{templateName ?? formsName}{Template.EXTENSION}";
        var loader = InstanceAssetLoader.Load(path, null, LoaderMode.Sync);
        var instance = loader.InstanceAsset;
        // A template without the component gets one added, unless T is abstract and cannot be
        // instantiated.
        if ((instance?.Get<T>() ?? (typeof(T).IsAbstract ? null : instance?.Add(typeof(T)))) is not T forms)
        {
            KQDebug.LogError(instance is null ? "****路径下没有这个窗体预制体****" + formsName : "****不存在此脚本****");
            // On failure no form owns the loader, so it is released here; otherwise the form does
            // that in OnDestroyed.
            loader.Release();
            return null;
        }

        forms.SetLoader(loader);
        forms.FormsName = forms.Name = formsName;
        forms.SceneObject.SetParent((parentForms ?? mFormsUIRoot)?.Transform, worldPositionStays: false);
        mFormsDic[formsName] = forms;
        return forms;
    }

    public T? GetForms<T>(string? formsName) where T : UIBaseFormsRoot => Find(formsName) as T;

    /// <summary>
    /// The object's name serves as the key, so renaming a form's object breaks closing it this way.
    /// </summary>
    public void CloseForms(SceneObject go) => CloseForms(go.Name);

    /// <summary>A full-screen form of the common layer closes only while it is the top of its stack.</summary>
    public void CloseForms(string? formsName, bool forceDestroy = false)
    {
        // An unknown name matches no case and is ignored. Pop-ups are destroyed whatever their
        // life type says.
        switch (Find(formsName))
        {
            case { FormsLayerType: UIFormsLayer.CommonUILayer, FormsType: UIFormsType.Popup } popup:
                Dismiss(popup, forceDestroy: true);
                break;

            case { FormsLayerType: UIFormsLayer.CommonUILayer } screen:
                if (!PopForms(screen.FormsName))
                    return;
                Dismiss(screen, forceDestroy);
                // ReplaceScreen had hidden this form. It is only made active again; its Show does
                // not run.
                Find(mFormsStackName.Top)?.SceneObject.Active = true;
                break;

            case { } forms:
                Dismiss(forms, forceDestroy);
                break;
        }
    }

    public void DestroyForms(string formsName)
    {
        var forms = Find(formsName);
        // End runs while the form can still be found by name. The entry goes before the object
        // does, so lookups made during the destruction no longer find it.
        forms?.End();
        mFormsDic.Remove(formsName);
        forms?.SceneObject.DestroyNow();
        TakeMaskFrom(formsName);
    }

    /// <summary>Numbers the form's panels from a depth on, and answers the next free one.</summary>
    public int AutoCalculateDepth(UIBaseFormsRoot forms, int curDepth)
    {
        if (forms.Get<Panel>() is not { Depth: var baseDepth })
        {
            KQDebug.LogWarning("===自动给Forms层级排序====parentPanel是null====");
            return curDepth;
        }

        // With curDepth 100, a form at depth 5 and child panels at 8 and 30, the offsets are 3 and
        // 25: the children go to 103 and 125, and the answer is 126. Without the panel at 30 the
        // reserve of 20 decides, and the answer is 121.
        int largestOffset = RESERVED_DEPTHS;
        foreach (var panel in forms.SceneObject.GetAllBelow<Panel>(includeInactive: true))
        {
            int offset = panel.Depth - baseDepth;
            panel.PlaceAt(curDepth + offset);
            largestOffset = Math.Max(largestOffset, offset);
        }
        return curDepth + largestOffset + 1;
    }

    public void PushForms(string name) => mFormsStackName.Push(name);
    public bool PopForms(string name) => mFormsStackName.Pop(name);
    public void PushMaskForms(string name) => mMaskStackName.Push(name);
    public bool PopMaskForms(string name) => mMaskStackName.Pop(name);

    /// <summary>Forgets all forms, and leaves their objects alone.</summary>
    public void Release()
    {
        mCurLayerDepth.Clear();
        mFormsDic.Clear();
        mFormsStackName.Clear();
        mPopupFormsStack.Clear();
        mMaskStackName.Clear();
    }

    private UIBaseFormsRoot? Find(string? formsName) =>
        mFormsDic.GetValueOrDefault(formsName ?? "") is { IsDestroyed: false } forms ? forms : null;

    private void PutOnStack(UIBaseFormsRoot forms)
    {
        if (forms.FormsType == UIFormsType.Unpopup)
            ReplaceScreen(forms);
        else if (mPopupFormsStack.Contains(forms.FormsName))
            KQDebug.LogWarning("****栈窗口已经有此窗口****");
        else
            mPopupFormsStack.Push(forms.FormsName);
    }

    private void ReplaceScreen(UIBaseFormsRoot screen)
    {
        // Showing the top screen again must not hide it.
        if (Find(mFormsStackName.Top) is { } previous && previous != screen)
            previous.Hide();
        mFormsStackName.Remove(screen.FormsName);
        PushForms(screen.FormsName);

        // Names whose form is already gone do no harm, as DestroyForms accepts them.
        while (mPopupFormsStack.TryPop(out string? popup))
            DestroyForms(popup);
        // With the pop-ups gone, the depths of the layer start over instead of growing with each
        // screen.
        mCurLayerDepth.Remove(UIFormsLayer.CommonUILayer);
    }

    private void PutOnTop(UIBaseFormsRoot forms, UIFormsLayer layer) =>
        mCurLayerDepth[layer] = AutoCalculateDepth(forms, mCurLayerDepth.GetValueOrDefault(layer, (int)layer));

    private bool PutMaskOnTop(UIFormsLayer layer)
    {
        if ((GetForms<MaskWnd>(MaskWnd.TemplateName) ?? CreateForms<MaskWnd>(MaskWnd.TemplateName)) is not { } mask)
            return false;

        mask.SceneObject.Active = true;
        PutOnTop(mask, layer);
        return true;
    }

    private void Dismiss(UIBaseFormsRoot forms, bool forceDestroy)
    {
        if (forceDestroy || forms.FormsLifeType == UIFormsLifeType.HumanLife)
        {
            DestroyForms(forms.FormsName);
            return;
        }

        // DestroyForms gives up the mask by itself; a form that is merely hidden has to do it
        // here.
        forms.Hide();
        TakeMaskFrom(forms.FormsName);
    }

    /// <summary>Moves the mask under the topmost form that still wants it, or dismisses it when none does.</summary>
    private void TakeMaskFrom(string formsName)
    {
        // A form that did not ask for the mask changes nothing. This also ends the recursion when
        // the mask itself is dismissed below, since ShowForms does not put its name on this stack.
        if (!mMaskStackName.Remove(formsName))
            return;

        // A form may have gone with its parent, unknown to the manager.
        while (mMaskStackName.Top is { } top && Find(top) is null)
            PopMaskForms(top);

        if (Find(mMaskStackName.Top) is { } next)
        {
            // The mask takes the next depths of that layer and the form those after it, which
            // keeps the form above.
            PutMaskOnTop(next.FormsLayerType);
            PutOnTop(next, next.FormsLayerType);
        }
        else if (GetForms<MaskWnd>(MaskWnd.TemplateName) is { } mask)
        {
            Dismiss(mask, forceDestroy: false);
        }
    }
}
