/*
 * Checks the order in which the engine creates, starts, updates, copies, destroys and reloads
 * objects, and how it limits frame time. Recorder components write their tag and the call's name
 * to a journal, and the tests compare it with the exact sequence expected. Clearing the journal,
 * or skipping its first entries, separates one phase from the next.
 */
using SummerFan.Engine;
using Xunit;

namespace SummerFan.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void SceneCreationAwakesEverythingBeforeAnyStartAndStartsBeforeTheFirstUpdate()
    {
        var journal = new List<string>();
        using var f = new EngineFixture(rt =>
        {
            var root = rt.CreateRoot("Root");
            var a = root.AddComponent<Recorder>();
            var child = new SceneObject("Child", root);
            var b = child.AddComponent<Recorder>();
            var hidden = new SceneObject("Hidden", root);
            hidden.SetActive(false);
            var c = hidden.AddComponent<Recorder>();
            (a.Tag, b.Tag, c.Tag) = ("a", "b", "c");
            // The journal and tags are set after AddComponent, yet the Awake calls show up in it,
            // because during a scene build they wait until the builder is done.
            a.Journal = b.Journal = c.Journal = journal;
        });
        // Each object is woken and enabled before the next. The hidden one is passed over and
        // stays unwoken until it is first shown.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
        f.Frame();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update" }, journal.Skip(4));

        journal.Clear();
        f.Runtime.FindAny("Hidden")!.SetActive(true);
        f.Frame();
        // The late object starts before any update of that frame, then updates in its own place in
        // the hierarchy.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "a.Update", "b.Update", "c.Update" }, journal);
    }

    [Fact]
    public void DestroyMarksAtOnceAndRemovesAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        Recorder? rec = null;
        using var f = new EngineFixture(rt =>
        {
            rec = new SceneObject("Doomed", rt.CreateRoot("Root")).AddComponent<Recorder>();
            rec.Journal = journal;
            rec.Tag = "d";
        });
        f.Frame();
        rec!.Owner.Destroy();
        // Between Destroy and the end of the frame the object is marked and no longer found by
        // name, but it still has its parent.
        Assert.True(rec.IsDestroyed);
        Assert.NotNull(rec.Owner.Parent);
        Assert.Null(f.Runtime.Find("Doomed"));
        journal.Clear();
        f.Frame();
        // The journal holds no d.Update: a marked object gets no further update before it is
        // removed.
        Assert.Equal(new[] { "d.OnDisable", "d.OnDestroy" }, journal);
        Assert.Null(rec.Owner.Parent);
    }

    [Fact]
    public void ReloadingASceneBuildsItAfreshAtTheEndOfTheFrame()
    {
        var builds = 0;
        using var f = new EngineFixture(rt =>
        {
            builds++;
            rt.CreateRoot("Root");
        });
        var first = f.Runtime.FindAny("Root");
        f.Runtime.LoadScene("Test");
        // LoadScene only asks for the reload, so the old root stays in place until the frame has
        // run.
        Assert.Same(first, f.Runtime.FindAny("Root"));
        f.Frame();
        Assert.Equal(2, builds);
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, f.Runtime.FindAny("Root"));
        Assert.Single(f.Runtime.Roots);
    }

    [Fact]
    public void CopiesOfATemplatePointIntoThemselvesAndMissLaterTemplateChanges()
    {
        using var f = new EngineFixture(rt => rt.CreateRoot("Root"));
        // Without a root above it the template is never woken, which is why its own journal is
        // still empty at the end.
        var template = new SceneObject("Template");
        var rec = template.AddComponent<Recorder>();
        var part = new SceneObject("Part", template);
        rec.Partner = part;
        rec.Tag = "before";

        var root = f.Runtime.FindAny("Root")!;
        var copy = SceneObject.Instantiate(template, root);
        rec.Tag = "after";
        var copied = copy.GetComponent<Recorder>()!;

        // A reference into the template's subtree must lead to the matching part of the copy, or
        // copies would act on the template.
        Assert.Same(copy.FindChild("Part"), copied.Partner);
        Assert.NotSame(rec.Journal, copied.Journal);
        Assert.Equal("before", copied.Tag);
        // A new copy takes the template's values as they are now, while the earlier copy keeps
        // "before".
        Assert.Equal("after", SceneObject.Instantiate(template, root).GetComponent<Recorder>()!.Tag);
        Assert.Contains("before.Awake", copied.Journal);
        Assert.Empty(rec.Journal);
    }

    [Fact]
    public void FrameTimeIsCappedAndScaled()
    {
        using var f = new EngineFixture(rt => rt.CreateRoot("Root"));
        f.Frame(seconds: 2);
        // Two seconds are cut to a third of one, so a long stall cannot advance the game by its
        // full length.
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 5);
        Time.TimeScale = 0.5f;
        f.Frame(seconds: 0.1);
        // 0.1 seconds lies under the cap and is only scaled: 0.1 × 0.5 = 0.05.
        Assert.Equal(0.05f, Time.DeltaTime, 5);
    }
}
