using Engine;

namespace Hopvale;

/// <summary>An animator left a state that carries <see cref="AnimatorEventsTrigger"/>; <paramref name="stateinfo"/> is the state's record.</summary>
public delegate void DoneAnimation(AnimatorStateInfo stateinfo);
