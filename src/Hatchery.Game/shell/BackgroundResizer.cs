/*
 * Measures the sprite at unit scale against the main camera's orthographic view, then gives both
 * axes the larger of the two ratios.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Shell;

/// <summary>Scales a background picture so that it covers the whole screen, keeping its aspect.</summary>
public sealed class BackgroundResizer : Behaviour
{
    protected override void Start() => ResizeSpriteToScreen(Object, 1, 1);

    public static void ResizeSpriteToScreen(SceneObject theSprite, int fitToScreenWidth, int fitToScreenHeight)
    {
        // Drops any earlier scale first, so the ratios below start from the picture's unscaled
        // size.
        theSprite.LocalScale = Vector3.One;
        var size = theSprite.GetBehaviour<SpriteRenderer>()!.Bounds.Size;
        var camera = Camera.Main!;
        var worldH = 2f * camera.OrthographicSize;
        var worldW = worldH / Screen.Height * Screen.Width;
        float sx = 0f;
        float sy = 0f;
        // The argument divides the screen: 2 fits half its width, 0 skips the axis and leaves its
        // ratio 0.
        if (fitToScreenWidth != 0)
        {
            sx = worldW / size.X / fitToScreenWidth;
            theSprite.LocalScale = new Vector3(sx, theSprite.LocalScale.Y, theSprite.LocalScale.Z);
        }

        if (fitToScreenHeight != 0)
        {
            sy = worldH / size.Y / fitToScreenHeight;
            theSprite.LocalScale = new Vector3(theSprite.LocalScale.X, sy, theSprite.LocalScale.Z);
        }

        // Ratios 1.78 and 1 give 1.78 for both: the height overflows and no gap stays at the
        // sides.
        var s = MathF.Max(sx, sy);
        theSprite.LocalScale = new Vector3(s, s, 0f);
    }
}
