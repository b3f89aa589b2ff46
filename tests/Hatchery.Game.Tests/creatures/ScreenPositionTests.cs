/*
 * Checks how ScreenPosition.ReturnInScreenPosition moves an object's centre so that its whole box
 * stays inside the camera view. The limits are the view's half sizes less half the object's size,
 * and vertically also less a margin. The margins are static fields, so the class joins the
 * "GameState" collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Tests.Creatures;

[Collection("GameState")]
public sealed class ScreenPositionTests : IDisposable
{
    private const float W = CameraStage.HALF_WIDTH;
    private const float H = CameraStage.HALF_HEIGHT;
    private const float M = ScreenPosition.DEFAULT_OFFSET;

    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// With width 0.5 the centre stops 0.25 short of a side edge; with height 0.4 it stops 0.2 plus
    /// the margin short of top or bottom. In the last two cases the opposite limits cross, and the
    /// left and the bottom limit win.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector2> Cases => new()
    {
        { "inside with room for both margins", new(0.3f, -0.5f, 4f), new(0.5f, 0.5f, 0f), new(0.3f, -0.5f) },
        { "past the right edge", new(1.3f, 0f, 0f), new(0.5f, 0.5f, 0f), new(W - 0.25f, 0f) },
        { "past the left edge", new(-1.3f, 0f, 0f), new(0.5f, 0.5f, 0f), new(-W + 0.25f, 0f) },
        { "into the top margin", new(0f, 2.4f, 0f), new(0.4f, 0.4f, 0f), new(0f, H - 0.2f - M) },
        { "into the bottom margin", new(0f, -2.4f, 0f), new(0.4f, 0.4f, 0f), new(0f, -H + 0.2f + M) },
        { "wider than the view ends on the left edge", new(0.5f, 0f, 0f), new(4f, 0.5f, 0f), new(-W + 2f, 0f) },
        { "taller than the view ends above the bottom margin", new(0f, 0.5f, 0f), new(0.5f, 6f, 0f), new(0f, -H + 3f + M) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keeps_the_object_inside_the_view(string situation, Vector3 position, Vector3 size, Vector2 expected)
    {
        var result = ScreenPosition.ReturnInScreenPosition(position, size);

        Assert.True(MathF.Abs(result.X - expected.X) < 1e-5f && MathF.Abs(result.Y - expected.Y) < 1e-5f, $"{situation}: got {result}");
        // The first case passes z = 4 and still has to come back with 0.
        Assert.Equal(0f, result.Z);
    }

    [Fact]
    public void Margins_start_at_their_defaults_and_are_read_at_each_call()
    {
        Assert.Equal(0.35f, ScreenPosition.offsetUp);
        Assert.Equal(0.35f, ScreenPosition.offsetDown);

        // Two different values show that the upper and lower margins are read separately.
        ScreenPosition.offsetUp = 1f;
        ScreenPosition.offsetDown = 0.5f;
        Assert.Equal(H - 0.2f - 1f, ScreenPosition.ReturnInScreenPosition(new(0f, 2f, 0f), new(0.4f, 0.4f, 0f)).Y, 5);
        Assert.Equal(-H + 0.2f + 0.5f, ScreenPosition.ReturnInScreenPosition(new(0f, -2f, 0f), new(0.4f, 0.4f, 0f)).Y, 5);

        ScreenPosition.ResetStatics();
        Assert.Equal(0.35f, ScreenPosition.offsetUp);
        Assert.Equal(0.35f, ScreenPosition.offsetDown);
    }
}
