namespace Hatchery.Balance;

/// <summary>
/// When a kind of player has the game open: a pattern of sessions (start offset and length, in
/// seconds) that repeats every period, the first period beginning at the first start. Between
/// sessions the game is closed, so the comeback bonus pays for the time away.
/// </summary>
public sealed class PlayerProfile(string name, double period, params (double Offset, double Length)[] sessions)
{
    private const double Day = 24 * 3600;

    /// <summary>Plays without a pause.</summary>
    public static PlayerProfile Active { get; } = new("active", double.PositiveInfinity, (0, double.PositiveInfinity));

    /// <summary>Three ten-minute sessions a day: morning, midday and evening.</summary>
    public static PlayerProfile Casual { get; } = new("casual", Day, (0, 600), (5 * 3600, 600), (11 * 3600, 600));

    /// <summary>Opens the game once an hour for one minute.</summary>
    public static PlayerProfile Idle { get; } = new("idle", 3600, (0, 60));

    /// <summary>Every profile, by name.</summary>
    public static IReadOnlyList<PlayerProfile> All { get; } = [Active, Casual, Idle];

    public string Name { get; } = name;

    /// <summary>The sessions that begin before <paramref name="end"/>, each cut at it.</summary>
    public IEnumerable<(double Start, double End)> SessionsUntil(double end)
    {
        for (var periodStart = 0.0; periodStart < end; periodStart += period)
        {
            foreach (var (offset, length) in sessions)
            {
                var start = periodStart + offset;
                if (start < end)
                {
                    yield return (start, Math.Min(end, start + length));
                }
            }

            if (double.IsInfinity(period))
            {
                yield break;
            }
        }
    }
}
