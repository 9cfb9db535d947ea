using System;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Zelk.UI;

/// <summary>An entry of a <see cref="MyPopupList"/>: a button that reports its index.</summary>
public sealed class MyPopupListItem : Component
{
    public int index;
    public Action<int>? onClickDel;

    public Widget widget { get; private set; } = null!;

    public void Init(int index, Action<int>? onClickDel) => (this.index, this.onClickDel) = (index, onClickDel);

    protected override void OnCreated()
    {
        widget = SceneObject.GetOrAdd<Widget>();
        SceneObject.GetOrAdd<Button>().Clicked += () => onClickDel?.Invoke(index);
    }
}
