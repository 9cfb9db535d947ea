namespace Zelk.Engine.Skeletons;

/// <summary>Channels that play together. The keys' times run from 0 to the length, which the speed shortens.</summary>
internal sealed record RigAnimation(string Name, float Length, float Speed, Channel[] Channels)
{
    public float Duration => Length / Speed;

    public void Apply(Pose pose, float seconds)
    {
        float time = seconds >= Duration ? Length : seconds * Speed;
        foreach (var channel in Channels)
            channel.Apply(pose, time);
    }
}
