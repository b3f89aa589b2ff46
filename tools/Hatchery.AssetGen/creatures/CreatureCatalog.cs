/*
 * Maps species numbers to the designs that the painters draw, using fixed switch tables and no
 * changing state. Numbers 6, 12, 18 and 24 give a design from Egg, and the other numbers from 1 to
 * 30 give one from Dragon, which throws for anything else. A caller with an arbitrary species
 * therefore asks Egg first and turns to Dragon only on null, as Growth does. Rim is keyed by world
 * rather than species, so a species number has to go through World before it. Each lookup in Egg,
 * Dragon or Rim builds a new design, while the delivered egg is created once and belongs to no
 * species number.
 */
using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// The look of all thirty species. Worlds: 1 = lvl1-lvl5, 2 = lvl6-lvl11, 3 = lvl12-lvl17,
/// 4 = lvl18-lvl23, 5 = lvl24-lvl30; the first species of worlds two to five is a world egg.
/// </summary>
internal static class CreatureCatalog
{
    /// <summary>
    /// Equals the highest number in the tables: 26 dragons and 4 world eggs. The lookups don't
    /// check against it, so a new species needs this count, an entry in Egg or Dragon and the
    /// bounds in World changed together. World accepts any number: 0 gives world 1 and 31 gives
    /// world 5, whereas Dragon throws for both, and so does Growth, since Egg returns null for
    /// them. Within each world the Growth values rise from 0 to 1, so a dragon inserted in the
    /// middle needs a value between those of its neighbours.
    /// </summary>
    public const int SpeciesCount = 30;

    /// <summary>The egg delivered onto the board: cream with green and yellow spots, the first world's look.</summary>
    public static readonly EggDesign DeliveredEgg = new(C(0xFFF3D6), C(0x8CCB4A), C(0xFFC93C), EggMarking.Spots);

    /// <summary>The world egg of a species number, or null when the species is a dragon.</summary>
    public static EggDesign? Egg(int level) => level switch
    {
        6 => new EggDesign(C(0xF2C98A), C(0xD9412B), C(0xFF9A2E), EggMarking.Zigzag),
        12 => new EggDesign(C(0xBFE6FF), C(0xFFFFFF), C(0x9A7CE0), EggMarking.Snowflakes),
        18 => new EggDesign(C(0xFFC8DE), C(0xFFFFFF), C(0x8FD0FF), EggMarking.Clouds),
        24 => new EggDesign(C(0x4A2A8A), C(0xFFD54A), C(0x2EE6D6), EggMarking.Stars),
        _ => null,
    };

