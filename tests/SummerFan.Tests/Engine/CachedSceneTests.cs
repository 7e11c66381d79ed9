/*
 * Compares what the engine keeps between frames with the same answer worked out anew, after
 * changes to transforms, parents, visibility and components. Scenes are built through
 * EngineFixture, changed, run for a frame, and then read through WidgetUnderPointer,
 * ActiveComponents, MainCamera, the matrices or a journal of lifecycle calls. Inside and Shown are
 * the independent references, computing hits and visible objects straight from the objects'
 * fields. Hierarchy order matters throughout: it decides the order of updates and which widget
 * lies on top.
 */
using System.Numerics;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using Xunit;

namespace SummerFan.Tests.Engine;

/// <summary>The matrices, hit tests and active lists the engine keeps between frames follow every change.</summary>
public class CachedSceneTests
{
    [Fact]
    public void HitsFollowEveryTransformChangeAndMatchTheWholeMatrix()
    {
        SceneObject? parent = null, target = null;
        using var f = new EngineFixture(rt =>
        {
            var canvas = SummerFan.Scenes.MainHome.MainHomeScene.CanvasRoot(rt, "Canvas");
            parent = new SceneObject("Parent", canvas) { LocalPosition = new Vector2(0, -100), Rotation = 30, Scale = new Vector2(2, 2) };
            target = new SceneObject("Target", parent) { LocalPosition = new Vector2(20, 10), Rotation = 15, Size = new Vector2(100, 40) };
            target.AddComponent<Image>().HitTarget = true;
        });
        // The changes add up, since nothing is reset between them: the parent is still turned by
        // 75 degrees when its scale changes. The first does nothing and checks the scene as built.
        // Zero scale comes last because nothing can be hit after it.
        var changes = new Action[]
        {
            () => { },
            () => parent!.Rotation = 75,
            () => parent!.Scale = new Vector2(0.5f, 1.5f),
            () => target!.LocalPosition = new Vector2(-60, 30),
            () => parent!.Scale = Vector2.Zero,
        };
        foreach (var change in changes)
        {
            change();
            var hits = 0;
            // A grid of 21 by 15 points around the target, one frame for each, so hits are tested
            // both inside and outside its edges.
            for (var x = 160f; x <= 560; x += 20)
                for (var y = 380f; y <= 660; y += 20)
                {
                    f.Frame(input: new InputFrame { PointerPosition = new Vector2(x, y) });
                    var expected = Inside(target!, new Vector2(x, y));
                    Assert.Equal(expected, f.Runtime.WidgetUnderPointer != null);
                    if (expected) hits++;
                }
            // Guards against an empty comparison: each change but the last must leave some points
            // that hit, and the flattened parent must leave none.
            Assert.True(change == changes[^1] ? hits == 0 : hits > 0);
        }
    }

