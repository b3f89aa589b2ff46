/*
 * Drives PictureLifetime frame by frame with fake pictures and checks when undrawn ones are let
 * go. Run begins a frame and then draws the given pictures, which stamp themselves with the
 * lifetime's current frame. BeginFrame does the sweeping and returns how many pictures went, while
 * each fake counts its own LetGo calls so that a repeated release shows.
 */
namespace Hatchery.Raylib.Tests;

public sealed class PictureLifetimeTests
{
    private sealed class Picture(PictureLifetime lifetime) : IHeldPicture
    {
        public bool IsHeld { get; private set; } = true;

        /// <summary>
        /// Starting at the current frame makes a new picture count as just drawn, not as long
        /// unused.
        /// </summary>
        public long LastDrawnFrame { get; private set; } = lifetime.Frame;

        public int LetGoCount { get; private set; }

        public void Draw()
        {
            LastDrawnFrame = lifetime.Frame;
            // Drawing a picture that was let go makes it held again, standing in for a reload.
            IsHeld = true;
        }

        public void LetGo()
        {
            LetGoCount++;
            IsHeld = false;
        }
    }

    private static void Run(PictureLifetime lifetime, long frames, params Picture[] drawn)
    {
        for (var i = 0; i < frames; i++)
        {
            lifetime.BeginFrame();
            foreach (var picture in drawn)
            {
                picture.Draw();
            }
        }
    }

    [Fact]
    public void A_picture_drawn_every_frame_stays_and_one_left_undrawn_goes_once_after_the_unused_frames()
    {
        var lifetime = new PictureLifetime(unusedFrames: 300);
        var board = new Picture(lifetime);
        var page = new Picture(lifetime);
        lifetime.Watch(board);
        lifetime.Watch(page);

        // Drawn for a while, then the page's panel closes.
        Run(lifetime, 100, board, page);
        Run(lifetime, 300, board);
        // The page has now gone exactly 300 frames without a draw, which must not yet cost it its
        // place.
        Assert.True(page.IsHeld);

        // Gone by the first sweep once the unused frames have passed, and only once.
        Run(lifetime, PictureLifetime.SweepEvery, board);
        // SweepEvery more frames contain a sweep wherever the last one fell, so the test needn't
        // know the exact frame.
        Assert.Equal(1, page.LetGoCount);
        Run(lifetime, 1000, board);
        Assert.Equal((1, 0), (page.LetGoCount, board.LetGoCount));
        Assert.True(board.IsHeld);

        // Drawn again (read again by its draw), it stays while drawn and goes again once left.
        Run(lifetime, 500, board, page);
        Assert.Equal(1, page.LetGoCount);
        Run(lifetime, 300 + PictureLifetime.SweepEvery, board);
        // Watch was called just once for the page, so letting a picture go must not end the watch
        // on it.
        Assert.Equal(2, page.LetGoCount);
    }

    [Fact]
    public void A_sweep_that_lets_pictures_go_says_how_many()
    {
        var lifetime = new PictureLifetime(unusedFrames: 10);
        var pictures = Enumerable.Range(0, 3).Select(_ => new Picture(lifetime)).ToArray();
        foreach (var picture in pictures)
        {
            lifetime.Watch(picture);
        }

        var gone = Enumerable.Range(0, (int)PictureLifetime.SweepEvery).Sum(_ => lifetime.BeginFrame());
        Assert.Equal(3, gone);
        // The pictures are still undrawn but no longer held, so a second round must not count them
        // again.
        Assert.Equal(0, Enumerable.Range(0, (int)PictureLifetime.SweepEvery).Sum(_ => lifetime.BeginFrame()));
    }
}
