namespace Hatchery.Raylib;

/// <summary>
/// Counts the drawn frames and lets a held picture go once that many have passed without drawing
/// it (<see cref="UnusedFrames"/>), so the memory a run holds is what its recent screens show
/// rather than every screen it ever showed: each world's backdrop, each encyclopedia page. Frames
/// are counted, not seconds: a minimised window draws none, so nothing goes while it is away and
/// the first frame after a restore finds its pictures. The pictures are looked over once every
/// <see cref="SweepEvery"/> frames.
/// </summary>
internal sealed class PictureLifetime(long unusedFrames = PictureLifetime.UnusedFrames)
{
    /// <summary>Drawn frames without a draw after which a picture goes: 20 seconds at full rate.</summary>
    public const long UnusedFrames = 1200;

    /// <summary>How often, in drawn frames, the pictures are looked over.</summary>
    public const long SweepEvery = 60;

    private readonly List<IHeldPicture> pictures = [];

    /// <summary>The number of the frame being drawn.</summary>
    public long Frame { get; private set; }

    /// <summary>Watches a picture from now on; each is added once, when it is first loaded.</summary>
    public void Watch(IHeldPicture picture) => pictures.Add(picture);

    /// <summary>
    /// Starts the next drawn frame, letting go the pictures unused for long enough when a sweep is
    /// due; returns how many went.
    /// </summary>
    public int BeginFrame()
    {
        Frame++;
        if (Frame % SweepEvery != 0)
        {
            return 0;
        }

        var gone = 0;
        foreach (var picture in pictures)
        {
            if (picture.IsHeld && Frame - picture.LastDrawnFrame > unusedFrames)
            {
                picture.LetGo();
                gone++;
            }
        }

        return gone;
    }
}
