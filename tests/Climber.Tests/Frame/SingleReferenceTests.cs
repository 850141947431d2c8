/*
 * Runs singleton components in a headless game to pin what happens when a second instance appears
 * and when there is none. The tests use separate component types because Instance is static and
 * reached through the type.
 */
using Engine.Testing;

namespace Hopvale.Tests.Frame;

public class SingleReferenceTests
{
    public sealed class Unique : SingleReference<Unique>
    {
        public int Awakened;

        protected override void Awake()
        {
            base.Awake();
            Awakened++;
        }
    }

    public sealed class Absent : SingleReference<Absent>
    {
    }

    [Fact]
    public void ALaterDuplicateRemovesItsObjectAtOnceAndTheFirstStays()
    {
        var loads = 0;
        using var game = new HeadlessGame(rt =>
        {
            loads++;
            var go = rt.CreateObject("Manager " + loads);
            go.AddComponent<Unique>();
            // Only the first object outlives the scene load, so the rebuild by LoadScene creates
            // Manager 2 while the Unique of Manager 1 still exists.
            if (loads == 1) rt.DontDestroyOnLoad(go);
        });
        var first = Unique.Instance;
        game.Step();

        game.Runtime.LoadScene(0);
        game.Step();

        Assert.Same(first, Unique.Instance);
        Assert.Equal(["Manager 1"], game.Runtime.RootObjects.Select(r => r.Name));
        Assert.Contains("warning: Manager 2 Has been destroyed. Another instance of Hopvale.Tests.Frame.SingleReferenceTests+Unique already exists", game.Log);
    }

    [Fact]
    public void InstanceWithNoneInTheSceneLogsAnErrorAndSearchesAgainNextTime()
    {
        using var game = new HeadlessGame(_ => { });
        Assert.Null(Absent.Instance);
        // A null result is not remembered: this second read searches and logs again, which makes
        // the count below 2.
        Assert.Null(Absent.Instance);
        Assert.Equal(2, game.Log.Count(l => l == "error: An instance of Hopvale.Tests.Frame.SingleReferenceTests+Absent is needed in the scene, but there is none."));

        game.Runtime.CreateObject("Late").AddComponent<Absent>();
        Assert.NotNull(Absent.Instance);
    }
}
