using Hatchery.AssetGen.Audio;
using Hatchery.AssetGen.Output;

namespace Hatchery.AssetGen;

/// <summary>Every sound and the music of the game, with its path under the content folder.</summary>
internal static class SoundCatalog
{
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
        yield return new AssetJob("music/theme.wav", () => WavFile.Encode(ThemeMusic.Render(), ThemeMusic.Rate));
    }

    private static AssetJob Effect(string name, Func<float[]> make) =>
        new($"sounds/{name}.wav", () => WavFile.Encode(make(), SoundEffects.Rate));
}