    /// <summary>The dragon of a species number; only valid for species that are not world eggs.</summary>
    public static DragonDesign Dragon(int level) => level switch
    {
        1 => new DragonDesign
        {
            Pose = Pose.Sitting,
            Growth = 0.0f,
            Body = C(0xC4EA74),
            Belly = C(0xFFF6D0),
            Wing = C(0x8CCB4A),
            Horn = C(0xFFE08A),
            Mark = C(0x8CCB4A),
            Wings = WingKind.Nubs,
            Crest = CrestKind.Shell,
            Chubby = 1.04f,
            HeadScale = 1.12f,
        },
        2 => new DragonDesign
        {
            Pose = Pose.Stocky,
            Growth = 0.25f,
            Expression = Expression.Gentle,
            Body = C(0x3E9E4A),
            Belly = C(0xE2F4A8),
            Wing = C(0x8CD65A),
            Horn = C(0xFFF0C0),
            Mark = C(0xA8E86A),
            Horns = HornKind.Nubs,
            Wings = WingKind.Leaf,
            Crest = CrestKind.Sprout,
            Tail = TailTip.Clover,
            Marking = Marking.Clovers,
        },
        3 => new DragonDesign
        {
            Pose = Pose.LongNeck,
            Growth = 0.5f,
            Body = C(0xFFD43A),
            Belly = C(0xFFF6D6),
            Wing = C(0x7CC648),
            Horn = C(0xFFF3C8),
            Mark = C(0xF2922E),
            Horns = HornKind.Curved,
            Wings = WingKind.Leaf,
            Ears = EarKind.Frill,
            Tail = TailTip.Flower,
            Marking = Marking.Spots,
        },
        4 => new DragonDesign
        {
            Pose = Pose.Glider,
            Growth = 0.72f,
            Expression = Expression.Proud,
            Body = C(0x23937C),
            Belly = C(0xE8F5A0),
            Wing = C(0xF5C842),
            Horn = C(0x9A6A42),
            Mark = C(0x9ADC50),
            Horns = HornKind.Antler,
            Wings = WingKind.Bat,
            Crest = CrestKind.Mane,
            Tail = TailTip.Leaf,
            Marking = Marking.Scales,
        },
        5 => new DragonDesign
        {
            Pose = Pose.Rearing,
            Growth = 1.0f,
            Expression = Expression.Roaring,
            Body = C(0xE8951E),
            Belly = C(0xFFF0B8),
            Wing = C(0x5CB84A),
            Horn = C(0xFFF6D8),
            Mark = C(0xFFDC3A),
            Horns = HornKind.Straight,
            Wings = WingKind.Feather,
            Crest = CrestKind.Petals,
            Tail = TailTip.Leaf,
            Crown = CrownKind.Gold,
            Glow = C(0xFFE66A),
        },
        7 => new DragonDesign
        {
            Pose = Pose.Sitting,
            Growth = 0.0f,
            Body = C(0x6E5E66),
            Belly = C(0xFFB870),
            Wing = C(0xE85A2A),
            Horn = C(0xFFE6B0),
            Mark = C(0xFF8A2E),
            Wings = WingKind.Nubs,
            Crest = CrestKind.Flame,
            Tail = TailTip.Flame,
            Marking = Marking.Cracks,
            Chubby = 1.06f,
            HeadScale = 1.1f,
        },
        8 => new DragonDesign
        {
            Pose = Pose.Serpent,
            Growth = 0.3f,
            Expression = Expression.Fierce,
            Body = C(0xD98236),
            Belly = C(0xFFE6B0),
            Wing = C(0xB8452A),
            Horn = C(0xFFE2B0),
            Mark = C(0x7A3416),
            Horns = HornKind.Nubs,
            Ears = EarKind.Fins,
            Tail = TailTip.Spade,
            Marking = Marking.Diamonds,
        },
        9 => new DragonDesign
        {
            Pose = Pose.LongNeck,
            Growth = 0.55f,
            Body = C(0xD9362B),
            Belly = C(0xF7D08A),
            Wing = C(0xFF9A3A),
            Horn = C(0xFFE2A0),
            Mark = C(0xFFB03A),
            Horns = HornKind.Straight,
            Wings = WingKind.Bat,
            Crest = CrestKind.Spikes,
            Tail = TailTip.Spade,
            Marking = Marking.Spots,
        },
        10 => new DragonDesign
        {
            Pose = Pose.Stocky,
            Growth = 0.8f,
            Expression = Expression.Fierce,
            Body = C(0x86262E),
            Belly = C(0xE8A05A),
            Wing = C(0xC8402A),
            Horn = C(0xFFB23A),
            Mark = C(0xFF8A1E),
            Horns = HornKind.Ram,
            Wings = WingKind.Bat,
            Tail = TailTip.Flame,
            Marking = Marking.Cracks,
        },
        11 => new DragonDesign
        {
            Pose = Pose.Rearing,
            Growth = 1.0f,
            Expression = Expression.Roaring,
            Body = C(0xFFA62E),
            Belly = C(0xFFF0B0),
            Wing = C(0xE03A2A),
            Horn = C(0xFFF3C0),
            Mark = C(0xFF5A1E),
            Horns = HornKind.Curved,
            Wings = WingKind.Bat,
            Ears = EarKind.Frill,
            Tail = TailTip.Flame,
            Marking = Marking.Scales,
            Crown = CrownKind.Flame,
            Glow = C(0xFF7A1E),
        },
        13 => new DragonDesign
        {
            Pose = Pose.Sitting,
            Growth = 0.0f,
            Body = C(0xF4FAFF),
            Belly = C(0xBFE3FF),
            Wing = C(0xA8D8F8),
            Horn = C(0xC8B8F0),
            Mark = C(0x8CC4F0),
            Wings = WingKind.Nubs,
            Ears = EarKind.Fluffy,
            Tail = TailTip.Puff,
            Marking = Marking.Snowflakes,
            Chubby = 1.1f,
            HeadScale = 1.1f,
        },
        14 => new DragonDesign
        {
            Pose = Pose.Serpent,
            Growth = 0.3f,
            Expression = Expression.Proud,
            Body = C(0x6CCBF0),
            Belly = C(0xEAF8FF),
            Wing = C(0xCFF0FF),
            Horn = C(0xE6F7FF),
            Mark = C(0xFFFFFF),
            Horns = HornKind.Unicorn,
            Ears = EarKind.Fins,
            Tail = TailTip.Icicle,
            Marking = Marking.Snowflakes,
        },
        15 => new DragonDesign
        {
            Pose = Pose.Glider,
            Growth = 0.55f,
            Body = C(0xA184E6),
            Belly = C(0xF2ECFF),
            Wing = C(0xE2F2FF),
            Horn = C(0xDDEBFF),
            Mark = C(0xFFFFFF),
            Horns = HornKind.Nubs,
            Wings = WingKind.Crystal,
            Crest = CrestKind.Mane,
            Tail = TailTip.Puff,
        },
        16 => new DragonDesign
        {
            Pose = Pose.LongNeck,
            Growth = 0.8f,
            Expression = Expression.Gentle,
            Body = C(0x2F5FC8),
            Belly = C(0xCDEBFF),
            Wing = C(0x5ADCB0),
            Horn = C(0xDDF6FF),
            Mark = C(0x7CF0B8),
            Horns = HornKind.Straight,
            Wings = WingKind.Feather,
            Crest = CrestKind.Ribbons,
            Tail = TailTip.Icicle,
            Marking = Marking.Scales,
        },
        17 => new DragonDesign
        {
            Pose = Pose.Rearing,
            Growth = 1.0f,
            Expression = Expression.Proud,
            Body = C(0xDCE8FF),
            Belly = C(0xFFFFFF),
            Wing = C(0x8A6AE0),
            Horn = C(0xB9A4FF),
            Mark = C(0x8A7CE0),
            Horns = HornKind.Curved,
            Wings = WingKind.Crystal,
            Tail = TailTip.Icicle,
            Marking = Marking.Snowflakes,
            Crown = CrownKind.Ice,
            Glow = C(0x9FE4FF),
        },
        19 => new DragonDesign
        {
            Pose = Pose.Sitting,
            Growth = 0.0f,
            Body = C(0xFFA8C8),
            Belly = C(0xFFF0F6),
            Wing = C(0xFFFFFF),
            Horn = C(0xFFF0C0),
            Mark = C(0xFFFFFF),
            Wings = WingKind.Feather,
            Crest = CrestKind.Fluff,
            Tail = TailTip.Puff,
            Chubby = 1.1f,
            HeadScale = 1.1f,
        },
        20 => new DragonDesign
        {
            Pose = Pose.Glider,
            Growth = 0.3f,
            Expression = Expression.Gentle,
            Body = C(0x7CC0FF),
            Belly = C(0xFFE0EE),
            Wing = C(0xFFB8D8),
            Horn = C(0xFF9AC4),
            Mark = C(0xFF9ACB),
            Horns = HornKind.Curly,
            Wings = WingKind.Butterfly,
            Crest = CrestKind.Mane,
            Tail = TailTip.Spade,
        },
        21 => new DragonDesign
        {
            Pose = Pose.Serpent,
            Growth = 0.55f,
            Body = C(0xC8A8FF),
            Belly = C(0xFFF4FA),
            Wing = C(0xA8F0DA),
            Horn = C(0xFFE08A),
            Mark = C(0xFF7AB8),
            Horns = HornKind.Straight,
            Wings = WingKind.Feather,
            Ears = EarKind.Long,
            Tail = TailTip.Flower,
            Marking = Marking.Hearts,
        },
        22 => new DragonDesign
        {
            Pose = Pose.Stocky,
            Growth = 0.8f,
            Expression = Expression.Fierce,
            Body = C(0x8E98D0),
            Belly = C(0xEEF0FF),
            Wing = C(0xC8D0F0),
            Horn = C(0xFFE88A),
            Mark = C(0xFFE14A),
            Horns = HornKind.Curved,
            Wings = WingKind.Nubs,
            Crest = CrestKind.Fluff,
            Tail = TailTip.Spade,
            Marking = Marking.Bolts,
        },
        23 => new DragonDesign
        {
            Pose = Pose.Sitting,
            Growth = 1.0f,
            Expression = Expression.Proud,
            Body = C(0xFFE3A0),
            Belly = C(0xFFFFFF),
            Wing = C(0xFFFFFF),
            Horn = C(0xFFD36E),
            Mark = C(0xFF9AC8),
            Wings = WingKind.Feather,
            Ears = EarKind.Frill,
            Tail = TailTip.Star,
            Marking = Marking.Hearts,
            Crown = CrownKind.Rainbow,
            Glow = C(0xFFC8EC),
            CloudSeat = true,
        },
        25 => new DragonDesign
        {
            Pose = Pose.Sitting,
            Growth = 0.0f,
            Body = C(0x9A6AF0),
            Belly = C(0xE4D8FF),
            Wing = C(0x2EC8C0),
            Horn = C(0xFFD54A),
            Mark = C(0x5CF2E6),
            Horns = HornKind.Nubs,
            Wings = WingKind.Nubs,
            Tail = TailTip.Comet,
            Marking = Marking.Spots,
            Chubby = 1.06f,
            HeadScale = 1.1f,
        },
        26 => new DragonDesign
        {
            Pose = Pose.Glider,
            Growth = 0.3f,
            Expression = Expression.Gentle,
            Body = C(0x2AC2B8),
            Belly = C(0xD8FFF8),
            Wing = C(0x7A4AD8),
            Horn = C(0xFFD54A),
            Mark = C(0xFFE680),
            Horns = HornKind.Straight,
            Wings = WingKind.Starry,
            Tail = TailTip.Star,
            Marking = Marking.Stars,
        },
        27 => new DragonDesign
        {
            Pose = Pose.LongNeck,
            Growth = 0.5f,
            Expression = Expression.Proud,
            Body = C(0xC4C8F0),
            Belly = C(0xFFFFFF),
            Wing = C(0x8A8CD8),
            Horn = C(0xFFD54A),
            Mark = C(0x9A9EDA),
            Horns = HornKind.Crescent,
            Wings = WingKind.Bat,
            Tail = TailTip.Comet,
            Marking = Marking.Scales,
        },
        28 => new DragonDesign
        {
            Pose = Pose.Serpent,
            Growth = 0.7f,
            Expression = Expression.Gentle,
            Body = C(0x3A4CC4),
            Belly = C(0xFFD56A),
            Wing = C(0x7A5AE0),
            Horn = C(0xFFD54A),
            Mark = C(0xFFE680),
            Horns = HornKind.Triple,
            Ears = EarKind.Frill,
            Tail = TailTip.Comet,
            Marking = Marking.Constellation,
        },
        29 => new DragonDesign
        {
            Pose = Pose.Stocky,
            Growth = 0.85f,
            Expression = Expression.Roaring,
            Body = C(0xD040A8),
            Belly = C(0xFFD8F4),
            Wing = C(0x2EC8C0),
            Horn = C(0xFFE680),
            Mark = C(0xFFD54A),
            Horns = HornKind.Ram,
            Wings = WingKind.Starry,
            Crest = CrestKind.Spikes,
            Tail = TailTip.Star,
            Marking = Marking.Cracks,
        },
        30 => new DragonDesign
        {
            Pose = Pose.Rearing,
            Growth = 1.0f,
            Expression = Expression.Proud,
            Body = C(0x7A44D8),
            Belly = C(0xFFE9A8),
            Wing = C(0x4A3AB8),
            Horn = C(0xFFD54A),
            Mark = C(0x2EE6D6),
            Horns = HornKind.Curved,
            Wings = WingKind.Starry,
            Crest = CrestKind.Mane,
            Tail = TailTip.Comet,
            Marking = Marking.Constellation,
            Crown = CrownKind.Star,
            Glow = C(0x5CF2E6),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "not a dragon species"),
    };

