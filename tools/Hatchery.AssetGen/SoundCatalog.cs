using Hatchery.AssetGen.Audio;
using Hatchery.AssetGen.Output;

namespace Hatchery.AssetGen;

/// <summary>Every sound and the music of the game, with its path under the content folder.</summary>
internal static class SoundCatalog
{
    /// <summary>The loudness of every tune in its file (LUFS); the game plays music at half volume.</summary>
    public const double MusicLoudness = -18.0;

    public static IEnumerable<AssetJob> All()
    {
        yield return Effect("fused", SoundEffects.Fused);
        yield return Effect("click", SoundEffects.Click);
        yield return Effect("coin", SoundEffects.Coin);
        yield return Effect("swish", SoundEffects.Swish);
        yield return Effect("button", SoundEffects.Button);
        yield return Effect("close", SoundEffects.Close);
        yield return Effect("correct", SoundEffects.Correct);
        yield return Effect("wrong", SoundEffects.Wrong);
        yield return Effect("bubble_pop", SoundEffects.BubblePop);
        yield return Effect("box_open", SoundEffects.BoxOpen);
        yield return Effect("magic_wind", SoundEffects.MagicWind);
        yield return Effect("showing", SoundEffects.Showing);
        yield return Effect("diamond_collect", SoundEffects.DiamondCollect);
        yield return Tune("title", Tunes.Title);
        yield return Tune("meadow", Tunes.Meadow);
        yield return Tune("embers", Tunes.Embers);
        yield return Tune("frost", Tunes.Frost);
        yield return Tune("clouds", Tunes.Clouds);
        yield return Tune("stars", Tunes.Stars);
    }

    /// <summary>
    /// Every tune is levelled to the same loudness, its peaks held at -1.5 dBFS so that the
    /// compressed file still decodes below -1 dBFS.
    /// </summary>
    private static AssetJob Tune(string name, SongStyle style) =>
        new($"music/{name}.ogg", () =>
        {
            var samples = Composer.Render(style);
            Loudness.Normalize(samples, 2, Composer.Rate, MusicLoudness, -1.5);
            return OggFile.Encode(samples, Composer.Rate);
        });

    private static AssetJob Effect(string name, Func<float[]> make) =>
        new($"sounds/{name}.wav", () => WavFile.Encode(make(), SoundEffects.Rate));
}
