// Collecting a frame: what is hidden stays out, static scenery goes through its batch, detail
// only when asked for, and the deepest camera wins.
using System.Numerics;
using FamilyErrands.Engine.Core;
using FamilyErrands.Engine.Rendering;
using FamilyErrands.Engine.Scenes;
using FamilyErrands.Engine.Ui;
using FamilyErrands.Tests.Support;

namespace FamilyErrands.Tests.Rendering;

/// <summary>
/// Builds small scenes, collects them into a RenderList and checks which draws, canvases and camera
/// come out. Most scenes are made of one shared unit cube, so a draw's origin can be read from its
/// mesh: the Cube instance itself means a renderer drawn alone, while a vertex count that is a
/// multiple of the cube's shows how many boxes a StaticBatch merged. Several tests collect once to
/// let the batch merge, change something, then collect again with the same list to see what was
/// rebuilt. AddBox, StaticStreet and Started supply the scenes and a world that has already run one
/// frame.
/// </summary>
public sealed class RenderListTests
{
    /// <summary>
    /// Shared by every box, so tests can recognise an unmerged draw by reference and count merged
    /// boxes by dividing vertex counts.
    /// </summary>
    private static readonly Mesh Cube = MeshPrimitives.Box(Vector3.One);

    [Fact]
    public void HiddenObjectsAndSwitchedOffRenderersAreNotDrawn()
    {
        MeshRenderer? switchedOff = null;
        var shown = new Material(Color.White);
        var world = Started(scene =>
        {
            AddBox(scene, "Shown", shown, new Vector3(1f, 2f, 3f));
            // This hides the whole object, while the box below keeps its object active and loses
            // only its renderer; both ways must keep a box out.
            AddBox(scene, "Hidden", new Material(Color.White), Vector3.Zero).SceneObject.SetActive(false);
            switchedOff = AddBox(scene, "Off", new Material(Color.White), Vector3.Zero);
        });
        switchedOff!.Enabled = false;
        var list = new RenderList();

        list.Collect(world);

        var drawn = Assert.Single(list.Opaque);
        Assert.Same(shown, drawn.Material);
        Assert.Equal(new Vector3(1f, 2f, 3f), drawn.World.Translation);
        // Switching back on must be noticed by the same list on its next collection, giving the
        // shown box and this one.
        switchedOff.Enabled = true;
        list.Collect(world);
        Assert.Equal(2, list.Opaque.Count);
    }

    [Fact]
    public void StaticSceneryIsDrawnAsOnePartPerMaterial()
    {
        var red = new Material(new Color(1f, 0f, 0f));
        var blue = new Material(new Color(0f, 0f, 1f));
        var world = Started(scene =>
        {
            var street = scene.CreateObject("Street");
            street.AddComponent<StaticBatch>();
            for (var i = 0; i < 10; i++)
            {
                // Even numbers are red and odd ones blue, so each material gets five boxes to
                // merge.
                AddBox(scene, $"Box{i}", i % 2 == 0 ? red : blue, new Vector3(i * 2f, 0f, 0f), street).IsStatic = true;
            }

            // Shares the red material and the batch's parent but is not static, so it must stay
            // out of the red part.
            AddBox(scene, "Moving", red, Vector3.Zero, street);
        });
        var list = new RenderList();

        list.Collect(world);

        // One red part, one blue part and the moving box.
        Assert.Equal(3, list.Opaque.Count);
        Assert.Equal(2, list.Opaque.Count(item => item.Mesh.VertexCount == Cube.VertexCount * 5));
        // The last box stands at x = 9 * 2 = 18 and reaches half a unit further, so merged
        // vertices must hold world positions.
        Assert.Equal(18.5f, list.Opaque.Max(item => item.Mesh.Bounds.Max.X));
    }

    [Fact]
    public void BatchesAreCutIntoGroundSquaresSoDistantSceneryCanBeSkipped()
    {
        var material = new Material(Color.White);
        var world = Started(scene =>
        {
            var street = scene.CreateObject("Street");
            street.AddComponent<StaticBatch>();
            AddBox(scene, "Near", material, new Vector3(1f, 0f, 1f), street).IsStatic = true;
            AddBox(scene, "AlsoNear", material, new Vector3(3f, 0f, 2f), street).IsStatic = true;
            // Four square sizes away in Z, so it cannot share a ground square with the two near
            // boxes although the material is the same.
            AddBox(scene, "Far", material, new Vector3(1f, 0f, StaticBatch.SquareSize * 4f), street).IsStatic = true;
        });
        var list = new RenderList();

        list.Collect(world);

        // Two parts for one material: the near pair merged and the far box by itself, in that
        // order.
        Assert.Equal([Cube.VertexCount * 2, Cube.VertexCount], list.Opaque.Select(item => item.Mesh.VertexCount));
    }

