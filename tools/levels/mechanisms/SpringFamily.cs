/*
 * Supplies the base class with the data for packs 13 to 16: a plan for each number, and an early
 * and a late list of device sets. Each inner array is one set, whose devices belong together.
 * Programme picks two lists by pack number, and neighbouring choices share a list, so editing
 * Richer or Pairs changes more than one pack.
 */
using static Acequia.Tools.Effect;
using static Acequia.Tools.Trigger;

namespace Acequia.Tools;

/// <summary>The four packs of plates, and of pieces that slide, lift and turn.</summary>
public sealed class SpringFamily : MechanismFamily
{
    /// <summary>
    /// These must stay above the lists: static fields are set in textual order, and the lists would
    /// otherwise read them unset.
    /// </summary>
    private static readonly Device Lift = new(Weight, Bring) { Lifts = true }, Elevator = new(RiderPlate, Ferry) { Lifts = true };

    private static readonly Device[][] Single =
    [
        [new(Weight, Turn)], [new(Weight, Bring)], [new(RoutePlate, Clear)], [Lift], [new(Weight, Bring) { Steps = 2 }],
        [new(RoutePlate, Turn)], [new(Weight, Clear)], [new(RoutePlate, Bring)],
    ];

    private static readonly Device[][] Richer =
    [
        [new(Weight, Turn) { Twin = Bring }], [new(Weight, Clear) { Steps = 2 }], [new(RoutePlate, Turn), Lift],
        [new(Weight, Clear), Elevator], [new(Weight, Turn), new(RoutePlate, Bring) { Steps = 2 }],
        [new(RoutePlate, Clear), new(Weight, Turn)], [new(Weight, Turn), new(RiderPlate, Ferry)],
    ];

    /// <summary>
    /// The first set has a single device with a twin, the others two devices. Each "with" makes a
    /// changed copy, so the shared Elevator and Lift keep their own values.
    /// </summary>
    private static readonly Device[][] Pairs =
    [
        [new(Weight, Clear) { Steps = 2, Twin = Bring }], [new(Weight, Turn), Elevator with { Steps = 2 }],
        [new(RoutePlate, Clear), new(Weight, Bring) { Steps = 3 }], [new(Weight, Turn) { Twin = Turn }, new(RoutePlate, Ferry)],
        [new(Weight, Clear), new(RoutePlate, Turn) { Steps = 2 }], [new(RoutePlate, Turn), Lift with { Steps = 2 }],
        [new(Weight, Clear) { Steps = 3 }, new(RoutePlate, Turn)],
    ];

    /// <summary>
    /// Sets of three devices alternate with sets of two, which make up for it with twins or further
    /// steps.
    /// </summary>
    private static readonly Device[][] Triples =
    [
        [new(Weight, Turn), new(RoutePlate, Clear) { Steps = 2 }, Elevator],
        [new(Weight, Clear) { Twin = Turn }, new(RoutePlate, Bring) { Steps = 3 }],
        [new(RoutePlate, Turn), new(Weight, Bring) { Steps = 2 }, Lift],
        [new(Weight, Clear) { Steps = 2 }, new(RiderPlate, Ferry) { Steps = 2 }],
        [new(RoutePlate, Clear), new(Weight, Turn) { Steps = 2 }, new(Weight, Bring)],
        [new(Weight, Turn) { Twin = Clear }, Elevator with { Steps = 2 }],
    ];

    protected override IReadOnlyDictionary<int, PackPlan> Plans { get; } = new Dictionary<int, PackPlan>
    {
        [13] =
            new((2, 8), (1, 2), Garden.Orchard)
            {
                Lessons = 5,
                HighestSource = 2,
                Ornaments = (5, 3),
                ExtraGoals = (0.2, 0.5),
                Designed = true,
            },
        [15] = new((5, 11), (1, 3), Garden.Cloister) { Ornaments = (8, 6), ExtraGoals = (0.8, 0.5), Designed = true },
        [14] = new((8, 12), (2, 3), Garden.Ruin) { Ornaments = (6, 4), ExtraGoals = (0.6, 0.8), Designed = true },
        [16] = new((9, 14), (3, 4), Garden.Palace) { Ornaments = (11, 8), ExtraGoals = (0.4, 0.7), Designed = true },
    };

    /// <summary>
    /// The late list of 13 is the early list of 15, and the late list of 15 opens 14 and 16. Those
    /// two reach the default case, as would any number added to Plans without a case here.
    /// </summary>
    protected override (Device[][] Early, Device[][] Late) Programme(Pack pack) => pack.Number switch
    {
        13 => (Single, Richer),
        15 => (Richer, Pairs),
        _ => (Pairs, Triples),
    };
}
