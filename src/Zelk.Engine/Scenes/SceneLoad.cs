using Zelk.Engine.Timing;

namespace Zelk.Engine.Scenes;

/// <summary>A scene on its way: it is read in one frame and takes over in the next.</summary>
public sealed class SceneLoad : Wait
{
    private const float READ = 0.5f;

    internal SceneLoad(string name, Template template) => Host.Current.Post(() =>
    {
        Progress = READ;
        Host.Current.Post(() =>
        {
            Progress = 1;
            Scene.Replace(name, template);
        });
        template.Validate();
    });

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public override bool IsOver => Progress == 1;
}