    [Fact]
    public void SwitchingABatchedRendererOffMergesTheBatchAgain()
    {
        var renderers = new List<MeshRenderer>();
        var world = Started(scene => renderers = StaticStreet(scene, 3).Boxes);
        var list = new RenderList();
        list.Collect(world);

        // The first collection merged all three boxes, so this one has to be taken out of a part
        // that already exists.
        renderers[1].Enabled = false;
        list.Collect(world);

        Assert.Equal(Cube.VertexCount * 2, Assert.Single(list.Opaque).Mesh.VertexCount);
    }

    [Fact]
    public void ASourceSwitchedBackOnDrawsAloneAndTheBatchIsNotMergedAgain()
    {
        var wall = new Material(Color.White);
        var floor = new Material(Color.Black);
        var renderers = new List<MeshRenderer>();
        var world = Started(scene => renderers = StaticStreet(scene, wall, wall, floor).Boxes);
        var list = new RenderList();
        list.Collect(world);
        // Kept so its identity can be compared at the end: the floor part must survive changes to
        // a wall box untouched.
        var floorPart = list.Opaque.Single(item => item.Material == floor).Mesh;

        renderers[0].SceneObject.SetActive(false);
        list.Collect(world);
        // The wall part as merged again without box 0, now holding only box 1.
        var wallPartWithout = list.Opaque.Single(item => item.Material == wall).Mesh;
        renderers[0].SceneObject.SetActive(true);
        list.Collect(world);

        // The floor part, the wall part without box 0, and box 0 drawn alone. Had the batch merged
        // again, there would be two.
        Assert.Equal(3, list.Opaque.Count);
        Assert.Same(floorPart, list.Opaque.Single(item => item.Material == floor).Mesh);
        Assert.Contains(list.Opaque, item => item.Mesh == wallPartWithout);
        // Box 0 stands at the origin and is drawn with the shared cube itself, which shows it was
        // not put back into a part.
        Assert.Contains(list.Opaque, item => item.Mesh == Cube && item.World.Translation == Vector3.Zero);
    }

    [Fact]
    public void ABatchedRendererGivenAnotherMaterialDrawsAloneThatVeryFrame()
    {
        var stone = new Material(Color.White);
        var painted = new Material(Color.Black);
        var renderers = new List<MeshRenderer>();
        var world = Started(scene => renderers = StaticStreet(scene, stone, stone).Boxes);
        var list = new RenderList();
        list.Collect(world);

        // The merged part still holds this box in the old material, so it must be cut from the
        // part and drawn alone in the same collection; otherwise it would show twice or in the
        // wrong material.
        renderers[1].Material = painted;
        list.Collect(world);

        Assert.Equal(2, list.Opaque.Count);
        Assert.Equal(Cube.VertexCount, list.Opaque.Single(item => item.Material == stone).Mesh.VertexCount);
        var alone = list.Opaque.Single(item => item.Material == painted);
        Assert.Same(Cube, alone.Mesh);
        // The link to the batch is cleared as well, so the renderer no longer counts as drawn by
        // it.
        Assert.Null(renderers[1].BatchedBy);
    }

    [Fact]
    public void WhileItsBatchIsSwitchedOffEachSourceDrawsOnItsOwn()
    {
        StaticBatch? batch = null;
        var world = Started(scene => batch = StaticStreet(scene, 3).Batch);
        var list = new RenderList();
        list.Collect(world);

        // Only the batch component goes off; its source renderers stay on, so they have to take
        // over their own drawing or the scenery would vanish.
        batch!.Enabled = false;
        list.Collect(world);
        Assert.Equal(3, list.Opaque.Count);
        Assert.All(list.Opaque, item => Assert.Same(Cube, item.Mesh));

        batch.Enabled = true;
        list.Collect(world);
        // Once the batch is back, the sources must stop drawing alone, leaving one part of three
        // boxes.
        Assert.Equal(Cube.VertexCount * 3, Assert.Single(list.Opaque).Mesh.VertexCount);
    }

