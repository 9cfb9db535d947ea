using Zelk.Engine.Scenes;

namespace Battle.View;

/// <summary>Plays the effect at one path, again and again, for whoever takes it from the pool.</summary>
internal interface IEffectPlayer
{
    string path { get; }
    Transform transform { get; }

    void SetOrder(int order);
    void Pause();
    void Resume();
}
