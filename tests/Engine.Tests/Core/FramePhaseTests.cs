/*
 * Records the phase calls of a runtime, its scene builds and its updates in one list, then
 * compares the whole order. Recorder writes the phase calls; the scene builder and its Marker
 * write the rest. Two frames are run, and the first asks for the scene to be loaded again.
 */
namespace Engine.Tests.Core;

/// <summary>The runtime tells a phase sink where physics and scene loads begin and end, in frame order.</summary>
public sealed class FramePhaseTests
{
    [Fact]
    public void PhysicsEveryFrameAndSceneLoadsWhereTheyHappen()
    {
        var journal = new List<string>();
        var runtime = new Runtime(new RuntimeOptions { RethrowExceptions = true, PersistentDataPath = Path.GetTempPath() });
        // Kept outside the builder so that it outlives a load: only the first build makes a Marker
        // that reloads, otherwise the second frame would load once more.
        var builds = 0;
        runtime.Scenes.Add(0, "Phases", rt =>
        {
            journal.Add("build");
            var marker = rt.CreateObject("Marker").AddComponent<Marker>();
            marker.Journal = journal;
            marker.ReloadOnFirstUpdate = builds++ == 0;
        });
        // Set before StartScene, or the first load would be missing from the list.
        runtime.Phases = new Recorder(journal);
        runtime.StartScene(0);
        var input = new InputSnapshot();
        // Physics is reported even though the scene holds no physics objects, and it comes before
        // the updates.
        runtime.Frame(1f / 60f, input);
        runtime.Frame(1f / 60f, input);
        Assert.Equal(
            new[]
            {
                "load began", "build", "load ended",
                "physics began", "physics ended", "update", "load began", "build", "load ended",
                "physics began", "physics ended", "update",
            },
            journal);
    }

    private sealed class Marker : Behaviour
    {
        public List<string> Journal = null!;
        public bool ReloadOnFirstUpdate;

        protected internal override void Update()
        {
            Journal.Add("update");
            // The load shows up after this update and before the next frame's physics.
            if (ReloadOnFirstUpdate) Runtime.LoadScene(0);
            ReloadOnFirstUpdate = false;
        }
    }

    private sealed class Recorder(List<string> journal) : IFramePhaseSink
    {
        public void PhysicsBegan() => journal.Add("physics began");
        public void PhysicsEnded() => journal.Add("physics ended");
        public void SceneLoadBegan() => journal.Add("load began");
        public void SceneLoadEnded() => journal.Add("load ended");
    }
}
