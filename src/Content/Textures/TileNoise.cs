namespace Restorer.Content.Textures;

/// <summary>Value noise on a lattice that wraps around, so a texture made from it tiles without seams.</summary>
internal sealed class TileNoise
{
    private readonly float[] _lattice;
    private readonly int _periodX;
    private readonly int _periodY;

    public TileNoise(Random random, int periodX, int periodY)
    {
        _periodX = Math.Max(1, periodX);
        _periodY = Math.Max(1, periodY);
        _lattice = new float[_periodX * _periodY];
        for (var i = 0; i < _lattice.Length; i++) _lattice[i] = (float)random.NextDouble();
    }

    /// <summary>Noise in 0..1 at (u, v), both in tile units: one period across 0..1.</summary>
    public float Sample(float u, float v)
    {
        var x = u * _periodX;
        var y = v * _periodY;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = At(x0, y0);
        var b = At(x0 + 1, y0);
        var c = At(x0, y0 + 1);
        var d = At(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of noise, each twice as fine and half as strong, normalised to 0..1.</summary>
    public static float[] Fractal(int size, int seed, int periodX, int periodY, int octaves)
    {
        var random = new Random(seed);
        var layers = new TileNoise[octaves];
        for (var o = 0; o < octaves; o++) layers[o] = new TileNoise(random, periodX << o, periodY << o);
        var result = new float[size * size];
        var total = 0f;
        for (var o = 0; o < octaves; o++) total += 1f / (1 << o);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = (float)x / size;
            var v = (float)y / size;
            var sum = 0f;
            for (var o = 0; o < octaves; o++) sum += layers[o].Sample(u, v) / (1 << o);
            result[y * size + x] = sum / total;
        }

        return result;
    }

    private float At(int x, int y)
    {
        x %= _periodX;
        y %= _periodY;
        if (x < 0) x += _periodX;
        if (y < 0) y += _periodY;
        return _lattice[y * _periodX + x];
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
