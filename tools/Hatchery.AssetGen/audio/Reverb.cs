namespace Hatchery.AssetGen.Audio;

/// <summary>
/// A stereo room: eight damped comb filters and four all-pass filters per side (the classic
/// arrangement), the right side's delays a little longer so the tail spreads across the field.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTunings = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    /// <summary>The wet signal of a mono send, as interleaved stereo.</summary>
    public static float[] Render(float[] send, float roomSize, float damping)
    {
        var output = new float[send.Length * 2];
        for (int side = 0; side < 2; side++)
        {
            int spread = side * StereoSpread;
            var combs = CombTunings.Select(t => new float[t + spread]).ToArray();
            var combIndex = new int[combs.Length];
            var combStore = new float[combs.Length];
            var passes = AllPassTunings.Select(t => new float[t + spread]).ToArray();
            var passIndex = new int[passes.Length];
            for (int i = 0; i < send.Length; i++)
            {
                float input = send[i] * 0.015f;
                float sum = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    var buffer = combs[c];
                    float y = buffer[combIndex[c]];
                    combStore[c] = (y * (1f - damping)) + (combStore[c] * damping);
                    buffer[combIndex[c]] = input + (combStore[c] * roomSize);
                    combIndex[c] = (combIndex[c] + 1) % buffer.Length;
                    sum += y;
                }
                for (int p = 0; p < passes.Length; p++)
                {
                    var buffer = passes[p];
                    float held = buffer[passIndex[p]];
                    buffer[passIndex[p]] = sum + (held * 0.5f);
                    sum = held - sum;
                    passIndex[p] = (passIndex[p] + 1) % buffer.Length;
                }
                output[(i * 2) + side] = sum;
            }
        }
        return output;
    }
}
