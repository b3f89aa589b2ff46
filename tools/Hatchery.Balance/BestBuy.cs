namespace Hatchery.Balance;

/// <summary>
/// The buy a value-minded player makes: of the rows it can pay for and place, the one that gives
/// the most worth per coin; ties go to the dearer row (fewer taps and boxes for the same worth).
/// </summary>
public static class BestBuy
{
    /// <summary>The index of the offer to buy, or -1 when none can be paid for and placed.</summary>
    public static int Choose(IReadOnlyList<ShopOffer> offers, ulong coins)
    {
        var best = -1;
        var bestValue = 0.0;
        for (var i = 0; i < offers.Count; i++)
        {
            var offer = offers[i];
            if (!offer.HasRoom || offer.Price > coins || offer.Worth <= 0)
            {
                continue;
            }

            var value = offer.Worth / Math.Max(1UL, offer.Price);
            if (best < 0 || value > bestValue * (1 + 1e-9) || (value >= bestValue * (1 - 1e-9) && offer.Price > offers[best].Price))
            {
                best = i;
                bestValue = value;
            }
        }

        return best;
    }
}
