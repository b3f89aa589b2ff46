using Hatchery.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// Saves the game picture (without the letterbox bars) as screenshot-N.png in a folder, N being
/// the first number not yet taken, and logs where it went.
/// </summary>
public sealed class ScreenshotWriter
{
    private readonly string folder;

    public ScreenshotWriter(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The path the next screenshot gets.</summary>
    public string NextPath()
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"screenshot-{n}.png");
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }

    /// <summary>
    /// Reads the frame drawn so far and writes the picture's part of it. Call after drawing and
    /// before the frame is shown, while the drawn frame is still in the back buffer.
    /// </summary>
    public string? Capture(in Letterbox picture) => CaptureTo(picture, NextPath());

    /// <summary>
    /// Like <see cref="Capture"/>, into a given file. A folder or disk problem is logged and the
    /// picture dropped: a screenshot never stops the game or gets in the way of its save.
    /// </summary>
    public string? CaptureTo(in Letterbox picture, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            // The window may be drawn at a higher pixel density than its size in points.
            var scaleX = image.Width / (float)Math.Max(1, RL.GetScreenWidth());
            var scaleY = image.Height / (float)Math.Max(1, RL.GetScreenHeight());
            RL.ImageCrop(ref image, new Rectangle(picture.X * scaleX, picture.Y * scaleY, picture.Width * scaleX, picture.Height * scaleY));
            Directory.CreateDirectory(folder);
            if (!RL.ExportImage(image, path))
            {
                Log.Warning($"could not write screenshot {path}");
                return null;
            }

            Log.Info($"Screenshot saved: {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"could not write screenshot {path} ({e.Message})");
            return null;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
