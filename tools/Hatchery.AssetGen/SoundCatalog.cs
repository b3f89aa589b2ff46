using Hatchery.AssetGen.Output;

namespace Hatchery.AssetGen;

/// <summary>Every sound and the music of the game, with its path under the content folder.</summary>
internal static class SoundCatalog
{
    public static IEnumerable<AssetJob> All()
    {
        yield break;
    }
}
