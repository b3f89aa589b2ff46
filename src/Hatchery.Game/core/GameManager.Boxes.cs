using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Board;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Core;

/// <summary>Gift boxes coming onto the board and being opened, through the box pool.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Puts a box holding the species at a random visible spot of the species' world: the oldest
    /// opened box when one waits, else a new copy of the box template. It does not test for room;
    /// the shop does before it buys.
    /// </summary>
    public GiftBox SpawnBox(string objectID)
    {
        var position = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1.3f, 1.3f), 0f);
        // Kept whole by whichever reaches further, the collider or the drawing.
        var drawing = giftBox!.GetBehaviour<SpriteRenderer>()?.Bounds.Size ?? Vector2.Zero;
        var size = new Vector3(Vector2.Max(giftBox.GetBehaviour<Collider2D>()!.Bounds.Size, drawing), 0f);
        position = ScreenPosition.ReturnInScreenPosition(ScreenPosition.ReflectInside(position, size), size);
        var board = GetWorldByObjectID(objectID).Object;
        var room = Room(board, position);
        if (room < 1f)
        {
            // The drawn spot is on another object: the freest spot of the board instead.
            position = FreestOnGrid(board, size, position, room);
        }
        SceneObject box;
        if (openedGifts.Count == 0)
        {
            box = SceneObject.Instantiate(giftBox, position);
            gifts.Add(box);
        }
        else
        {
            box = openedGifts[0];
            gifts.Add(box);
            openedGifts.RemoveAt(0);
            box.Position = position;
        }

        box.SetActive(true);
        var gift = box.GetBehaviour<GiftBox>()!;
        gift.objectID = objectID;
        box.SetParent(GetWorldByObjectID(objectID).Object, worldPositionStays: true);
        CountSpawnedItems();
        MarkBoardChanged();
        return gift;
    }

    /// <summary>An opened box leaves the board's list and waits for reuse (the box raises the opening, which its sound and burst answer).</summary>
    public static void OpenBox(SceneObject box)
    {
        gifts.Remove(box);
        openedGifts.Add(box);
        instance?.MarkBoardChanged();
    }
}
