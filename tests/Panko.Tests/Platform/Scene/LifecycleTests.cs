/*
 * Tests the life of scene objects: callback order, activation, destruction, copying, transforms,
 * coroutines, scene loading and fixed steps. Most tests build objects inside f.Load and then
 * advance the engine with f.Frames or f.RunGame, while the transform tests use templates and need
 * no engine fixture. Three small components serve as probes: Recorder notes its callbacks, Holder
 * carries references to copy, and Waiter logs its coroutine's progress. Recorder.Calls is static,
 * so tests that read it clear it first.
 */
using System.Collections;
using System.Numerics;

namespace Panko.Tests.Platform.SceneTests;

[Collection("engine")]
public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all Recorder instances. Tests of one xUnit collection don't run in parallel
        /// with each other, so calls from different tests don't mix.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "r";
        void Note(string s) => Calls.Add(Id + ":" + s);
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void Update() => Note("Update");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void Calls_come_in_the_documented_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        using var f = new EngineFixture();
        Recorder.Calls.Clear();
        GameObject go = null;
        f.Load("s", () => { go = new GameObject("a"); go.AddComponent<Recorder>(); });
        // Awake and OnEnable have run by the time Load returns, while Start waits for the first
        // frame.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        f.Frames(2);
        Assert.Equal("r:Start", Recorder.Calls[0]);
        Assert.Contains("r:FixedUpdate", Recorder.Calls);
        int u = Recorder.Calls.IndexOf("r:Update"), l = Recorder.Calls.IndexOf("r:LateUpdate");
        // IndexOf gives -1 for a missing call and Start holds index 0, so u > 0 also proves that
        // Update ran.
        Assert.True(u > 0 && l > u);

        Recorder.Calls.Clear();
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        f.Frames(1);
        Assert.True(go.IsDestroyed);
        // The filter leaves out other callbacks that may still run in the object's last frame.
        Assert.Equal(new[] { "r:OnDisable", "r:OnDestroy" }, Recorder.Calls.Where(c => c.Contains("Dis") || c.Contains("Destroy")));
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Destroying_a_parent_takes_its_whole_subtree_out_of_the_scene()
    {
        using var f = new EngineFixture();
        GameObject parent = null;
        var scene = f.Load("s", () =>
        {
            parent = new GameObject("debris");
            for (int i = 0; i < 3; i++)
            {
                var c = new GameObject("piece" + i);
                c.Transform.SetParent(parent.Transform);
                c.AddComponent<Recorder>();
            }
        });
        // Counted before the destruction; the expected drop of three is one Recorder for each
        // piece.
        int before = scene.components.Count;
        GameObject.Destroy(parent);
        f.Frames(1);
        Assert.Equal(before - 3, scene.components.Count);
        Assert.Empty(scene.RootObjects);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_are_not_found()
    {
        using var f = new EngineFixture();
        Recorder.Calls.Clear();
        GameObject child = null;
        f.Load("s", () =>
        {
            var parent = new GameObject("Canvas");
            child = new GameObject("panel");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent<Recorder>();
            // The object is switched off before the load callback ends. Awake hasn't run by then,
            // so nothing is recorded until the first activation.
            child.SetActive(false);
        });
        Assert.Empty(Recorder.Calls);
        Assert.Null(GameObject.Find("panel"));
        // Transform.Find reaches inactive children, unlike GameObject.Find.
        Assert.NotNull(GameObject.Find("Canvas").Transform.Find("panel"));
        child.SetActive(true);
        // Both calls happen within SetActive, with no frame needed.
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, Recorder.Calls);
        Assert.Same(child, GameObject.Find("Canvas/panel"));
        Assert.Null(GameObject.Find("Other/panel"));
        child.SetActive(false);
        Assert.Equal("r:OnDisable", Recorder.Calls[^1]);
    }

    /// <summary>
    /// Has one field for each kind of value that copying must treat in its own way: references into
    /// the tree and out of it, a reference to itself, an array, a list and a field marked as not
    /// serialized.
    /// </summary>
    sealed class Holder : Component
    {
        public GameObject inside, outside;
        public Holder self;
        public Transform[] parts;
        public List<Component> list = new();
        [NonSerialized] public int runtime = 5;
    }

    [Fact]
    public void Instantiate_copies_components_and_remaps_references_inside_the_tree()
    {
        using var f = new EngineFixture();
        var template = GameObject.CreateTemplate("panko");
        var head = GameObject.CreateTemplate("head");
        head.Transform.SetParent(template.Transform);
        head.Transform.LocalPosition = new Vector3(0, 2, 0);
        var external = GameObject.CreateTemplate("ext");
        var h = template.AddComponent<Holder>();
        h.inside = head; h.outside = external; h.self = h; h.parts = new[] { head.Transform };
        h.list.Add(h); h.runtime = 9;
        // Cleared so that the next check sees only what adding a Recorder to a template causes.
        Recorder.Calls.Clear();
        head.AddComponent<Recorder>();
        Assert.Empty(Recorder.Calls); // templates never run

        // Gives the copy an empty scene to live in.
        f.Load("s", () => { });
        var copy = GameObject.Instantiate(template, new Vector3(10, 1, 0));
        var hc = copy.GetComponent<Holder>();
        Assert.NotSame(h, hc);
        // A reference into the template's tree must point to the matching object of the copy,
        // while the one to an object outside it stays as it was.
        Assert.Same(copy.Transform.Find("head").GameObject, hc.inside);
        Assert.Same(external, hc.outside);
        Assert.Same(hc, hc.self);
        Assert.Same(hc.inside.Transform, hc.parts[0]);
        // The array itself must be new; if it were shared, remapping its elements would change the
        // template too.
        Assert.NotSame(h.parts, hc.parts);
        Assert.Same(hc, hc.list[0]);
        // The template's 9 isn't copied, so the new component keeps the 5 from its initialiser.
        Assert.Equal(5, hc.runtime);
        // The head keeps its local offset of 2 above the new root: (10, 1) + (0, 2) = (10, 3).
        Assert.Equal(new Vector3(10, 3, 0), hc.inside.Transform.Position);
        Assert.Contains("r:Awake", Recorder.Calls);
        Assert.Same(head, h.inside); // the template is untouched
    }

    [Theory]
    [InlineData(0f, 0f, 30f, false, 30f)]
    [InlineData(0f, 180f, 30f, true, 30f)]
    [InlineData(180f, 0f, 30f, true, 210f)]
    [InlineData(180f, 180f, 30f, false, 210f)]
    [InlineData(0f, 0f, -90f, false, 270f)]
    public void Euler_angles_normalise_into_mirror_and_z(float x, float y, float z, bool mirror, float angle)
    {
        // A half turn about x or y mirrors, and two of them cancel out. The one about x also adds
        // 180 to z, so (180, 0, 30) gives a mirror and 210. Angles come back positive: -90 becomes
        // 270.
        var (m, a) = Transform.FromEuler(new Vector3(x, y, z));
        Assert.Equal(mirror, m);
        Assert.Equal(angle, a, 3);
    }

    [Fact]
    public void A_mirrored_parent_mirrors_child_offsets_and_composes_angles()
    {
        var root = GameObject.CreateTemplate("root");
        var arm = GameObject.CreateTemplate("arm");
        arm.Transform.SetParent(root.Transform);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        arm.Transform.LocalAngle = 30;
        root.Transform.LocalMirror = true;
        // The parent's mirror negates the child's x offset, so local 1 becomes world -1.
        Assert.Equal(-1, arm.Transform.Position.X, 4);
        Assert.True(arm.Transform.Mirror);
        // a world point set on the child reads back the same
        arm.Transform.Position = new Vector3(-2, 1, 0);
        Assert.Equal(new Vector3(-2, 1, 0), arm.Transform.Position);
        // Setting a world position has to undo the parent's mirror: world x -2 is stored as local
        // 2.
        Assert.Equal(2, arm.Transform.LocalPosition.X, 4);
        var keep = arm.Transform.Angle;
        // Without the second argument, SetParent keeps the world angle and position, so the local
        // values must take over what the parent contributed.
        arm.Transform.SetParent(null);
        Assert.Equal(keep, arm.Transform.Angle, 3);
        Assert.Equal(-2, arm.Transform.Position.X, 4);
    }

    sealed class Waiter : Component
    {
        public readonly List<string> log = new();
        /// <summary>
        /// The coroutine runs up to its first yield at once, so "begin" is logged in the same frame
        /// as Start.
        /// </summary>
        protected internal override void Start() => StartCoroutine(Run());
        IEnumerator Run()
        {
            log.Add("begin");
            yield return null;
            log.Add("frame");
            yield return new WaitForSeconds(1f);
            log.Add("second");
        }
    }

    [Fact]
    public void Coroutines_wait_frames_and_game_seconds()
    {
        using var f = new EngineFixture();
        Waiter w = null;
        f.Load("s", () => w = new GameObject("w").AddComponent<Waiter>());
        f.Frames(1);
        Assert.Equal(new[] { "begin" }, w.log);
        f.Frames(1);
        Assert.Equal(new[] { "begin", "frame" }, w.log);
        // The one-second wait began in the second frame. After 0.9 s it must still hold, and the
        // next 0.2 s take it past the end.
        f.RunGame(0.9);
        Assert.Equal(2, w.log.Count);
        f.RunGame(0.2);
        Assert.Equal("second", w.log[^1]);
    }

    [Fact]
    public void A_held_async_load_waits_at_0_9_and_activates_when_allowed()
    {
        using var f = new EngineFixture();
        SceneManager.Register("next", () => new GameObject("marker"));
        f.Load("first", () => new GameObject("old"));
        var op = SceneManager.LoadSceneAsync("next");
        f.Frames(3);
        // Nothing has set AllowSceneActivation yet, so the load stops at 0.9 and the old scene
        // stays in place however many frames pass.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("old"));
        Assert.Null(GameObject.Find("marker"));
        op.AllowSceneActivation = true;
        // One frame is enough to replace the old scene with the new one.
        f.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("next", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("old"));
        Assert.NotNull(GameObject.Find("marker"));
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_stop_when_paused()
    {
        using var f = new EngineFixture();
        f.Load("s", () => { });
        Time.TimeScale = 1.8f;
        long before = Time.FixedStepCount;
        f.RunGame(1.8);
        // RunGame counts game seconds, so 1.8 s at 0.02 s a step makes 90 steps, with one either
        // way for rounding. Counting real time instead would give about 50.
        Assert.InRange(Time.FixedStepCount - before, 89, 91);
        Time.TimeScale = 0;
        before = Time.FixedStepCount;
        double t = Time.Now;
        f.Frames(30);
        Assert.Equal(before, Time.FixedStepCount);
        // Compared exactly: at a time scale of zero, game time must not creep forward at all over
        // the 30 frames.
        Assert.Equal(t, Time.Now);
    }
}
