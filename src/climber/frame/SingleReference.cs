using Engine;

namespace Hopvale;

/// <summary>
/// Base of the climber's scene-unique components: the first one found stays, every later one removes its
/// whole object while it is being created.
/// </summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class SingleReference<T> : Behaviour where T : SingleReference<T>
{
    /// <summary>The one instance, or empty.</summary>
    protected static T? instance;

    /// <summary>The one instance; searched for in the loaded scene when empty, with an error logged when there is none.</summary>
    public static T? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            // An instance left over from another run (a finished test, say) counts as empty.
            if (!instance.IsAlive() || instance.Runtime != runtime) instance = runtime?.FindObjectOfType<T>();
            if (!instance.IsAlive())
            {
                instance = null;
                runtime?.Log.Error("An instance of " + typeof(T).FullName + " is needed in the scene, but there is none.");
            }
            return instance;
        }
    }

    /// <summary>Removes this component's object at once when another instance already exists.</summary>
    protected override void Awake()
    {
        var existing = Instance;
        if (existing is not null && existing != this)
        {
            Runtime.Log.Warning(GameObject.Name + " Has been destroyed. Another instance of " + typeof(T).FullName + " already exists");
            Runtime.DestroyImmediate(GameObject);
        }
    }
}
