using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>The egg delivery timer and the delivery of eggs onto the first world.</summary>
public sealed partial class GameManager
{
    /// <summary>Shown on the delivery button while delivery is held.</summary>
    public const string HeldText = "-";

    private int shownSeconds = int.MinValue;

    /// <summary>The delivery step of the frame: held, counting or due.</summary>
    private void StepDelivery()
    {
        if (IsFirstWorldFull() || firstRun)
        {
            ShowSeconds(int.MinValue);
            spawnButton.FillAmount = 0f;
            return;
        }

        var overdue = 0f;
        if (spawnTime > 0f)
        {
            ShowSeconds((int)MathF.Ceiling(spawnTime));
            spawnTime -= Time.DeltaTime;
            spawnButton.FillAmount = (spawnTimer - spawnTime) / spawnTimer;
            if (spawnTime > 0f)
            {
                return;
            }

            // Due within this frame: the egg comes now, and the next countdown has already run for
            // the part of the frame past the moment, so deliveries keep time at any frame rate.
            overdue = -spawnTime;
        }

        if (uiHint.Object.ActiveSelf)
        {
            uiHint.Object.SetActive(false);
        }

        SpawnEgg();
        spawnTime -= overdue;
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        spawnTimerText.Text = seconds == int.MinValue ? HeldText : NumberText.Of(seconds);
    }

    private bool IsFirstWorldFull() => worlds[0].ObjectCount > 15;

    /// <summary>How many random spots a delivery draws before keeping the freest one.</summary>
    public const int LANDING_TRIES = 10;

    /// <summary>Puts one egg on the first world at a random visible position, away from what is already there.</summary>
    public void SpawnEgg() => PlaceEgg(FreestLandingSpot(worlds[0].Object));

    /// <summary>Puts one egg on the first world at a position: a delivery's, or a saved egg's.</summary>
    private void PlaceEgg(Vector3 position)
    {
        var firstWorld = worlds[0].Object;
        if (hatchedEggs.Count > 0)
        {
            var reused = hatchedEggs[0];
            eggs.Add(reused);
            hatchedEggs.RemoveAt(0);
            reused.Position = position;
            reused.SetActive(true);
            reused.SetParent(firstWorld);
        }
        else
        {
            var made = SceneObject.Instantiate(egg, position);
            eggs.Add(made);
            made.SetActive(true);
            made.SetParent(firstWorld);
            if (firstRun)
            {
                clickHint.Position = made.Position + new Vector3(0.2f, -0.2f, 0f);
                clickHint.SetActive(true);
            }
        }

        MarkBoardChanged();

        CountSpawnedItems();
    }

    /// <summary>
    /// Draws a few random spots inside the board's free area and keeps the one whose nearest
    /// active board object (anything with a collider; the background has none) is farthest away.
    /// When none of them stands clear of every object, the free area is searched on a grid as
    /// well, so a new egg lands in a gap rather than on a creature while there is one.
    /// </summary>
    private Vector3 FreestLandingSpot(SceneObject board)
    {
        var size = new Vector3(egg.GetBehaviour<Collider2D>()!.Bounds.Size * 2f, 0f);
        var best = Vector3.Zero;
        var bestRoom = float.NegativeInfinity;
        var (min, max) = ScreenPosition.FreeArea(size);
        for (var i = 0; i < LANDING_TRIES; i++)
        {
            var wanted = new Vector3(GameRandom.Range(min.X, max.X), GameRandom.Range(min.Y, max.Y), 0f);
            var spot = ScreenPosition.ReturnInScreenPosition(wanted, size);
            var room = Room(board, spot);
            if (room > bestRoom)
            {
                best = spot;
                bestRoom = room;
            }
        }

        return bestRoom >= 1f ? best : FreestOnGrid(board, size, best, bestRoom);
    }

    /// <summary>Columns and rows of the grid of spots searched when no random spot stands clear.</summary>
    private const int GRID_COLUMNS = 7;
    private const int GRID_ROWS = 9;

    /// <summary>The spot of the grid over the free area for an object of that size that stands farthest from every board object, or <paramref name="best"/> when none is freer.</summary>
    private static Vector3 FreestOnGrid(SceneObject board, Vector3 size, Vector3 best, float bestRoom)
    {
        var (min, max) = ScreenPosition.FreeArea(size);
        for (var row = 0; row < GRID_ROWS; row++)
        {
            for (var column = 0; column < GRID_COLUMNS; column++)
            {
                var x = min.X + ((max.X - min.X) * column / (GRID_COLUMNS - 1));
                var y = max.Y - ((max.Y - min.Y) * row / (GRID_ROWS - 1));
                var spot = ScreenPosition.ReturnInScreenPosition(new Vector3(x, y, 0f), size);
                var room = Room(board, spot);
                if (room > bestRoom)
                {
                    best = spot;
                    bestRoom = room;
                }
            }
        }

        return best;
    }

    /// <summary>
    /// How clear a spot stands: the distance to the nearest active board object, measured in the
    /// spacing the board keeps between objects (1 or more: clear of all of them).
    /// </summary>
    private static float Room(SceneObject board, Vector3 spot)
    {
        var nearest = float.PositiveInfinity;
        var children = board.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetBehaviour<Collider2D>() == null)
            {
                continue;
            }

            var p = child.Position;
            var d = new Vector2((p.X - spot.X) / Board.BoardSpacing.SPACE_X, (p.Y - spot.Y) / Board.BoardSpacing.SPACE_Y).Length();
            nearest = MathF.Min(nearest, d);
        }

        return nearest;
    }

    /// <summary>Back to the full delivery period (the double hatch speed boost ended).</summary>
    public void ResetSpawnTimer() => spawnTimer = GameData.Get(SaveKeys.HatchSpeedValue) + 1;

    /// <summary>Halves the delivery period while the double hatch speed boost runs.</summary>
    public void ReduceSpawnTimerByHalf()
    {
        if (Upgrades.reduceHatchSpeedByHalf)
        {
            spawnTimer = (GameData.Get(SaveKeys.HatchSpeedValue) + 1) * 0.5f;
        }
    }

    /// <summary>A tap on the delivery button: the next egg comes a second sooner.</summary>
    public void DecreaseSpawnTimer() => spawnTime -= 1f;
}