    // A scene built in the background has its batches merged before any of its components start;
    // what its build switches off after that is not seen by the batch until the batch goes live.
    [Fact]
    public void ASourceSwitchedOffAfterItsSceneWasReadiedIsNotDrawn()
    {
        var world = Started(scene =>
        {
            var (batch, boxes) = StaticStreet(scene, 3);
            // Merging here, inside the scene's build, puts all three boxes in the part before any
            // component has started. The switch-off that follows must still be honoured at the
            // first collection, leaving two boxes.
            batch.Build();
            boxes[1].Enabled = false;
        });
        var list = new RenderList();

        list.Collect(world);

        Assert.Equal(Cube.VertexCount * 2, Assert.Single(list.Opaque).Mesh.VertexCount);
    }

    [Fact]
    public void ACopyOfBatchedSceneryIsDrawnOnItsOwn()
    {
        var material = new Material(Color.White);
        MeshRenderer? original = null;
        var world = Started(scene => original = StaticStreet(scene, material).Boxes[0]);
        var list = new RenderList();
        list.Collect(world);

        // The original has already been merged, so the copy is made from a renderer that is linked
        // to a batch. If the copy kept that link it would be taken for drawn by a part that does
        // not contain it.
        var copy = world.Copy(original!.SceneObject, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        list.Collect(world);

        // The original's part, holding a single box, and the copy at its own position.
        Assert.Equal(2, list.Opaque.Count);
        Assert.Contains(list.Opaque, item => item.Mesh == Cube && item.World.Translation == new Vector3(5f, 0f, 0f));
        Assert.Null(copy.GetComponent<MeshRenderer>()!.BatchedBy);
    }

    [Fact]
    public void TheLiveCameraWithTheHighestDepthIsActive()
    {
        var world = Started(scene =>
        {
            scene.CreateObject("Main").AddComponent<Camera>().Depth = 1;
            scene.CreateObject("Overview").AddComponent<Camera>().Depth = 5;
            var off = scene.CreateObject("Cutscene");
            // The highest depth of the three, but on an inactive object, so the choice must fall
            // to depth 5.
            off.AddComponent<Camera>().Depth = 9;
            off.SetActive(false);
        });
        var list = new RenderList();

        list.Collect(world);

        Assert.Equal("Overview", list.Camera!.SceneObject.Name);
    }

    [Fact]
    public void CollectingASteadySceneAllocatesNothing()
    {
        var material = new Material(Color.White);
        var world = Started(scene =>
        {
            var street = scene.CreateObject("Street");
            street.AddComponent<StaticBatch>();
            for (var i = 0; i < 50; i++)
            {
                // Half the boxes are merged and half are drawn one by one, so both paths are
                // covered by the allocation check.
                AddBox(scene, $"Box{i}", material, new Vector3(i, 0f, 0f), street).IsStatic = i % 2 == 0;
            }

            scene.CreateObject("Camera").AddComponent<Camera>();
        });
        var list = new RenderList();
        // The first collection merges the batch and may grow the lists; doing it outside the
        // measurement leaves only the steady state to be counted.
        list.Collect(world);

        Assert.Equal(0, Allocations.SteadyBytes(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                list.Collect(world);
            }
        }));
    }

    [Fact]
    public void CanvasesComeInSortOrderAndNestedOnesBelongToTheirOuterCanvas()
    {
        var world = Started(scene =>
        {
            scene.CreateObject("Popup").AddComponent<Canvas>().SortOrder = 10;
            var hud = scene.CreateObject("Hud");
            hud.AddComponent<Canvas>();
            // Its high sort order must have no effect: a canvas below another canvas is not listed
            // separately.
            scene.CreateObject("Inner", hud).AddComponent<Canvas>().SortOrder = 99;
            scene.CreateObject("Menu").AddComponent<Canvas>();
        });
        var list = new RenderList();

        list.Collect(world);

        // Hud and Menu have no sort order set, so they tie and come in the order they were
        // created; Popup with 10 follows, although it was created first.
        Assert.Equal(["Hud", "Menu", "Popup"], list.Canvases.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void SeeThroughMaterialsAreKeptApart()
    {
        // The alpha of 0.4 is what sends this material to the transparent list; the wall's colour
        // is opaque.
        var glass = new Material(new Color(1f, 1f, 1f, 0.4f));
        var wall = new Material(Color.White);
        var world = Started(scene =>
        {
            AddBox(scene, "Glass", glass, Vector3.Zero);
            AddBox(scene, "Wall", wall, Vector3.Zero);
        });
        var list = new RenderList();

        list.Collect(world);

        Assert.Same(wall, Assert.Single(list.Opaque).Material);
        Assert.Same(glass, Assert.Single(list.Transparent).Material);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void DetailIsCollectedOnlyWhenAskedFor(bool includesDetail, int drawn)
    {
        var pavement = new Material(Color.White);
        // Equal in colour to the pavement but a separate material, so the two boxes form separate
        // parts and the kerb can be left out without touching the pavement.
        var kerb = new Material(Color.White) { IsDetail = true };
        var world = Started(scene =>
        {
            var street = scene.CreateObject("Street");
            street.AddComponent<StaticBatch>();
            AddBox(scene, "Pavement", pavement, Vector3.Zero, street).IsStatic = true;
            AddBox(scene, "Kerb", kerb, Vector3.UnitX, street).IsStatic = true;
        });
        var list = new RenderList { IncludesDetail = includesDetail };

        list.Collect(world);

        Assert.Equal(drawn, list.Opaque.Count);
        // Compared by reference because the two materials have the same colour.
        Assert.Contains(list.Opaque, item => ReferenceEquals(item.Material, pavement));
    }

    [Fact]
    public void SolidThingsAreDrawnTallestFirstSoTheFloorComesLast()
    {
        // With cubes half a unit high on either side of their position, the tops lie at 0.05 for
        // the floor, 1.7 for the person and 1.0 for the sofa. The boxes are added in another order
        // than the expected one, so creation order cannot pass by chance.
        var floor = new Material(Color.FromHex("#C98F5B"));
        var sofa = new Material(Color.FromHex("#4F7CAC"));
        var person = new Material(Color.FromHex("#E2556B"));
        var world = Started(scene =>
        {
            AddBox(scene, "Floor", floor, new Vector3(0f, -0.45f, 0f));
            AddBox(scene, "Person", person, new Vector3(1f, 1.2f, 0f));
            AddBox(scene, "Sofa", sofa, new Vector3(-1f, 0.5f, 0f));
        });
        var list = new RenderList();

        list.Collect(world);

        Assert.Equal([person, sofa, floor], list.Opaque.Select(item => item.Material));
    }

    /// <summary>
    /// The renderer is returned non-static; callers set IsStatic themselves during the scene's
    /// build when the box should go into a batch.
    /// </summary>
    private static MeshRenderer AddBox(Scene scene, string name, Material material, Vector3 position, SceneObject? parent = null)
    {
        var box = scene.CreateObject(name, parent);
        box.Transform.Position = position;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        return renderer;
    }

    // A batch over a row of static boxes of one material, one unit apart.
    private static (StaticBatch Batch, List<MeshRenderer> Boxes) StaticStreet(Scene scene, int count) =>
        StaticStreet(scene, Enumerable.Repeat(new Material(Color.White), count).ToArray());

    // A batch over a row of static boxes one unit apart, one box for each material given.
    private static (StaticBatch Batch, List<MeshRenderer> Boxes) StaticStreet(Scene scene, params Material[] materials)
    {
        // The batch sits on the parent and the boxes are its children, which is how the batch
        // tests here tie scenery to a batch. Boxes are returned in the order of their materials,
        // so index i stands at x = i.
        var street = scene.CreateObject("Street");
        var batch = street.AddComponent<StaticBatch>();
        var boxes = new List<MeshRenderer>();
        for (var i = 0; i < materials.Length; i++)
        {
            var box = AddBox(scene, $"Box{i}", materials[i], new Vector3(i, 0f, 0f), street);
            box.IsStatic = true;
            boxes.Add(box);
        }

        return (batch, boxes);
    }

    /// <summary>
    /// Starts a world with one scene made by the callback and runs a frame. Variables that the
    /// callback assigns can be used once this returns.
    /// </summary>
    private static World Started(Action<Scene> build)
    {
        var test = new TestWorld(("Test", build));
        test.World.Start();
        test.Frames(1);
        return test.World;
    }
}
