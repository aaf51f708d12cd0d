/*
 * Opens the scenes headless and plays them with strokes, clicks and keys, as a player would. One
 * test pokes at every scene in the content's list and only has to get through without an error.
 * The others pick one demo each and check its answer: memory use, the pixel that was touched, a
 * blended colour, a dragged cube, a swipe or a placing. Pointer paths are in window pixels, so
 * tests that aim at something in the world first project it through the camera.
 */
using static Acequia.Platform.PointerButton;

namespace Acequia.Tests;

/// <summary>Every scene opens and stands being played with; the fluid demos and the trials answer as they should.</summary>
public class SceneTests
{
    public static TheoryData<string> SceneNames => [.. GameContent.AllScenes.Keys];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void EverySceneStandsBeingPokedWithoutAnError(string scene)
    {
        var game = new HeadlessGame().Open(scene);
        Poke();

        // A demo's buttons lead nowhere else, so each of them is tried too.
        var buttons = game.World.Widgets.Layout().OfType<Button>().Where(_ => DemoScenes.All.ContainsKey(scene));
        // The names are copied into a list before the first click, so the loop does not walk the
        // layout while clicks are working on it.
        foreach (string name in buttons.Select(button => button.Entity.Name).ToList())
        {
            game.Click(name);
            Poke();
        }

        void Poke()
        {
            game.Step(20);
            // The path runs into the corners and ends at (1500, -40), outside the window, with the
            // button still down.
            game.Stroke(Primary, 6, new(640, 360), new(400, 250), new(0, 0), new(1279, 719), new(1500, -40));
            game.Stroke(Secondary, 6, new(700, 300), new(1279, 400));
            game.Step(20);
        }
    }

