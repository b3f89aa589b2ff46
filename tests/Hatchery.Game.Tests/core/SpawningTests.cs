/*
 * Checks how creatures are spawned and reused through the manager's list of used creatures and
 * through the keyed pool `UnusedGameObjects`. Tests put creatures on the board, hand them back and
 * compare object identity to tell a reused object from a new copy. Both pools belong to the
 * running game scene, so a world must be started before either is touched.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

[Collection("GameState")]
public sealed class SpawningTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Pooled_creatures_come_back_for_their_own_species_only_oldest_first()
    {
        var manager = world.StartPastTutorial();
        var first = world.Put("lvl1", -0.5f, 0f);
        var second = world.Put("lvl1", 0.5f, 0f);
        var third = world.Put("lvl3", 0f, 0.5f);

        // The order of these three calls is the order of the pool, which the reuse below depends
        // on.
        manager.SetAnimalAsUsed(first);
        manager.SetAnimalAsUsed(second);
        manager.SetAnimalAsUsed(third);

        foreach (var pooled in new[] { first, second, third })
        {
            Assert.False(pooled.Object.ActiveSelf);
            Assert.Null(pooled.Object.Parent);
        }

        // Pooled creatures have left their world, so a recount finds no income there.
        manager.worlds[0].CalculateCoinsSpeed();
        Assert.Equal(0ul, manager.worlds[0].coinSpeed);

        Assert.Same(first, manager.SpawnAnimal("lvl1"));
        Assert.Same(manager.worlds[0].Object, first.Object.Parent);
        // A reused creature is back under its world but still inactive; whoever asked for it has
        // to activate it.
        Assert.False(first.Object.ActiveSelf);

        // A lvl3 creature is waiting in the pool, yet a request for lvl4 gets a new object.
        var fourth = manager.SpawnAnimal("lvl4")!;
        Assert.NotSame(third, fourth);
        Assert.Equal("lvl4", fourth.data.objectID);
        Assert.Equal([second, third], manager.usedAnimals);
    }

    [Fact]
    public void A_creature_goes_to_the_world_of_its_species_whichever_world_is_shown()
    {
        var manager = world.StartPastTutorial();

        var ember = manager.SpawnAnimal("lvl7")!;

        Assert.Same(manager.worlds[1].Object, ember.Object.Parent);
        Assert.True(manager.worlds[0].Object.ActiveSelf);
        // lvl7 belongs to the second world, which is hidden, so the creature is not active in the
        // scene and the first world stays on screen.
        Assert.False(ember.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_species_without_a_template_gives_nothing()
    {
        var manager = world.StartPastTutorial();

        Assert.Null(manager.SpawnAnimal("lvl31"));
        // Differs from a valid id in its capital letter alone: ids are matched by case.
        Assert.Null(manager.SpawnAnimal("Lvl1"));
        // The one child is the background, so the two failed spawns left nothing behind.
        Assert.Equal(1, manager.worlds[0].Object.ChildCount);
    }

    [Fact]
    public void The_keyed_pool_hands_back_what_was_put_under_the_key_and_copies_the_template_otherwise()
    {
        world.StartPastTutorial();
        var pool = UnusedGameObjects.instance!;
        var template = SceneObject.CreateTemplate("Spare");

        var made = pool.GetObjectByKey("give_coins", template);
        Assert.NotSame(template, made);
        Assert.False(made.IsTemplate);

        made.SetActive(false);
        pool.SetObjecUnUsed(made, "give_coins");
        Assert.NotSame(made, pool.GetObjectByKey("other", template));
        Assert.Same(made, pool.GetObjectByKey("give_coins", template));
        // Handing the object out removed it from the pool, so the same key now yields a fresh
        // copy.
        Assert.NotSame(made, pool.GetObjectByKey("give_coins", template));
    }

    [Fact]
    public void Pools_start_empty_in_each_game_scene()
    {
        var manager = world.StartPastTutorial();
        // Leaves a lvl2 creature pooled in the old scene; the restart must not offer it to the
        // next lvl2 spawn.
        manager.SetAnimalAsUsed(world.Put("lvl2", 0f, 0f));

        var next = world.RestartGame();

        Assert.Empty(next.usedAnimals);
        Assert.Equal(0, UnusedGameObjects.instance!.Count);
        Assert.IsType<FusionMaterial>(next.SpawnAnimal("lvl2"));
    }
}
