namespace SoccerCup.Desktop;

/// <summary>
/// Resamples an RGBA picture to another size, each channel on its own as a graphics card filters
/// it: enlarged, by linear interpolation between the nearest pixels' centres (what drawing it
/// smoothly at that size shows); reduced, by averaging the pixels each new one covers, so that
/// fine lines are kept rather than skipped.
/// </summary>
internal static class PictureResampler
{
    /// <summary>The picture of <paramref name="width"/> by <paramref name="height"/> pixels at the new size.</summary>
    public static byte[] Resample(ReadOnlySpan<byte> rgba, int width, int height, int toWidth, int toHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(toWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(toHeight, 1);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("The pixels do not fill the picture's size.", nameof(rgba));
        }
        var (acrossSources, acrossWeights) = Taps(width, toWidth);
        var (downSources, downWeights) = Taps(height, toHeight);
        // Across first, into floats a row of the new width each; then down.
        var rows = new float[height * toWidth * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < toWidth; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    float sum = 0f;
                    for (int t = 0; t < acrossSources[x].Length; t++)
                    {
                        sum += rgba[(y * width + acrossSources[x][t]) * 4 + c] * acrossWeights[x][t];
                    }
                    rows[(y * toWidth + x) * 4 + c] = sum;
                }
            }
        }
        var result = new byte[toWidth * toHeight * 4];
        for (int y = 0; y < toHeight; y++)
        {
            for (int x = 0; x < toWidth; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    float sum = 0f;
                    for (int t = 0; t < downSources[y].Length; t++)
                    {
                        sum += rows[(downSources[y][t] * toWidth + x) * 4 + c] * downWeights[y][t];
                    }
                    result[(y * toWidth + x) * 4 + c] = (byte)Math.Clamp((int)MathF.Round(sum), 0, 255);
                }
            }
        }
        return result;
    }

    /// <summary>For each new pixel along one side, the old pixels it is made of and their weights (summing to 1).</summary>
    private static (int[][] Sources, float[][] Weights) Taps(int from, int to)
    {
        var sources = new int[to][];
        var weights = new float[to][];
        float scale = from / (float)to;
        for (int i = 0; i < to; i++)
        {
            if (to >= from)
            {
                // The new pixel's centre, in old pixels, between the two old centres around it (clamped at the edges).
                float at = Math.Clamp((i + 0.5f) * scale - 0.5f, 0f, from - 1);
                int left = Math.Min((int)at, from - 1);
                int right = Math.Min(left + 1, from - 1);
                float t = at - left;
                sources[i] = [left, right];
                weights[i] = [1f - t, t];
            }
            else
            {
                // The old pixels under the new one's span, each weighted by how much of it they cover.
                float start = i * scale;
                float end = (i + 1) * scale;
                int first = (int)start;
                int last = Math.Min((int)MathF.Ceiling(end) - 1, from - 1);
                sources[i] = new int[last - first + 1];
                weights[i] = new float[last - first + 1];
                for (int s = first; s <= last; s++)
                {
                    float covered = MathF.Min(end, s + 1) - MathF.Max(start, s);
                    sources[i][s - first] = s;
                    weights[i][s - first] = covered / scale;
                }
            }
        }
        return (sources, weights);
    }
}