    [Theory]
    [InlineData("Fluids", "RIVER")]
    [InlineData("Fluids", "SLOPES")]
    [InlineData("Fluids", "RAIN")]
    [InlineData("Fluids", "DYE")]
    [InlineData("Fluids", "STIR")]
    [InlineData("Fluids", "RIPPLES")]
    [InlineData("Lattice", null)]
    public void AFluidDemoPlayingByItselfAllocatesNothing(string scene, string? button)
    {
        var game = new HeadlessGame().Open(scene);
        if (button is not null)
            game.Click(button);

        // Each float that the lattice drops by itself is an object of its own.
        if (scene == "Lattice")
            game.The<LatticeBoltzmann>().idleHand = null;
        // The demo runs for a second before measuring, so that what is allocated once at the start
        // is not counted.
        game.Run(1);
        game.AssertAllocatesNothing(seconds: 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(600, 1000)]
    public void TheChosenSurfaceFillsAResizedWindowAndIsTouchedWhereThePointerIs(int width, int height)
    {
        var game = new HeadlessGame();
        game.Open("Fluids").Click("RIPPLES");
        game.World.Screen.Resize(width, height);
        game.Run(1);
        var picture = Assert.IsType<LiquidRipples>(Assert.Single(game.World.Objects.FindAll<FluidDemo>())).Picture;

        var share = new Vector2(0.8f, 0.3f);
        // Both ends of the stroke are the same point, so this is a press held still for five
        // steps.
        game.Stroke(Primary, 5, share * game.World.Screen.Size, share * game.World.Screen.Size);
        // Pixels are stored row by row, so the remainder by the width is the column and the
        // quotient is the row. In a picture 100 wide, index 3080 is column 80, row 30.
        int highest = picture.Pixels.Index().MaxBy(pixel => pixel.Item.R).Index;
        Assert.Equal(share.X * picture.Width, highest % picture.Width, 1.5f);
        Assert.Equal(share.Y * picture.Height, highest / picture.Width, 1.5f);

        game.World.Screen.Resize(900, 900);
        game.Step();
        // Rays through two opposite corners of the new window must still hit something, or the
        // surface would leave a gap there.
        Assert.All<Vector2>([new(1, 1), new(899, 899)], corner =>
            Assert.NotNull(game.World.Physics.Cast(game.World.Stage.Camera!.RayThrough(corner), LayerMask.All)));
    }

    [Fact]
    public void ThePickerBlendsFourPixelsAndStartsAgainAtTheEdge()
    {
        var game = new HeadlessGame().Open("Bilinear");
        var (picker, swatches) =
            (game.The<TestBilin>().picker, game.The<TestBilin>().Entity.Require<MeshRenderer>().Material.Texture!);

        // The key is held until the picker stands at its far corner. One more step follows, so
        // that the colour compared is the one taken there.
        game.World.Input.PostKey(Key.Right, true);
        Assert.True(game.RunUntil(() => picker.Position == Vector3.One, 10));
        game.Step();

        // At the far corner the blend comes from the four pixels at the start of the texture, a
        // quarter from each.
        float mean = (swatches[0, 0].R + swatches[1, 0].R + swatches[0, 1].R + swatches[1, 1].R) / 4;
        Assert.Equal(mean, picker.Require<MeshRenderer>().Material.Colour.R, 1e-5f);
    }

    [Theory]
    [InlineData(nameof(drag))]
    [InlineData(nameof(test1))]
    [InlineData(nameof(testDrag))]
    public void OnlyTheGrippedCubeFollowsThePointerAndItStaysWhereItIsLeft(string name)
    {
        var game = new HeadlessGame().Open("TestDragging");
        var cubes = game.World.Objects.Where(entity => entity.Name is nameof(drag) or nameof(test1) or nameof(testDrag));
        // The pixels are noted before the stroke; afterwards the gripped cube must be moved by the
        // stroke's length and the others by nothing, each within a pixel.
        var before = cubes.ToDictionary(cube => cube.Name, cube => game.PixelOf(cube.Position));
        var way = new Vector2(-200, -120);

        game.Stroke(Primary, 4, before[name], before[name] + way);
        // The pointer moves on after the release, which would drag along a cube that had not been
        // let go.
        game.World.Input.PostMove(new Vector2(900, 100));
        game.Step(5);

        Assert.All(cubes, cube =>
            Assert.True(Vector2.Distance(before[cube.Name] + (cube.Name == name ? way : default),
                game.PixelOf(cube.Position)) < 1));
    }

    [Theory]
    [InlineData(0, 100, 5, SwipeDetector.SwipeDirection.Up)]
    [InlineData(60, -15, 5, SwipeDetector.SwipeDirection.Down)]
    [InlineData(0, 14, 5, SwipeDetector.SwipeDirection.None)]
    [InlineData(71, 100, 5, SwipeDetector.SwipeDirection.None)]
    [InlineData(0, 100, 15, SwipeDetector.SwipeDirection.None)]
    public void ASwipeIsQuickLongEnoughAndNeverStrays(float stray, float rise, int steps, SwipeDetector.SwipeDirection expected)
    {
        var game = new HeadlessGame().Open("TestSwipes");
        // The stroke strays sideways and comes back to x 600, so its two ends alone do not show
        // the stray. A stray of 60 passes and 71 does not; a rise of 15 either way is long enough
        // and 14 is not. At 15 steps a leg the stroke is too slow.
        game.Stroke(Primary, steps, new(600, 300), new(600 + stray, 300), new(600, 300 + rise));
        Assert.Equal(expected, game.The<SwipeDetector>().lastSwipe);
    }

    [Fact]
    public void TheCubeCanBePutDownAbovePavingButNotAboveThePond()
    {
        var game = new HeadlessGame().Open("TestPlacing");
        var cube = game.The<playground>();

        game.Click(game.PixelOf(new Vector3(60, 25, 0.6f)));
        Assert.False(cube.placed);
        game.Click(game.PixelOf(new Vector3(20, 25, 0.6f)));
        // Once put down, the component that did the placing is destroyed, but the cube itself
        // stays in the scene.
        Assert.True(cube.placed && cube.IsDestroyed && cube.Entity.Exists());
    }
}
