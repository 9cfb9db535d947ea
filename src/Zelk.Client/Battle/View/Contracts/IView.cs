using System;
using Zelk.Engine.Rendering;

namespace Battle.View;

/// <summary>The presentation of one battle, as the scripts drive it.</summary>
public interface IView : IViewOutput
{
    event Action<IViewFigureUnit>? onViewFigureRemove;

    Camera viewCamera { get; }

    /// <summary>Comes once, before the first event or step.</summary>
    void Init(IViewParam param);
    void SetActive(bool value);

    /// <summary>Moves the units and the shake on; once for each rendered frame.</summary>
    void Process(float deltaTime);

    /// <summary>Freezes what runs on the engine's time; leave out <see cref="Process"/> to hold the units.</summary>
    void Pause();
    void Continue();

    /// <summary>Destroys the view at once.</summary>
    void Exit();
}
