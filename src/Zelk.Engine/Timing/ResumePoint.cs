namespace Zelk.Engine.Timing;

/// <summary>The places in a frame where routines go on.</summary>
internal enum ResumePoint
{
    FixedStep,
    Frame,
    EndOfFrame,
}
