namespace Acequia.Content;

/// <summary>
/// The scenes that no menu leads to: the fluid demos, a bench for every component that the game leaves unused, and the
/// fountains' gallery.
/// </summary>
public static class DemoScenes
{
    public static readonly IReadOnlyDictionary<string, Action> All = new Dictionary<string, Action>
    {
        ["Fluids"] = FluidScenes.Switcher,
        ["Lattice"] = FluidScenes.Channel,
        ["Bilinear"] = FluidScenes.Picker,
        ["TestMotion"] = TrialScenes.Movers,
        ["TestTriggers"] = TrialScenes.Triggers,
        ["TestDragging"] = TrialScenes.Dragging,
        ["TestPlacing"] = TrialScenes.Placing,
        ["TestSwipes"] = TrialScenes.Swipes,
        ["TestCreation"] = TrialScenes.Creation,
        ["ProbingChannels"] = PrototypeScenes.ProbingChannels,
        ["EarlyInlets"] = PrototypeScenes.EarlyInlets,
        ["DemoSpring"] = SpringScenes.DemoSpring,
        ["LatchingPlate"] = SpringScenes.LatchingPlate,
        ["PlainCascades"] = VariantScenes.Cascades,
        ["Dressing"] = VariantScenes.Dressing,
        ["CameraSwipe"] = CameraScenes.Swipe,
        ["CameraOrbit"] = CameraScenes.Orbit,
        ["CameraArc"] = CameraScenes.Arc,
        ["CameraChase"] = CameraScenes.Chase,
        ["ScreenParts"] = ScreenPartsScene.Build,
        ["Fountains"] = FountainGallery.Day,
        ["FountainsAtNight"] = FountainGallery.Night,
    };
}
