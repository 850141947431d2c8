using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Drops a box or a ball from the top of the physics demo every so often, recycling the oldest.</summary>
internal sealed class BoxDropper : Behaviour
{
    /// <summary>The box to clone.</summary>
    public GameObject? BoxTemplate;
    /// <summary>The ball to clone, every third drop.</summary>
    public GameObject? BallTemplate;
    /// <summary>Seconds between drops.</summary>
    public float Every = 0.8f;
    /// <summary>Most drops alive at once; the oldest goes first.</summary>
    public int Keep = 14;
    private readonly Queue<GameObject> dropped = new();
    private float wait;
    private int count;

    protected override void Update()
    {
        wait -= Runtime.Time.DeltaTime;
        if (wait > 0f || BoxTemplate is null || BallTemplate is null) return;
        wait = Every;
        count++;
        var template = count % 3 == 0 ? BallTemplate : BoxTemplate;
        var x = Runtime.Random.Range(-2.2f, 2.2f);
        var item = Runtime.Instantiate(template, new Vector3(x, 6.5f, 0f), Rotations.AboutZ(Runtime.Random.Range(0f, 90f)));
        item.Name = template.Name + " " + count;
        dropped.Enqueue(item);
        if (dropped.Count > Keep) Runtime.Destroy(dropped.Dequeue());
    }
}
