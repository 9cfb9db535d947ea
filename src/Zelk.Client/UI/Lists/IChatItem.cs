using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>A row of a <see cref="ChatScrollView"/>, as high as the widgets below its transform.</summary>
public interface IChatItem
{
    Transform transform { get; }

    void Refresh(int index);
    void AddIndex(int num);
    int GetIndex();
    void SetActive(bool isActive);
}
