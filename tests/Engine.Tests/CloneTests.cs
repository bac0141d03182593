/*
 * Builds a small tree whose components refer to objects inside and outside it, instantiates a
 * copy, and checks where each copied reference points. References into the tree must lead to the
 * copy's own parts, those leading out stay shared, and plain values carry over.
 */
using System.Numerics;

namespace Roadworthy.Engine.Tests;

public class CloneTests
{
    sealed class Holder : Component
    {
        public SceneObject? Target;
        public Holder? Partner;
        public SceneObject[] Parts = [];
        public float Level = 3f;
        public SceneObject? Outside;
        /// <summary>
        /// The attribute leaves this at null in the copy, although the original's was set.
        /// </summary>
        [DoNotClone] public object? Handle;
        /// <summary>
        /// Counts Awake calls, but as an ordinary field it is itself cloned, so a copy starts from
        /// the original's count.
        /// </summary>
        public int Woke;
        protected internal override void Awake() => Woke++;
    }

    [Fact]
    public void A_clone_copies_fields_and_remaps_references_inside_the_tree()
    {
        SceneObject root = null!, child = null!, outside = null!;
        var (host, _, _) = TestHost.Start(s =>
        {
            outside = s.Create("outside");
            root = s.Create("car");
            child = s.Create("door", root);
            child.LocalPosition = new Vector3(1, 0, 0);
            var a = root.AddComponent<Holder>();
            var b = child.AddComponent<Holder>();
            a.Target = child; a.Partner = b; a.Parts = [child, outside]; a.Level = 7f; a.Outside = outside; a.Handle = new object();
        });
        // Wakes the originals, so Woke is 1 by the time the tree is copied.
        host.RunFrame(1.0 / 60);

        var copy = host.Instantiate(root, new Vector3(0, 0, 10), Quaternion.Identity);
        var ca = copy.GetComponent<Holder>()!;
        var cdoor = copy.Find("door")!;
        Assert.NotSame(root, copy);
        Assert.Same(cdoor, ca.Target);
        Assert.Same(cdoor.GetComponent<Holder>(), ca.Partner);
        Assert.Same(cdoor, ca.Parts[0]);
        Assert.Same(outside, ca.Parts[1]);
        Assert.Same(outside, ca.Outside);
        Assert.Equal(7f, ca.Level);
        Assert.Null(ca.Handle);
        // The door keeps its local offset (1, 0, 0) under a root placed at (0, 0, 10).
        Assert.Equal(new Vector3(1, 0, 10), cdoor.Position);
        // The copy wakes on its own in the next frame, after its fields were copied.
        Assert.Equal(1, ca.Woke);
        host.RunFrame(1.0 / 60);
        // 1 copied from the original plus the copy's own Awake.
        Assert.Equal(2, ca.Woke);
    }
}
