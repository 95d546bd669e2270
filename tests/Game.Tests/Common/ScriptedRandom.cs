namespace Restorer.Game.Tests.Common;

/// <summary>A generator whose integer draws are given in advance; it records the bounds it was asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private int _next;

    public List<(int Min, int Max)> Requests { get; } = new();

    public override int Next(int minValue, int maxValue)
    {
        Requests.Add((minValue, maxValue));
        var draw = draws[_next++ % draws.Length];
        if (draw < minValue || (draw >= maxValue && maxValue > minValue))
            throw new InvalidOperationException($"Scripted draw {draw} is outside [{minValue}, {maxValue})");
        return draw;
    }
}