    /// <summary>Worked out afresh from the objects' fields (canvas: y down, so turns go the other way).</summary>
    private static bool Inside(SceneObject obj, Vector2 point)
    {
        var whole = Matrix3x2.Identity;
        // Vectors are multiplied from the left, so the object's own scale, turn and move come
        // first and each ancestor's follow on the right.
        for (var o = obj; o != null; o = o.Parent)
            whole *= Matrix3x2.CreateScale(o.Scale) * Matrix3x2.CreateRotation(-o.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(o.LocalPosition);
        // A zero scale anywhere up the chain makes the matrix impossible to invert, which counts
        // as no hit.
        if (!Matrix3x2.Invert(whole, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        return MathF.Abs(local.X) <= obj.Size.X / 2 && MathF.Abs(local.Y) <= obj.Size.Y / 2;
    }

    /// <summary>
    /// Later siblings lie over earlier ones, children over their parents and later roots over
    /// earlier roots. At (150, 150), for example, both Under and Over cover the point, and Over was
    /// added later. At (50, 450) the Late root wins over the target in Early.
    /// </summary>
    [Theory]
    [InlineData(50, 50, "Under")]
    [InlineData(150, 150, "Over")]
    [InlineData(250, 250, "Over")]
    [InlineData(450, 50, "Child")]
    [InlineData(550, 150, "Parent")]
    [InlineData(50, 450, "Late")]
    [InlineData(150, 450, "Early")]
    [InlineData(50, 750, "Beside")]
    [InlineData(250, 750, "Beside")]
    [InlineData(650, 750, null)]
    public void ThePressGoesToTheTargetDrawnOnTop(float x, float y, string? expected)
    {
        using var f = new EngineFixture(rt =>
        {
            var early = MainHomeScene.CanvasRoot(rt, "Early");
            Target(early, "Under", 0, 0, 200, 200);
            Target(early, "Over", 100, 100, 200, 200);
            var parent = Target(early, "Parent", 400, 0, 200, 200);
            Target(parent.Owner, "Child", 0, 0, 100, 100);
            Target(early, "Early", 0, 400, 200, 100);
            // Neither a hidden target nor anything under a flattened object is hit.
            Target(early, "Beside", 0, 700, 300, 100);
            // Hidden covers (250, 750) and was added after Beside, so only its being inactive lets
            // the press through to Beside.
            Target(early, "Hidden", 200, 700, 100, 100).Owner.SetActive(false);
            var flat = SummerFan.Scenes.Ui.Node(early, "Flat", 0, 700, 100, 100);
            flat.Scale = Vector2.Zero;
            Target(flat, "Squashed", 0, 0, 100, 100);
            // The last target at (650, 750) has HitTarget off, so that press finds nothing.
            Target(early, "Plain", 600, 700, 100, 100).HitTarget = false;
            Target(MainHomeScene.CanvasRoot(rt, "Late"), "Late", 0, 400, 100, 100);
        });
        f.Frame(input: new InputFrame { PointerPosition = new Vector2(x, y) });
        Assert.Equal(expected, f.Runtime.WidgetUnderPointer?.Owner.Name);
    }

    private static Image Target(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var image = SummerFan.Scenes.Ui.Panel(parent, name, x, y, w, h, Color.White);
        image.HitTarget = true;
        return image;
    }

    [Fact]
    public void MovingBetweenTheCanvasAndTheWorldTurnsTheRotationsSenseForTheWholeSubtree()
    {
        SceneObject? canvas = null, world = null;
        using var f = new EngineFixture(rt =>
        {
            canvas = rt.CreateRoot("Canvas");
            world = rt.CreateRoot("World", worldSpace: true);
        });
        var parent = new SceneObject("Parent", canvas) { Rotation = 90 };
        var child = new SceneObject("Child", parent) { Rotation = 90 };
        // On the canvas y points down, so a quarter turn takes the x axis to y = -1; in the world
        // it goes to +1.
        Assert.Equal(-1, Vector2.Transform(Vector2.UnitX, parent.LocalMatrix).Y, 4);
        Assert.Equal(-1, Vector2.TransformNormal(Vector2.UnitX, child.WorldMatrix).X, 4);

        parent.SetParent(world);
        Assert.Equal(1, Vector2.Transform(Vector2.UnitX, parent.LocalMatrix).Y, 4);
        // Parent and child turns add up to 180 degrees in either sense, so X stays -1. A child
        // left in the canvas sense would cancel its parent's turn and give +1.
        Assert.Equal(-1, Vector2.TransformNormal(Vector2.UnitX, child.WorldMatrix).X, 4);
        // The total is now 270 degrees, which points the x axis to y = -1. A world matrix kept
        // from before this change would still give Y = 0.
        child.Rotation = 180;
        Assert.Equal(-1, Vector2.TransformNormal(Vector2.UnitX, child.WorldMatrix).Y, 4);
    }

    [Fact]
    public void AChangeUnderOneRootKeepsEveryRootUpdatingInHierarchyOrder()
    {
        var journal = new List<string>();
        SceneObject? first = null, second = null;
        using var f = new EngineFixture(rt =>
        {
            first = rt.CreateRoot("First");
            second = rt.CreateRoot("Second");
            Add(new SceneObject("A", first), "A");
            Add(new SceneObject("C", second), "C");
        });
        void Add(SceneObject o, string tag)
        {
            var r = o.AddComponent<Recorder>();
            r.Journal = journal;
            r.Tag = tag;
        }
        f.Frame();
        Add(new SceneObject("B", first), "B");
        var d = new SceneObject("D", second);
        Add(d, "D");
        // Drops what was recorded while the objects were added, so only the next frame's calls are
        // compared.
        journal.Clear();
        f.Frame();
        // Both new objects start before anything updates, and B updates ahead of C although it was
        // added last under First.
        Assert.Equal(new[] { "B.Start", "D.Start", "A.Update", "B.Update", "C.Update", "D.Update" }, journal);

        d.SetActive(false);
        // Moves A from First to the front of Second, so B, now alone under First, updates before
        // it.
        first!.GetChild(0).SetParent(second, 0);
        journal.Clear();
        f.Frame();
        Assert.Equal(new[] { "B.Update", "A.Update", "C.Update" }, journal);
    }

    [Fact]
    public void ObjectsShownAndHiddenInAnyOrderKeepTheUpdatesAndListsInHierarchyOrder()
    {
        var journal = new List<string>();
        var objects = new List<SceneObject>();
        using var f = new EngineFixture(rt =>
        {
            objects.Add(MainHomeScene.CanvasRoot(rt, "Root"));
            // Fixed seeds, here and for the toggling below, give the same tree and the same steps
            // on each run, so a failure can be repeated.
            var random = new Random(7);
            for (var i = 1; i < 40; i++)
            {
                // The parent is drawn from the objects made so far, which gives a tree of uneven
                // depth.
                var o = new SceneObject($"O{i}", objects[random.Next(objects.Count)]);
                // Some objects have nothing that ticks, some a widget, some more than one component.
                if (i % 3 != 0)
                {
                    var r = o.AddComponent<Recorder>();
                    (r.Journal, r.Tag) = (journal, o.Name);
                }
                if (i % 4 == 0) o.AddComponent<Idle>();
                if (i % 5 == 0)
                {
                    o.AddComponent<Image>().HitTarget = true;
                    // Images as large as the canvas all lie under the pointer, so the last one
                    // shown in hierarchy order must be the one hit.
                    o.Size = rt.CanvasSize;
                }
                objects.Add(o);
            }
        });
        var random = new Random(11);
        for (var step = 0; step < 300; step++)
        {
            // Index 0 is skipped so that the root stays active and the lists do not all empty at
            // once.
            var o = objects[1 + random.Next(objects.Count - 1)];
            o.SetActive(!o.ActiveSelf);
            // Every third step runs no frame, so the next one has to take in two toggles together.
            if (step % 3 == 0) continue;
            journal.Clear();
            f.Frame(input: new InputFrame { PointerPosition = new Vector2(360, 640 + step % 2) });
            var shown = new List<SceneObject>();
            Shown(objects[0], shown);
            Assert.Equal(shown.Where(s => s.GetComponent<Recorder>() != null).Select(s => s.Name + ".Update"),
                journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
            Assert.Equal(shown.Where(s => s.GetComponent<Idle>() != null), f.Runtime.ActiveComponents<Idle>().Select(c => c.Owner));
            Assert.Equal(shown.Where(s => s.GetComponent<Image>() != null), f.Runtime.ActiveComponents<Image>().Select(c => c.Owner));
            Assert.Equal(shown.LastOrDefault(s => s.GetComponent<Image>() != null), f.Runtime.WidgetUnderPointer?.Owner);
        }
    }

    /// <summary>
    /// Walks parents before children, which is the order of updates and drawing. A hidden object
    /// cuts off its whole subtree, even children that are active themselves.
    /// </summary>
    private static void Shown(SceneObject obj, List<SceneObject> into)
    {
        if (!obj.ActiveSelf) return;
        into.Add(obj);
        foreach (var child in obj.Children) Shown(child, into);
    }

    [Fact]
    public void ActiveComponentsOfAKindFollowChangesUnderEachRootAndTheMainCameraWithThem()
    {
        SceneObject? first = null, second = null;
        using var f = new EngineFixture(rt =>
        {
            first = rt.CreateRoot("First");
            second = rt.CreateRoot("Second");
            new SceneObject("A", first).AddComponent<Idle>();
            new SceneObject("C", second).AddComponent<Idle>();
        });
        string Names() => string.Join(",", f.Runtime.ActiveComponents<Idle>().Select(c => c.Owner.Name));
        f.Frame();
        Assert.Equal("A,C", Names());
        Assert.Null(f.Runtime.MainCamera);

        new SceneObject("B", first).AddComponent<Idle>();
        second!.GetChild(0).SetActive(false);
        // No frame runs between the changes and this query, so the list must already be up to date
        // when asked.
        Assert.Equal("A,B", Names());

        var eye = new SceneObject("Eye", second).AddComponent<Camera>();
        second.GetChild(0).SetActive(true);
        f.Frame();
        Assert.Equal("A,B,C", Names());
        Assert.Same(eye, f.Runtime.MainCamera);
        // Destroyed objects are removed at the end of a frame, so the camera is checked only after
        // the next one.
        eye.Owner.Destroy();
        f.Frame();
        Assert.Null(f.Runtime.MainCamera);
    }

    private class Counting : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Declares no Update of its own, so an engine that looked only at a component's own type for
    /// one would skip it.
    /// </summary>
    private sealed class Inheriting : Counting;

    private sealed class Idle : Component;

    [Fact]
    public void AComponentWhoseUpdateComesFromItsBaseStillUpdatesNextToOnesWithNone()
    {
        Inheriting? inheriting = null;
        using var f = new EngineFixture(rt =>
        {
            var root = rt.CreateRoot("Root");
            root.AddComponent<Idle>();
            inheriting = new SceneObject("Child", root).AddComponent<Inheriting>();
        });
        f.Frame(3);
        Assert.Equal(3, inheriting!.Updates);
    }
}
