namespace Battle.View.Tests;

/// <summary>An effect on a unit; by default at its feet and in front of it.</summary>
internal sealed record TestViewEffect(string effect, string anim = "", float posX = 0, float posY = 0, int type = 0)
    : IViewEffect;
