using Hatchery.Game.Content;

namespace Hatchery.Balance.Tests;

public sealed class SpeciesWorthTests
{
    [Fact]
    public void Two_make_the_next_and_an_egg_type_creature_hatches_into_its_own_worth()
    {
        var catalog = SpeciesCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content", "species.json"));
        var worth = SpeciesWorth.Of(catalog.Species);

        Assert.Equal(1, worth["lvl1"]);
        Assert.Equal(16, worth["lvl5"]);
        // The meadow's last species merges into the desert's egg, which hatches into a Cinder Pup of the same worth.
        Assert.Equal(32, worth["lvl6"]);
        Assert.Equal(32, worth["lvl7"]);
        Assert.Equal(64, worth["lvl8"]);
        Assert.Equal(catalog.Species.Count, worth.Count);
    }
}