    /// <summary>The world (1 to 5) a species belongs to.</summary>
    public static int World(int level) => level switch
    {
        <= 5 => 1,
        <= 11 => 2,
        <= 17 => 3,
        <= 23 => 4,
        _ => 5,
    };

    /// <summary>
    /// The outline of a world's creatures: dark ink with a soft shadow on the four bright worlds, a pale
    /// rim with a teal glow on the night sky of the starfield.
    /// </summary>
    public static WorldRim Rim(int world) => world switch
    {
        1 => new WorldRim(C(0x1F3A14), Painting.Colors.Alpha(C(0x10200A), 0.4f), 5f),
        2 => new WorldRim(C(0x3A1606), Painting.Colors.Alpha(C(0x2A0E04), 0.4f), 5f),
        3 => new WorldRim(C(0x1E2456), Painting.Colors.Alpha(C(0x141A40), 0.4f), 5f),
        4 => new WorldRim(C(0x4A2A5E), Painting.Colors.Alpha(C(0x2E1A3E), 0.35f), 5f),
        _ => new WorldRim(C(0xF2ECFF), Painting.Colors.Alpha(C(0x7FF0E8), 0.55f), 5f),
    };

    /// <summary>How far along its world's chain a species is, from 0 (first) to 1 (grandest).</summary>
    public static float Growth(int level) => Egg(level) is null ? Dragon(level).Growth : 0f;

    /// <summary>
    /// Shortens the colour entries in the tables by passing the number on to the shared Hex helper.
    /// The entries are written as six hex digits with no alpha part; where a colour must be
    /// translucent, as for the shadows in Rim, the result goes through Alpha afterwards. It has to
    /// stay static, because the initializer of DeliveredEgg calls it while the class itself is
    /// being set up.
    /// </summary>
    private static SKColor C(uint rgb) => Painting.Colors.Hex(rgb);
}
