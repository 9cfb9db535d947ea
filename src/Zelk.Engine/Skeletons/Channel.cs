/*
 * Samples the keys at one moment and works the result into a Pose. Bone aspects and Color build on
 * what the pose already holds, so without a Pose.Reset between evaluations they would pile up;
 * Alpha and Sprite overwrite.
 */
using Zelk.Engine.Geometry;
using Zelk.Engine.Tweens;

namespace Zelk.Engine.Skeletons;

/// <summary>The keys of one aspect of one bone or slot. Bones move relative to their setup pose.</summary>
internal sealed record Channel(int Target, Aspect Aspect, PoseKey[] Keys)
{
    public void Apply(Pose pose, float time)
    {
        // Stops at the first key later than the time, which needs keys in ascending order.
        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        // Before the first key and after the last, both ends are the same key, so the share is 0
        // and its value holds.
        ref readonly var from = ref Keys[next == 0 ? 0 : next - 1];
        ref readonly var to = ref Keys[next == Keys.Length ? next - 1 : next];

        // Not clamped: an ease may overshoot.
        float share = to.Time > from.Time ? to.Ease.Apply((time - from.Time) / (to.Time - from.Time)) : 0;
        float number = from.Number + (to.Number - from.Number) * share;
        switch (Aspect)
        {
            case Aspect.X: pose.Bones[Target].position.x += number; break;
            case Aspect.Y: pose.Bones[Target].position.y += number; break;
            case Aspect.Rotation: pose.Bones[Target].rotation += number; break;
            case Aspect.Scale: pose.Bones[Target].scale *= number; break;
            case Aspect.ScaleX: pose.Bones[Target].scale.x *= number; break;
            case Aspect.ScaleY: pose.Bones[Target].scale.y *= number; break;
            case Aspect.Alpha: pose.Slots[Target].color.a = number; break;
            case Aspect.Color: pose.Slots[Target].color *= Color.Lerp(from.Color, to.Color, share); break;
            // Sprites do not blend: the earlier one stays until the next key's time.
            case Aspect.Sprite: pose.Slots[Target].sprite = from.Sprite; break;
        }
    }
}
